using System.Numerics;
using Kestro.Engine.Physics;
using KestroContent.Props.Hazards;
using KestroGame.App.Game.Collision;

namespace KestroGame.Tests.Content.Hazards;

/// <summary>A plain killing ball that flies straight along its forward axis, in place of the game's cannon ball.</summary>
internal static class TestShell
{
    public static readonly Template Ball = new(
        "Test/Shell",
        o =>
        {
            o.Add<RigidBody>(b => (b.UseGravity, b.CollisionDetection) = (false, CollisionDetection.Continuous));
            o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.15f, true));
            o.Add<Dead>();
            o.Add<Flight>();
        }
    );

    private sealed class Flight : Component
    {
        protected override void OnFirstFrame() => Owner.Get<RigidBody>()!.Velocity = Owner.Forward * 8f;
    }
}
