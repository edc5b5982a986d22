/*
 * Checks how saving behaves when the folder takes no new bytes: the run goes on with its values in
 * memory, the last good files stay as they were, and the log reports the trouble. Refuser stands
 * in for SaveFiles and throws from Write while its switch is on. The tests boot with the switch
 * off and turn it on inside the run, so the refusal meets a manager that has already loaded.
 */
using KestroGame.Core;

namespace KestroGame.Tests.App.Save;

public sealed class SaveRefusedTests
{
    /// <summary>A folder that refuses to take new bytes while <see cref="Refusing"/> holds, as a full or read-only disk does.</summary>
    private sealed class Refuser(string folder, Func<Exception> refusal) : SaveFiles(folder)
    {
        public bool Refusing { get; set; } = true;
        /// <summary>
        /// A prefix, so "system.bin" also covers temporary names built from it; null refuses all
        /// writes.
        /// </summary>
        public string? RefuseOnly { get; init; }

        public override void Write(string name, ReadOnlySpan<byte> content)
        {
            if (Refusing && (RefuseOnly is null || name.StartsWith(RefuseOnly, StringComparison.Ordinal)))
                throw refusal();
            base.Write(name, content);
        }
    }

    /// <summary>
    /// The columns are the kind of error, the prefix to refuse and the file the log must name. With
    /// no prefix the game file is named, because it is written first.
    /// </summary>
    public static TheoryData<string, string?, string> Refusals =>
        new()
        {
            { "full", null, "game.bin" },
            { "full", "system.bin", "system.bin" },
            { "read-only", null, "game.bin" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_save_is_logged_once_the_run_goes_on_and_the_old_save_stays_whole(string how, string? only, string named)
    {
        using var folder = new SaveFolder();
        folder.SaveCoins(100);
        var game = File.ReadAllBytes(folder["game.bin"]);
        var system = File.ReadAllBytes(folder["system.bin"]);
        var files = new Refuser(
            folder.Path,
            () => how == "full" ? new IOException("No space left on device") : new UnauthorizedAccessException("Access denied")
        )
        {
            Refusing = false,
            RefuseOnly = only,
        };

        folder.Boot(
            (manager, runtime) =>
            {
                files.Refusing = true;
                manager.Game.Coin = 200;
                manager.Save();
                // The second refusal must stay silent, or a full disk would add a line at every
                // save; Assert.Single below depends on it.
                manager.Save();
                var line = Assert.Single(runtime.Log.Lines, l => l.Text.StartsWith("save: cannot", StringComparison.Ordinal));
                Assert.Equal(Kestro.Engine.LogLevel.Error, line.Level);
                Assert.Contains($"cannot write {named} in {folder.Path}", line.Text, StringComparison.Ordinal);
                Assert.EndsWith("the last save is kept", line.Text, StringComparison.Ordinal);
                Assert.Equal(200, manager.Game.Coin);
            },
            files
        );

        Assert.Equal(game, File.ReadAllBytes(folder["game.bin"]));
        Assert.Equal(system, File.ReadAllBytes(folder["system.bin"]));
        // When just the integrity file is refused, the new game file has already been written
        // under another name, so the save has to clear it away again.
        Assert.Equal(["game.bin", "system.bin"], folder.Names());
        Assert.Equal(100, folder.BootCoins());
    }

    [Fact]
    public void Once_the_folder_takes_bytes_again_the_next_save_lands_and_says_so()
    {
        using var folder = new SaveFolder();
        var files = new Refuser(folder.Path, () => new IOException("No space left on device")) { Refusing = false };
        folder.Boot(
            (manager, runtime) =>
            {
                files.Refusing = true;
                manager.Game.Coin = 5;
                manager.Save();
                // The same manager goes on after the refusal, and the final 6 shows that the later
                // value was stored and not the refused 5.
                files.Refusing = false;
                manager.Game.Coin = 6;
                manager.Save();
                Assert.True(runtime.Log.Contains("save: written again"));
            },
            files
        );
        Assert.Equal(6, folder.BootCoins());
    }
}
