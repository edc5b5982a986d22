using Kestro.Engine;

namespace KestroContent.Props.Projectiles;

/// <summary>Removes a one-shot effect once it has had its time on screen.</summary>
public sealed class Fleeting : Component
{
    public float _Sec { get; set; } = 1.5f;

    protected override void OnFirstFrame() => Runtime.Destroy(Owner, _Sec);
}
