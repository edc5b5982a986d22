using R3;

namespace Kestro.Engine.Ui;

/// <summary>A widget that clicks: a press and release on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly Subject<Unit> clicks = new();
    private readonly Subject<Unit> presses = new();

    public Observable<Unit> OnClick => clicks;

    /// <summary>The pointer going down on the button while it is interactable, before any release.</summary>
    public Observable<Unit> OnPress => presses;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable)
            presses.OnNext(Unit.Default);
    }

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Clicks as a press would, when the button can be used.</summary>
    public void Click()
    {
        if (IsInteractable)
            clicks.OnNext(Unit.Default);
    }

    protected override void OnDestroyed()
    {
        clicks.Dispose();
        presses.Dispose();
    }
}
