using Kestro.Engine;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The back key: at most once a second of game time it opens the host's exit dialog, or else the game's own exit
/// box with the game time stopped. Yes quits through the host; No lets time run again.
/// </summary>
public sealed class Exit : Component
{
    public Button _BtnYes = null!;
    public Button _BtnNo = null!;
    public SceneObject root = null!;
    public float DELAY_FOR_BACK_KEY = 1f;
    public float delayTimeForBackKey;

    protected override void OnFirstFrame()
    {
        _BtnYes.OnClick.Subscribe(this, static (_, e) => e.onClickYes()).AddTo(this);
        _BtnNo.OnClick.Subscribe(this, static (_, e) => e.onClickNo()).AddTo(this);
        Zq.ToolManager.Instance.SetKeyEnable();
    }

    public void onClickYes() => Zq.ToolManager.Instance.ApplicationExit();

    public void onClickNo()
    {
        root.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// A scene takes no touches while it fades in or out. A box opened then could not be pressed, and with time
    /// stopped the fade that gives the touches back would never end.
    /// </summary>
    private bool SceneTakesTouches()
    {
        foreach (var system in Runtime.Scenes.FindAll<EventSystem>(includeInactive: true))
            if (system.Owner.Scene == Owner.Scene)
                return system.IsActiveAndEnabled;
        return true;
    }

    protected override void OnFrame()
    {
        // Scaled time: it stands still while the box holds the game, so presses meanwhile count as too early.
        delayTimeForBackKey += Time.UnscaledDeltaTime * Time.TimeScale;
        if (!Runtime.Input.KeyPressed(Key.Back))
            return;
        if (delayTimeForBackKey < DELAY_FOR_BACK_KEY)
        {
            Log.Info("频繁的按返回键");
            return;
        }
        Log.Info("按返回键 - 退出游戏");
        delayTimeForBackKey = 0f;
        if (Zq.PayManager.Instance.IsSupportExit())
        {
            Log.Info("按返回键 - 平台退出");
            Zq.PayManager.Instance.OpenExitGame();
            return;
        }
        if (root.ActiveSelf || !SceneTakesTouches())
            return;
        Log.Info("按返回键 - UI退出");
        Zq.ADManager.Instance.CloseAd(AdNames.LoadMsg);
        Zq.ADManager.Instance.CloseAd(AdNames.Yuansheng);
        root.SetActive(true);
        Time.TimeScale = 0f;
        MyAD.OpenPlaque(AdNames.Plaque_Exit);
    }
}
