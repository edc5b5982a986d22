using Kestro.Engine;
using KestroLegacy.Ads;

/// <summary>
/// Receives the host's answers about ads as messages to its scene object and passes each on as the event of that
/// name. One receiver lives per run, kept across scene loads; a second one removes its own object.
/// </summary>
public sealed class ADManager : Component
{
    /// <summary>The pause window's object in the window layer: while it is open a video result leaves the game paused.</summary>
    public const string PauseWindowPath = "UiRoot/Root/" + LayerManager.Window + "/PauseWinUI";

    private static readonly PerRun<ADManager?> instance = new((ADManager?)null);

    public static ADManager? Instance => instance.Value;

    /// <summary>When set, the next mute step of the receiver goes to it instead of the audio sources; used once.</summary>
    public Callback<bool>? callbackSoundMute { get; set; }

    /// <summary>Removes the live receiver's object.</summary>
    public static void Dispose()
    {
        if (instance.Value is { } live)
            Runtime.Current.Destroy(live.Owner);
        instance.Value = null;
    }

    protected override void OnCreate()
    {
        if (instance.Value.IsAlive())
        {
            Runtime.Destroy(Owner);
            return;
        }
        Owner.Root.KeepAcrossLoads();
        instance.Value = this;
    }

    protected override void OnDestroyed()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    public void VideoCallBack(string param)
    {
        if (string.IsNullOrEmpty(param))
            return;
        if (Runtime.Scenes.FindObject(PauseWindowPath) is not null)
            Log.Info("当前打开暂停界面，继续暂停游戏");
        else
        {
            Log.Info("设置游戏正常运行");
            Time.TimeScale = 1f;
        }
        Log.Info("ADManager: VideoCallBack -> " + param);
        EventManager.GetInstance.DispatchEvent(param, null);
        SoundMute(false);
    }

    public void AdCheckCallBack(string param)
    {
        if (string.IsNullOrEmpty(param))
            return;
        Log.Info("ADManager: AdCheckCallBack -> " + param);
        EventManager.GetInstance.DispatchEvent(param, null);
    }

    public void SoundMute(bool isMute)
    {
        var callback = callbackSoundMute;
        callbackSoundMute = null;
        SoundMuteStep.Run("ADManager", isMute, callback);
    }
}
