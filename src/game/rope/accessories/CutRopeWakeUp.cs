using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Rope;

/// <summary>Nudges a body that may have fallen asleep, so that it feels the rope it lost.</summary>
public sealed class CutRopeWakeUp : Component, ICutRope
{
    private static readonly Vector3 Nudge = new(0f, -0.0001f, 0f);

    public RigidBody? _Rigid;

    public void Notification() => _Rigid?.AddForce(Nudge, ForceMode.Force);
}
