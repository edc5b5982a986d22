/*
 * Pins down the stored form of a save and the manager's behaviour around it. The byte tests call
 * SaveFormat directly, while the others boot a SaveFolder and read its files back, so they cover
 * the layout the game really writes. A change that makes one of them fail may also make existing
 * saves unreadable. The remaining tests check that progress comes back after a restart and that a
 * second manager gives way to the first.
 */
using System.Formats.Nrbf;
using System.Text.Json;
using KestroGame.App.Manager;
using KestroGame.Core;

namespace KestroGame.Tests.App.Save;

public sealed class SaveLayoutTests
{
    /// <summary>
    /// The prefix is the text length in groups of seven bits, lowest first, with the high bit set
    /// while more follow: 200 is 72 + 1 * 128, giving C8 01. The record takes 22 bytes of header,
    /// the prefix, the text and an end byte, so 22 + 2 + 200 + 1 = 225, padded to 256. A length of
    /// 233 gives 258, just past 256, and so a file of 512.
    /// </summary>
    [Theory]
    [InlineData(200, new byte[] { 0xC8, 0x01 }, 225, 256)]
    [InlineData(1000, new byte[] { 0xE8, 0x07 }, 1025, 2048)]
    [InlineData(1, new byte[] { 0x01 }, 25, 256)]
    [InlineData(233, new byte[] { 0xE9, 0x01 }, 258, 512)]
    public void A_text_becomes_one_string_record_then_zeros_up_to_a_power_of_two(int length, byte[] prefix, int record, int file)
    {
        var text = new string('a', length);
        var plain = SaveFormat.WriteRecord(text);

        Assert.Equal(file, plain.Length);
        // The first 17 bytes are the stream header; 0x06 then starts a string record, whose id 1
        // takes the last four bytes.
        Assert.Equal([0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x06, 1, 0, 0, 0], plain[..22]);
        Assert.Equal(prefix, plain[22..(22 + prefix.Length)]);
        Assert.Equal(0x0B, plain[record - 1]);
        Assert.All(plain[record..], b => Assert.Equal(0, b));
        Assert.Equal(text, SaveFormat.ReadRecord(plain));
        // Encrypting must not add a block, or the file would no longer have a power of two as its
        // size.
        Assert.Equal(file, SaveFormat.Encrypt(plain, SaveFolder.Key, SaveFolder.Iv).Length);
    }

    [Fact]
    public void A_first_run_writes_the_defaults_in_both_files_and_holds_them_repaired()
    {
        using var folder = new SaveFolder();
        folder.Boot(
            (manager, _) =>
            {
                // The hexadecimal 4 and the [89ab] are the version and variant marks of a random
                // GUID, so a plain run of digits would not pass.
                Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", manager.Game.Guid);
                Assert.Matches("^user[0-9]{4}$", manager.Game.Multiple.Name);
                Assert.Equal([1, 1, 1], manager.Game.Multiple.Modes!.Select(m => m.Lv));
            }
        );

        var system = File.ReadAllBytes(folder["system.bin"]);
        var game = File.ReadAllBytes(folder["game.bin"]);
        Assert.Equal(89, system.Length);
        Assert.Equal(1, BitConverter.ToInt32(system, 4));
        // 0x40 is 64, the length of the hash text that starts at the next byte. The text ends at
        // index 80, which leaves 8 of the 89 bytes after it.
        Assert.Equal(0x40, system[16]);
        Assert.Equal(SaveFormat.Hash(game), System.Text.Encoding.ASCII.GetString(system, 17, 64));
        // Clearing the lowest set bit leaves zero just for powers of two: 256 & 255 is 0, but 384
        // & 383 is 256.
        Assert.True(game.Length >= 256 && (game.Length & (game.Length - 1)) == 0);

        // The first save happens before the first repair, so the file keeps the unrepaired defaults.
        var stored = JsonDocument.Parse(folder.StoredJson()).RootElement;
        var progress = stored.GetProperty("Game");
        // Joining the names makes their order count too, so adding, renaming or moving a property
        // of the tree fails here.
        Assert.Equal(
            "Ad Coin Guid Stages Round PlayingStageNo StageDisplayNo PlayingMode BonusStageNo CatStageNo CurrentStageIndex "
                + "RetryCount DeathCount Unlock AvatarSkin Multiple Daily",
            string.Join(' ', progress.EnumerateObject().Select(p => p.Name))
        );
        Assert.Equal("", progress.GetProperty("Guid").GetString());
        Assert.Equal(JsonValueKind.Null, progress.GetProperty("Multiple").GetProperty("Name").ValueKind);
        Assert.Equal(JsonValueKind.Null, progress.GetProperty("Multiple").GetProperty("Modes").ValueKind);
        Assert.Equal(
            "IsSe IsBgm IsReview ReviewCount IsFirstBoot IsTutorial",
            string.Join(' ', stored.GetProperty("Config").EnumerateObject().Select(p => p.Name))
        );
    }

    [Fact]
    public void Progress_survives_a_restart_and_the_coins_are_plain_only_in_the_file()
    {
        using var folder = new SaveFolder();
        folder.Boot(
            (manager, _) =>
            {
                manager.Game.Coin = 250;
                manager.GetStageData(GameMode.Cat, 5).IsClear = true;
                manager.GetAvatarData(7).Status = SaveManager.SkinData.StatusType.Unlock;
                manager.Save();
                // Found by name through reflection, so renaming the field makes GetField return
                // null and the test breaks at GetValue.
                var masked = typeof(SaveManager.GameData).GetField(
                    "_Coin",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!;
                Assert.NotEqual(250, masked.GetValue(manager.Game));
            }
        );
        Assert.Equal(250, JsonDocument.Parse(folder.StoredJson()).RootElement.GetProperty("Game").GetProperty("Coin").GetInt32());
        Assert.DoesNotContain("_Coin", folder.StoredJson());

        folder.Boot(
            (manager, _) =>
            {
                Assert.Equal(250, manager.Game.Coin);
                var stage = manager.GetStageData(GameMode.Cat, 5);
                Assert.True(stage.IsClear);
                // A second lookup must find the same entry and not add another one for that mode
                // and stage.
                Assert.Same(stage, manager.GetStageData(GameMode.Cat, 5));
                Assert.Equal(SaveManager.SkinData.StatusType.Unlock, manager.GetAvatarData(7).Status);
                // One stage and one skin were touched, so a sum above 2 would mean that loading or
                // looking up had added entries.
                Assert.Equal(2, manager.Game.Stages.Count + manager.Game.AvatarSkin.Skins.Count);
            }
        );
    }

    [Fact]
    public void A_second_save_manager_removes_its_own_object_and_the_first_keeps_the_data()
    {
        using var folder = new SaveFolder();
        folder.Boot(
            (first, runtime) =>
            {
                first.Game.Coin = 9;
                var later = runtime.Scenes.CreateEmpty("Later").CreateRoot("Save").Add<SaveManager>();
                // The step gives the later manager its turn to notice the first one and destroy
                // its own object.
                runtime.Step(GameTime.FixedStep);
                Assert.True(later.Owner.IsDestroyed);
                Assert.Same(first, SaveManager.Instance);
                Assert.Equal(9, SaveManager.Instance!.Game.Coin);
            }
        );
    }

    [Fact]
    public void Only_a_string_record_is_accepted()
    {
        // A class record naming a type: the reader must refuse it without creating anything.
        byte[] classRecord =
        [
            0x00,
            1,
            0,
            0,
            0,
            0xFF,
            0xFF,
            0xFF,
            0xFF,
            1,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0x04,
            1,
            0,
            0,
            0,
            0x0D,
            .. "System.Object"u8,
            0,
            0,
            0,
            0,
            0x00,
            0x0B,
        ];
        // Padding to 256 bytes gives the record the size of a real file, so its kind is what gets
        // it refused. The exception type is left open.
        Assert.ThrowsAny<Exception>(() => SaveFormat.ReadRecord([.. classRecord, .. new byte[256 - classRecord.Length]]));
        // The library's own decoder confirms that the written bytes are a string record,
        // independently of ReadRecord.
        Assert.Equal(
            SerializationRecordType.BinaryObjectString,
            NrbfDecoder.Decode(new MemoryStream(SaveFormat.WriteRecord("x"))).RecordType
        );
    }
}
