/*
 * Checks the journal that records saves as they are committed. A sitting with the journal attached
 * saves twice and closes; the journal's last entry must then equal the save in the folder, and the
 * entry before it must hold the earlier coins. Half a line is then added to show that reading
 * skips it.
 */
using Kestro.Engine.Platform;
using Kestro.Playtest.Journey;
using Kestro.Playtest.Kills;
using Kestro.Playtest.Mutate;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Tests;

public class SaveJournalTests
{
    [Fact]
    public void The_journal_holds_each_committed_save_as_stored_and_drops_a_line_cut_short()
    {
        var folder = Directory.CreateTempSubdirectory("kestro-journal-").FullName;
        // The journal lies beside the save folder, not in it, so it has to be deleted separately
        // at the end.
        var journal = folder + ".journal";
        try
        {
            var clock = new ManualWallClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
            using (var sitting = new Sitting(folder, 1, clock, Trial.Content()))
            {
                SaveJournal.Attach(sitting.Run, journal);
                using (sitting.Run.Enter())
                    foreach (var coins in (int[])[11, 22])
                    {
                        SaveManager.Instance!.Game.Coin = coins;
                        SaveManager.Instance.Save();
                    }
            }
            var stored = StoredSave.Read(File.ReadAllBytes(Path.Combine(folder, "game.bin")));
            var entries = SaveJournal.Entries(journal);
            // At least 2 and not exactly 2, because the game may save by itself too. The checks
            // therefore count from the end, where the saves with 22 and 11 coins are expected.
            Assert.True(entries.Count >= 2);
            Assert.Equal(stored, entries[^1]);
            Assert.Contains("\"Coin\":11", entries[^2], StringComparison.Ordinal);

            // An entry that breaks off in mid-object, as an interrupted write would leave it; the
            // entries before it must come back unchanged.
            File.AppendAllText(journal, "{\"Config\":");
            Assert.Equal(entries, SaveJournal.Entries(journal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            File.Delete(journal);
        }
    }
}
