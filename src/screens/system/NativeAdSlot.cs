using System.Collections;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;

namespace KestroGame.App.Presenter;

/// <summary>
/// An invisible rectangle of a layout where the host shows a native ad: opened once, after an optional delay, and
/// closed when the slot is disabled. Each kind of slot keeps its own stage flag.
/// </summary>
public abstract class NativeAdSlot : Component
{
    public bool autoOpen = true;
    public float delayOpen;
    public bool isOpened;
    protected UiRect rect = null!;
    protected Image img = null!;

    /// <summary>The host's name of the ad position.</summary>
    protected abstract string Position { get; }

    /// <summary>The class's flag that holds the ad back in this Normal stage.</summary>
    protected abstract bool DontShow { get; set; }

    protected override void OnCreate()
    {
        rect = Get<UiRect>() ?? Owner.Add<UiRect>();
        img = Get<Image>() ?? Owner.Add<Image>(i => i.Color = Color.Clear);
        img.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        if (autoOpen)
            StartRoutine(coDelayOpen());
    }

    protected override void OnDisable() => CloseAd();

    public IEnumerator coDelayOpen()
    {
        if (delayOpen > 0)
            yield return Wait.Seconds(delayOpen);
        if (!isOpened)
            ShowAd();
    }

    public void ShowAd()
    {
        if (GameController.Instance is { } game)
            Log.Info("原生广告 当前关卡：" + game.StageDisplayNo);
        if (Stage.GameMode == GameMode.Normal && DontShow)
            return;
        DontShow = false;
        isOpened = true;
        Log.Info("调用原生广告");
        Zq.ADManager.Instance.OpenNativeAd(rect, Position);
    }

    public void CloseAd()
    {
        if (isOpened)
        {
            Log.Info("关闭原生广告");
            Zq.ADManager.Instance.CloseAd(Position);
        }
        isOpened = true;
        if (img is not null)
            img.Enabled = false;
    }
}

/// <summary>The native-ad slot of the loading message.</summary>
public sealed class MyLoadMsgAD : NativeAdSlot
{
    private static readonly PerRun<bool> dontShowFlag = new(false);

    public static bool dontShow
    {
        get => dontShowFlag.Value;
        set => dontShowFlag.Value = value;
    }

    protected override string Position => AdNames.LoadMsg;

    protected override bool DontShow
    {
        get => dontShow;
        set => dontShow = value;
    }
}

/// <summary>The native-ad slot of the screens' own ad panels.</summary>
public sealed class MyYuanShengAD : NativeAdSlot
{
    private static readonly PerRun<bool> dontShowFlag = new(false);

    public static bool dontShow
    {
        get => dontShowFlag.Value;
        set => dontShowFlag.Value = value;
    }

    protected override string Position => AdNames.Yuansheng;

    protected override bool DontShow
    {
        get => dontShow;
        set => dontShow = value;
    }
}
