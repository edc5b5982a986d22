using Kestro.Engine;
using Tilvane;

/// <summary>
/// Shows the game canvas's blocking child "Panel" while a hint is open. It listens while enabled and, when enabled
/// again, catches up with the hints open at that moment.
/// </summary>
public sealed class GuidePanel : Component
{
    private Event_CallBack? listener;

    protected override void OnEnable()
    {
        listener ??= OnRaycastTarget;
        EventManager.GetInstance.AddEventListener(GuideUI_Vashmire.RaycastEvent, listener);
        Show(GuideUI_Vashmire.OpenCount > 0);
    }

    protected override void OnDisable()
    {
        if (listener is not null)
            EventManager.GetInstance.RemoveEventListener(GuideUI_Vashmire.RaycastEvent, listener);
    }

    private void OnRaycastTarget(object? sender)
    {
        if (sender is bool on)
            Show(on || GuideUI_Vashmire.OpenCount > 0);
    }

    private void Show(bool on) => Owner.FindChild("Panel")?.SetActive(on);
}
