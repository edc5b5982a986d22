/*
 * Boots the shipped game through FlowRun and checks what a first start leaves behind: saves,
 * settings, coins, switches and the opening stage. Changes to the configuration or host go in the
 * callback given to FlowRun, which runs before Boot; made later, they would miss the start.
 */
using KestroGame.App.Manager;
using Tilvane;

namespace KestroGame.Tests.App.Flow;

public sealed class BootTests
{
    [Fact]
    public void An_empty_data_folder_boots_into_play_writes_both_files_and_shows_the_first_hint()
    {
        using var run = new FlowRun();
        run.UntilStarted();
        Assert.Equal(GameStatus.Play, run.Status);
        Assert.True(File.Exists(Path.Combine(run.Folder, "save", "game.bin")));
        Assert.True(File.Exists(Path.Combine(run.Folder, "save", "system.bin")));
        Assert.Equal(1, GuideUI_Vashmire.OpenCount);
        Assert.Equal(1, run.Runtime.Settings.GetInt("Level", 0));
        Assert.Equal(1, run.Controller.StageNo);
        Assert.Equal(1, KestroGame.App.Scene.Stage.levelId);
        Assert.NotNull(run.Stage.Owner.FindChild("Normal01"));
    }

    /// <summary>
    /// The rows are JSON cut off midway, an empty file, and valid JSON whose root is an array
    /// instead of an object. The first holds initCoin 100 before the break, yet the coins stay 0,
    /// so nothing is taken from a half-read file.
    /// </summary>
    [Theory]
    [InlineData("{\"initCoin\": 100,", "gameconfig unreadable")]
    [InlineData("", "get gameconfig fail")]
    [InlineData("[1, 2]", "gameconfig unreadable")]
    public void A_malformed_configuration_is_logged_keeps_the_defaults_and_the_boot_goes_on(string text, string line)
    {
        using var run = new FlowRun(r => File.WriteAllText(Path.Combine(r.Shipped, "gameconfig.json"), text));
        run.UntilStarted();
        Assert.True(run.Runtime.Log.Contains(line));
        Assert.Equal(0, run.Game.Coin);
        Assert.Equal(GameStatus.Play, run.Status);
    }

    [Fact]
    public void The_first_run_coins_are_granted_once_per_installation_and_the_channel_sets_the_test_switches()
    {
        using var run = new FlowRun(r =>
        {
            File.WriteAllText(Path.Combine(r.Shipped, "gameconfig.json"), "{\"initCoin\": 100, \"oppoHutui\": true}");
            r.Host.Answers["getChannel"] = "oppo_test";
        });
        run.UntilStarted();
        Assert.Equal(100, run.Game.Coin);
        // The negated "or" demands that both push switches are off.
        Assert.False(YT.GameCtrl.inst.gameConfigs.iconPush || YT.GameCtrl.inst.gameConfigs.videoPush);
        Assert.True(KestroGame.Develop.GameTest.isEnabled);
        Assert.False(KestroGame.Develop.GameTest.isTestAd);
        // The restart meets the same initCoin again; a second grant would make the coins 200.
        run.Restart();
        Assert.Equal(100, run.Game.Coin);
    }
}
