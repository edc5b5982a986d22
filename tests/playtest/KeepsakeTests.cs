/*
 * Checks that progress survives closing and reopening a save folder, and that a changed value is
 * reported by name. A first sitting sets the coins, saves and is summed up in a Keepsake; a second
 * sitting on the same folder is summed up the same way, and Lost compares the two.
 */
using Kestro.Engine.Platform;
using Kestro.Playtest.Journey;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Tests;

public class KeepsakeTests
{
    [Fact]
    public void A_reopened_folder_gives_back_what_was_saved_and_a_lost_value_is_named()
    {
        var folder = Directory.CreateTempSubdirectory("kestro-keepsake-").FullName;
        var clock = new ManualWallClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        var content = Trial.Content();
        Keepsake before;
        using (var first = new Sitting(folder, 1, clock, content))
        {
            first.Wait(1);
            using (first.Run.Enter())
            {
                SaveManager.Instance!.Game.Coin = 321;
                SaveManager.Instance.Save();
            }
            before = Keepsake.Of(first.Run);
        }
        using var second = new Sitting(folder, 1, clock, content);
        second.Frames(1);
        var after = Keepsake.Of(second.Run);
        Assert.Empty(before.Lost(after));
        // Two summaries that were wrong in the same way would also show no loss, so the coins are
        // checked against the value that was set.
        Assert.Equal("321", after["coins"]);

        // No Save follows, so the loss found below shows that a Keepsake reads the running game's
        // values.
        using (second.Run.Enter())
            SaveManager.Instance!.Game.Coin = 5;
        var lost = Assert.Single(before.Lost(Keepsake.Of(second.Run)));
        Assert.StartsWith("coins: 321 -> 5", lost, StringComparison.Ordinal);
        Directory.Delete(folder, recursive: true);
    }
}
