using Kestro.Engine;

namespace KestroContent.Screens.Reward;

/// <summary>
/// Keeps an object that belongs to a popup page, such as its confetti, standing in the studio where the page's
/// model is filmed, whatever the page's layout does to its own position.
/// </summary>
internal sealed class StudioPin : Component
{
    public SceneObject? _Target;

    protected override void OnEnable() => Pin();

    protected override void OnLateFrame() => Pin();

    private void Pin()
    {
        if (_Target is { IsDestroyed: false } target)
            Owner.Position = target.Position;
    }
}
