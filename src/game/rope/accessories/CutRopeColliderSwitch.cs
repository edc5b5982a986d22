using Kestro.Engine;
using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Rope;

/// <summary>Switches a collider off a while after a rope holding this object was cut.</summary>
public sealed class CutRopeDisableCollider : Component, ICutRope
{
    public Shape? _Collider;
    public float _DelaySec;

    public void Notification() => ColliderSwitch.After(Runtime, _Collider, _DelaySec, on: false);
}

/// <summary>Switches a collider on a while after a rope holding this object was cut.</summary>
public sealed class CutRopeEnableCollider : Component, ICutRope
{
    public Shape? _Collider;
    public float _DelaySec;

    public void Notification() => ColliderSwitch.After(Runtime, _Collider, _DelaySec, on: true);
}

internal static class ColliderSwitch
{
    /// <summary>The switch outlives the component that asked for it; only the collider has to be there still.</summary>
    public static void After(Runtime runtime, Shape? collider, float delaySec, bool on)
    {
        if (collider is null)
            return;
        if (delaySec <= 0f)
        {
            Switch(collider, on);
            return;
        }
        Observable.Timer(TimeSpan.FromSeconds(delaySec), runtime.GameClock).Subscribe(_ => Switch(collider, on));
    }

    private static void Switch(Shape collider, bool on)
    {
        if (!collider.IsDestroyed)
            collider.Enabled = on;
    }
}
