using R3;

namespace Kestro.Engine.Ui;

/// <summary>A widget that clicks: a press and release on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly Subject<Unit> clicks = new();

    public Observable<Unit> OnClick => clicks;

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Clicks as a press would, when the button can be used.</summary>
    public void Click()
    {
        if (IsInteractable)
            clicks.OnNext(Unit.Default);
    }

    protected override void OnDestroyed() => clicks.Dispose();
}
