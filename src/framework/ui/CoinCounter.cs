using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroGame.Core.UI;

/// <summary>
/// How an open popup shows the shared coin counter over its "Coin" placeholder and hides it again. The counter
/// itself belongs to the screens; it fills these in for the run, and while it has not, popups show no counter.
/// </summary>
public static class CoinCounter
{
    private static readonly PerRun<Action<UiRect?>?> show = new(() => null);
    private static readonly PerRun<Action<UiRect?>?> hide = new(() => null);

    public static Action<UiRect?>? ShowHook
    {
        get => show.Value;
        set => show.Value = value;
    }

    public static Action<UiRect?>? HideHook
    {
        get => hide.Value;
        set => hide.Value = value;
    }

    public static void Show(UiRect? rect) => ShowHook?.Invoke(rect);

    public static void Hide(UiRect? rect) => HideHook?.Invoke(rect);
}
