using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroGame.Utility;

/// <summary>Passes the pointer events it receives on to a button elsewhere, as if that button had been pressed.</summary>
public sealed class ButtonRaycaster : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDeselectHandler
{
    public Button? TargetButton { get; set; }

    public void OnPointerDown(PointerEvent e) => Forward<IPointerDownHandler>(h => h.OnPointerDown(e));

    public void OnPointerUp(PointerEvent e) => Forward<IPointerUpHandler>(h => h.OnPointerUp(e));

    public void OnPointerClick(PointerEvent e) => Forward<IPointerClickHandler>(h => h.OnPointerClick(e));

    public void OnDeselect() => Forward<IDeselectHandler>(h => h.OnDeselect());

    private void Forward<T>(Action<T> deliver)
        where T : class
    {
        // A target on this same object would hand the event back to this forwarder without end.
        if (TargetButton is not { IsDestroyed: false } button || button.Owner == Owner)
            return;
        foreach (var handler in button.Owner.GetAll<T>())
            deliver(handler);
    }
}
