using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Develop;
using KestroGame.Utility;

namespace KestroGame.App.Scene;

/// <summary>
/// The boot scene's one component: reads the channel and the shipped configuration, applies the sound switch,
/// grants the first-run coins and hands over to the stage scene. The boot scene carries the save manager.
/// </summary>
public sealed class Init : Component
{
    /// <summary>The stage scene "Game" comes right after the boot scene in the build.</summary>
    public const int StageSceneIndex = 1;

    /// <summary>For a control or an animation event to bind.</summary>
    public void SetupSdk() => GAUtility.Initialize();

    // The engine's log is always on; only the primary pointer is delivered from here on.
    protected override void OnCreate() => Runtime.Input.MultiTouch = false;

    protected override void OnFirstFrame()
    {
        GAUtility.Initialize();
        var channel = Zq.CoreManager.Instance.GetChannel();
        if (!string.IsNullOrEmpty(channel))
        {
            GameTest.isEnabled = channel.Contains("test", StringComparison.Ordinal);
            GameTest.isTestAd = channel.Contains("testad", StringComparison.Ordinal);
        }
        YT.GameCtrl.inst.LoadGameConfigs(OnConfig);
    }

    private void OnConfig()
    {
        Runtime.Audio.ListenerPaused = YT.GameData.GetBool("soundOff", false);
        var configs = YT.GameCtrl.inst.gameConfigs;
        if (configs.oppoHutui)
        {
            configs.iconPush = false;
            configs.videoPush = false;
        }
        if (configs.initCoin > 0 && YT.GameData.GetBool("isFirstLoginGame", true))
        {
            if (SaveManager.Instance is { } save)
            {
                save.Game.Coin += configs.initCoin;
                save.Save();
                YT.GameData.SetBool("isFirstLoginGame", false);
            }
            else
                Log.Error("boot: no save manager, the first-run coins wait for the next start");
        }
        Runtime.Scenes.Load(StageSceneIndex, LoadMode.Single);
    }
}
