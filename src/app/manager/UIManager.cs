using Kestro.Engine;
using Kestro.Engine.Tween;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Manager;

/// <summary>
/// The application's popup system, with the flow flags that the screens and the stage flow share. Its object must
/// outlive every reload of the stage scene; the scene keeps it alive.
/// </summary>
public sealed class UIManager : PopupSystem
{
    private static readonly PerRun<bool> isAds = new(false);

    public static new UIManager? Instance => PopupSystem.Instance as UIManager;

    /// <summary>The interstitial countdown of the clears has run out.</summary>
    public static bool IsAds
    {
        get => isAds.Value;
        set => isAds.Value = value;
    }

    public bool IsShowReview { get; set; }
    public bool IsShowModeUnlock { get; set; }
    public int ResultPopup { get; set; }
    public bool IsResultPopup => ResultPopup > 0;

    /// <summary>Opens a popup by name; for a control to bind.</summary>
    public void ShowFromInspector(string nameUI) => Show(nameUI);

    protected override void OnCreate()
    {
        if (Instance != this)
            Runtime.Destroy(Owner);
    }

    protected override void OnFirstFrame() => Observable.Timer(TimeSpan.FromSeconds(5)).Subscribe(_ => MyAD.OpenBanner()).AddTo(this);
}
