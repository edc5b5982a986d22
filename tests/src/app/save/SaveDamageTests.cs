/*
 * Spoils a stored pair of save files in a named way, boots again on the same folder, and checks
 * that the run gets usable values while the spoiled files survive under a ".damaged" name.
 * Successive boots of a SaveFolder share one directory, so what one boot writes is what the next
 * one reads. Damage makes the fault and Snapshot keeps the bytes it left, to be compared with the
 * copies set aside. The last test covers trees that load but hold nulls, where gaps are filled and
 * the rest is kept.
 */
using KestroGame.Core;

namespace KestroGame.Tests.App.Save;

public sealed class SaveDamageTests
{
    /// <summary>
    /// The text picks the case in Damage and the flag tells whether the log must report corruption.
    /// Rows with false either carry a hash that matches their game file or lack one of the two
    /// files. Damage has no default case, so a misspelt text leaves the save intact and the test
    /// fails on 77 coins instead of 0.
    /// </summary>
    public static TheoryData<string, bool> Damages =>
        new()
        {
            { "game file cut short", true },
            { "one byte of the game file changed", true },
            { "empty hash", true },
            { "integrity file cut short", true },
            { "pair from another build's key", false },
            { "pair holding no record", false },
            { "pair holding unmappable text", false },
            { "pair holding a null tree", false },
            { "integrity file missing", false },
            { "game file missing", false },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_save_that_cannot_be_used_is_set_aside_whole_and_the_run_starts_from_the_defaults(string damage, bool hashFails)
    {
        using var folder = new SaveFolder();
        folder.SaveCoins(77);
        Damage(folder, damage);
        // Taken between the damage and the boot, because the boot moves these files away and
        // writes new ones under the same names.
        var before = Snapshot(folder);

        folder.Boot(
            (manager, runtime) =>
            {
                Assert.Equal(0, manager.Game.Coin);
                Assert.Equal(hashFails, runtime.Log.Contains("ファイル破損"));
            }
        );

        foreach (var (name, bytes) in before)
            Assert.Equal(bytes, File.ReadAllBytes(folder[name + ".damaged1"]));
        // The next start finds a usable save and sets nothing more aside.
        folder.SaveCoins(5);
        Assert.Equal(5, folder.BootCoins());
        // Two copies for a damaged pair, one where a file was missing; a higher count would mean
        // that the later boots set something aside again.
        Assert.Equal(before.Count, folder.Names().Count(n => n.Contains(".damaged", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_damage_is_set_aside_beside_the_first()
    {
        using var folder = new SaveFolder();
        // The first pass leaves "game.bin.damaged1", so the second has to pick the next free
        // number. Saving 10 and then 11 keeps a loaded save distinct from the default 0.
        for (var i = 0; i < 2; i++)
        {
            folder.SaveCoins(10 + i);
            Damage(folder, "one byte of the game file changed");
            Assert.Equal(0, folder.BootCoins());
        }
        Assert.Contains("game.bin.damaged2", folder.Names());
    }

    [Theory]
    [InlineData("game.bin")]
    [InlineData("system.bin")]
    [InlineData("game.bin.tmp")]
    public void A_folder_where_a_save_file_belongs_is_set_aside_and_saving_works_again(string name)
    {
        using var folder = new SaveFolder();
        folder.SaveCoins(77);
        // For "game.bin.tmp" there is normally nothing to remove, and File.Delete accepts a
        // missing file, so one step serves all three names.
        File.Delete(folder[name]);
        Directory.CreateDirectory(folder[name]);
        // A directory with content cannot be removed by a plain delete, and the text proves later
        // that it was moved whole.
        File.WriteAllText(System.IO.Path.Combine(folder[name], "inside"), "kept");

        folder.SaveCoins(5);

        Assert.Equal(5, folder.BootCoins());
        Assert.Equal("kept", File.ReadAllText(System.IO.Path.Combine(folder[name + ".damaged1"], "inside")));
    }

    [Fact]
    public void Null_records_and_lists_in_a_stored_tree_get_their_defaults()
    {
        using var folder = new SaveFolder();
        // Store writes a matching hash, so this text passes the integrity check and reaches the
        // mapping. Coin 3 and the name "ann" show that the good values stay beside the filled
        // gaps.
        folder.Store(
            """
            {"Config":null,"Extra":1,"Game":{"Ad":null,"Coin":3,"Stages":[null,{"Mode":3,"StageNo":2,"Analytics":null}],
            "Unlock":null,"AvatarSkin":{"Skins":null},"Multiple":{"Name":"ann","Modes":[{"Lv":4}]},"Daily":{"SelectedTableNo":null}}}
            """
        );
        folder.Boot(
            (manager, _) =>
            {
                var game = manager.Game;
                Assert.Equal(3, game.Coin);
                Assert.True(manager.Config.IsSe);
                Assert.Equal(2, game.Ad.MultipleInterstitialCount);
                // Two stored entries give one stage: the null entry is dropped, and the other gets
                // its missing Analytics.
                Assert.NotNull(Assert.Single(game.Stages).Analytics);
                Assert.NotNull(game.Unlock);
                Assert.Empty(game.AvatarSkin.Skins);
                Assert.Empty(game.Daily.SelectedTableNo);
                Assert.Equal("ann", game.Multiple.Name);
                // One stored mode is padded to three: level 4 from the file, then two defaults of
                // level 1.
                Assert.Equal([4, 1, 1], game.Multiple.Modes!.Select(m => m.Lv));
            }
        );

        folder.Store("""{"Game":{"Multiple":null}}""");
        folder.Boot((manager, _) => Assert.Equal(3, manager.Game.Multiple.Modes!.Count));

        // Three is a minimum and not a limit, so a fourth stored mode keeps its place at index 3.
        folder.Store("""{"Game":{"Multiple":{"Modes":[{},{},{},{"Lv":9}]}}}""");
        folder.Boot((manager, _) => Assert.Equal(9, manager.Game.Multiple.Modes![3].Lv));

        // A missing difficulty keeps the others at their own places.
        folder.Store("""{"Game":{"Multiple":{"Modes":[null,{"Lv":5},null,{"Lv":7}]}}}""");
        folder.Boot((manager, _) => Assert.Equal([1, 5, 1, 7], manager.Game.Multiple.Modes!.Select(m => m.Lv)));
    }

    private static void Damage(SaveFolder folder, string damage)
    {
        var game = folder["game.bin"];
        var system = folder["system.bin"];
        switch (damage)
        {
            case "game file cut short":
                // The game file is at least 256 bytes long, so the range is valid and the cut
                // loses data.
                File.WriteAllBytes(game, File.ReadAllBytes(game)[..100]);
                break;
            case "one byte of the game file changed":
                var bytes = File.ReadAllBytes(game);
                // XOR with 1 changes the byte whatever it held, and the length stays the same,
                // which leaves the hash to notice it.
                bytes[40] ^= 0x01;
                File.WriteAllBytes(game, bytes);
                break;
            case "empty hash":
                File.WriteAllBytes(system, SaveFormat.WriteSystem(1, "", () => 0));
                break;
            case "integrity file cut short":
                File.WriteAllBytes(system, File.ReadAllBytes(system)[..50]);
                break;
            case "pair from another build's key":
                // Store hashes the encrypted bytes, so the hash agrees and the failure comes
                // later, when the build's own key is used.
                folder.Store("""{"Game":{"Coin":77}}""", key: "0123456789ABCDEF");
                break;
            case "pair holding no record":
                var junk = SaveFormat.Encrypt(new byte[256], SaveFolder.Key, SaveFolder.Iv);
                File.WriteAllBytes(game, junk);
                File.WriteAllBytes(system, SaveFormat.WriteSystem(1, SaveFormat.Hash(junk), () => 0));
                break;
            case "pair holding unmappable text":
                // Coin is a number and cannot take null, unlike the records and lists that get
                // defaults.
                folder.Store("""{"Game":{"Coin":null}}""");
                break;
            case "pair holding a null tree":
                folder.Store("null");
                break;
            case "integrity file missing":
                File.Delete(system);
                break;
            case "game file missing":
                File.Delete(game);
                break;
        }
    }

    /// <summary>
    /// A file that the damage deleted is left out, since reading it would throw and there is no
    /// copy to expect.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(SaveFolder folder) =>
        new[] { "game.bin", "system.bin" }.Where(n => File.Exists(folder[n])).ToDictionary(n => n, n => File.ReadAllBytes(folder[n]));
}
