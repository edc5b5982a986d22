using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.Ext;

namespace KestroGame.Tests.Framework.Ext;

public sealed class CapsuleShapeTests
{
    [Theory]
    [InlineData(0f, 5f, 0f, -1f, 3f)] // straight down onto the rounded top
    [InlineData(0.9f, 5f, 0f, -1f, 3.5641f)] // on the shoulder, lower than a box of the same size
    [InlineData(5f, 0f, -1f, 0f, 4f)] // sideways onto the straight flank
    [InlineData(5f, 1.95f, -1f, 0f, 4.6878f)] // beside the rounded end, deeper than a box's corner
    [InlineData(5f, 2.5f, -1f, 0f, -1f)] // above the capsule: a miss
    public void A_ray_meets_the_rounded_ends_and_the_flanks(float x, float y, float dx, float dy, float distance)
    {
        using var run = new TestRun();
        var capsule = run.Create("Capsule").Add<CapsuleShape2D>();
        capsule.SetSize(2, 4);
        var hit = run.Runtime.Physics.Raycast2D(new Vector2(x, y), new Vector2(dx, dy), out var found);
        Assert.Equal(distance >= 0, hit);
        if (hit)
            Assert.Equal(distance, found.Distance, 0.001f);
    }

    [Fact]
    public void The_setters_change_one_component_and_keep_the_other()
    {
        using var run = new TestRun();
        var capsule = run.Create().Add<CapsuleShape2D>();
        capsule.SetSize(2, 4);
        capsule.SetSizeX(3);
        capsule.SetOffset(1, 2);
        capsule.SetOffsetY(5);
        Assert.Equal((new Vector2(3, 4), new Vector2(1, 5)), (capsule.Size, capsule.Offset));
        Assert.Same(capsule.Owner.Add<RigidBody2D>(), capsule.Owner.GetRigidbody2D());
    }
}
