/*
 * Breaks the file operations of the save manager at chosen points and checks what the next boot
 * loads. Faulty fails at the k-th change and Refusing fails the calls a predicate picks; both
 * replace SaveFiles through SaveFolder.Boot or the manager's Files property. Coin counts tell the
 * sources apart, such as 100 for the old save and 200 for the new one. HostWithFiles plays the
 * Java side, which offers a pair of files to a folder that lacks a complete one.
 */
using Kestro.Engine.Platform;
using KestroGame.Core;

namespace KestroGame.Tests.App.Save;

public sealed class SaveInterruptionTests
{
    /// <summary>File operations that go wrong at the k-th change: a stop leaves half a write, a failure does nothing.</summary>
    private sealed class Faulty(string folder, int failAt, bool stop) : SaveFiles(folder)
    {
        /// <summary>
        /// Shared by Write, Move and Delete, so k numbers the changes in the order the save makes
        /// them, whatever their kind.
        /// </summary>
        private int count;

        public override void Write(string name, ReadOnlySpan<byte> content)
        {
            if (Strike())
            {
                // A write of 256 bytes leaves 128 behind, as when the process dies midway. Move
                // and Delete have no half state, so there a stop and a failure look alike.
                if (stop)
                    base.Write(name, content[..(content.Length / 2)]);
                throw new IOException("stopped");
            }
            base.Write(name, content);
        }

        public override void Move(string from, string to)
        {
            if (Strike())
                throw new IOException("stopped");
            base.Move(from, to);
        }

        public override void Delete(string name)
        {
            if (Strike())
                throw new IOException("stopped");
            base.Delete(name);
        }

        /// <summary>
        /// Stays false when the save needed fewer than failAt changes, which is how the test learns
        /// that it has tried them all.
        /// </summary>
        public bool Struck => count >= failAt;

        /// <summary>
        /// True for a single call; the operations after it go through again.
        /// </summary>
        private bool Strike() => ++count == failAt;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_broken_off_at_any_file_operation_loads_wholly_old_or_wholly_new(bool stop)
    {
        var outcomes = new List<int>();
        // Without an upper bound, the loop follows the save if its number of operations changes.
        // Four changes are broken in turn, and k = 5 ends it.
        for (var k = 1; ; k++)
        {
            using var folder = new SaveFolder();
            folder.SaveCoins(100);
            // With int.MaxValue this one lets the boot through, so that the failure falls within
            // the save.
            var files = new Faulty(folder.Path, failAt: int.MaxValue, stop);
            var struck = false;
            folder.Boot(
                (manager, _) =>
                {
                    // A fresh instance starts counting at zero, so k = 1 is the first change made
                    // by Save and not one made by the boot.
                    var armed = new Faulty(folder.Path, k, stop);
                    manager.Files = armed;
                    manager.Game.Coin = 200;
                    try
                    {
                        manager.Save();
                    }
                    catch (IOException) { }
                    struck = armed.Struck;
                },
                files
            );
            if (!struck)
                break;

            var coins = folder.BootCoins();
            Assert.True(coins is 100 or 200, $"operation {k}: {coins} coins");
            // A broken-off save is an expected state and must not be treated as damage.
            Assert.DoesNotContain(folder.Names(), n => n.Contains(".damaged", StringComparison.Ordinal));
            outcomes.Add(coins);
        }
        // Writing both files and renaming both: the old save until the integrity file is renamed, then the new.
        Assert.Equal([100, 100, 100, 200], outcomes);
    }

    [Fact]
    public void A_first_run_takes_the_hosts_copy_of_both_files()
    {
        using var host = new SaveFolder();
        host.SaveCoins(42);
        using var folder = new SaveFolder();
        var bridge = new HostWithFiles(host.Path);
        folder.Boot((manager, _) => Assert.Equal(42, manager.Game.Coin), bridge: bridge);
        Assert.Equal(File.ReadAllBytes(host["game.bin"]), File.ReadAllBytes(folder["game.bin"]));
    }

    [Fact]
    public void A_first_run_takes_the_hosts_pair_over_a_local_game_file_left_without_its_integrity_file()
    {
        using var host = new SaveFolder();
        host.SaveCoins(42);
        using var folder = new SaveFolder();
        folder.SaveCoins(7);
        var stale = File.ReadAllBytes(folder["game.bin"]);
        // Leaves half a pair. The loaded count then shows the choice: 42 for the host, 7 for the
        // stale file, 0 for the defaults.
        File.Delete(folder["system.bin"]);

        folder.Boot((manager, _) => Assert.Equal(42, manager.Game.Coin), bridge: new HostWithFiles(host.Path));
        Assert.Equal(stale, File.ReadAllBytes(folder["game.bin.damaged1"]));
        // This boot has no host to ask, so 42 must come from the files copied into the folder.
        Assert.Equal(42, folder.BootCoins());
    }

    /// <summary>File operations that refuse, with an I/O error, every call the predicate picks: (operation, name).</summary>
    private sealed class Refusing(string folder, Func<string, string, bool> refuses) : SaveFiles(folder)
    {
        public override byte[] Read(string name) => Refuse("read", name) ?? base.Read(name);

        public override void Write(string name, ReadOnlySpan<byte> content)
        {
            Refuse("write", name);
            base.Write(name, content);
        }

        public override void Move(string from, string to)
        {
            // A move is judged by its source name; the target is not passed to the predicate.
            Refuse("move", from);
            base.Move(from, to);
        }

        /// <summary>
        /// Gives back null or throws. The array type is there so that Read can chain it with ?? to
        /// the base call.
        /// </summary>
        private byte[]? Refuse(string operation, string name) =>
            refuses(operation, name) ? throw new IOException($"{operation} {name} refused") : null;
    }

    [Fact]
    public void An_unreadable_leftover_of_an_interrupted_save_is_logged_and_the_committed_save_loads()
    {
        using var folder = new SaveFolder();
        folder.SaveCoins(100);
        File.WriteAllBytes(folder["game.bin.tmp"], [1, 2, 3]);
        var files = new Refusing(folder.Path, static (op, name) => op == "read" && name == "game.bin.tmp");

        folder.Boot(
            (manager, runtime) =>
            {
                Assert.Equal(100, manager.Game.Coin);
                Assert.True(runtime.Log.Contains("interrupted save not finished"));
            },
            files
        );
    }

    [Fact]
    public void When_the_defaults_cannot_replace_a_damaged_save_the_load_still_completes_and_the_copies_stay()
    {
        using var folder = new SaveFolder();
        folder.SaveCoins(77);
        var game = File.ReadAllBytes(folder["game.bin"]);
        game[^1] ^= 0xFF;
        File.WriteAllBytes(folder["game.bin"], game);
        // Moves still work, so the damaged pair can be set aside although the defaults cannot be
        // written.
        var files = new Refusing(folder.Path, static (op, _) => op == "write");

        folder.Boot(
            (manager, _) =>
            {
                Assert.Equal(0, manager.Game.Coin);
                // The completion step ran: the repaired tree has its identifier.
                Assert.False(string.IsNullOrEmpty(manager.Game.Guid));
            },
            files
        );
        Assert.Equal(game, File.ReadAllBytes(folder["game.bin.damaged1"]));
        Assert.True(File.Exists(folder["system.bin.damaged1"]));
    }

    private sealed class HostWithFiles(string folder) : IJavaBridge
    {
        public JavaObject? Activity { get; } = new("android.app.Activity", 1);

        public object? CallStatic(string className, string method, params object?[] args) => null;

        /// <summary>
        /// Answers by method name alone: first a file object, then the folder as its path.
        /// </summary>
        public object? Call(JavaObject target, string method, params object?[] args) =>
            method switch
            {
                "getFilesDir" => new JavaObject("java.io.File", 2),
                "getCanonicalPath" => folder,
                _ => null,
            };

        public JavaObject Create(string className, params object?[] args) => new(className, 0);
    }
}
