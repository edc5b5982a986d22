/*
 * Exercises the component that re-ties a hanging cat to its last rope. While two or more ropes
 * hold the cat there is no such joint; when a cut leaves one, a joint on a separate root object
 * takes over from the cat's own tie, and its anchor slides onto the rope's last link. Cutting that
 * rope, or the cat's death, destroys the root. The tests hang ropes, let them settle, then cut and
 * step before they read the fixer's state, because the change shows by the end of that frame.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.Tests.Game.Rope;
using CatRopeFixer = KestroGame.App.Game.Actor.Cat.RopeFixer;

namespace KestroGame.Tests.Game.Characters.Cat;

public sealed class RopeFixerTests
{
    [Fact]
    public void A_cat_on_two_ropes_is_re_tied_under_the_remaining_one_and_falls_when_that_is_cut()
    {
        using var stage = new CatStage();
        var cat = stage.Cat(new Vector3(0f, 2f, 0f));
        var prov = cat.Get<Provider>()!;
        var fixer = cat.Get<CatRopeFixer>()!;
        var root = fixer._Root!;
        var left = stage.Hang(cat, CatStage.Tie(cat, -0.25f));
        var right = stage.Hang(cat, CatStage.Tie(cat, 0.25f));
        stage.Run.StepSeconds(0.5f);

        CatStage.Cut(left);
        stage.Run.Step();
        Assert.Equal(Status.Caught, prov.GetStatus);
        var joint = fixer._Joint;
        Assert.NotNull(joint);
        Assert.Same(root, joint.Owner);
        var lastLink = Links(right)[^1];
        Assert.Same(lastLink, joint.ConnectedBody);
        // With automatic configuration on, the joint would work out this anchor itself, and the
        // gradual slide checked below could not be driven from code.
        Assert.False(joint.AutoConfigureConnectedAnchor);
        // The cat's own tie to the rope is gone at the end of the cut's frame; the root holds it now.
        Assert.Empty(cat.GetAll<FixedJoint>());
        var start = joint.ConnectedAnchor;
        Assert.True(start.Length() > 0.1f, $"{start}");

        stage.Run.StepSeconds(0.25f);
        // After 0.25 s the anchor has lost over a tenth of its starting length but has not
        // arrived; by 0.55 s it is exactly zero, so the root is drawn to the link gradually and
        // not snapped.
        Assert.InRange(joint.ConnectedAnchor.Length(), 1e-3f, start.Length() * 0.9f);
        stage.Run.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, joint.ConnectedAnchor);
        Assert.NotNull(fixer._Disposable);

        // The root stays at the remaining rope's last link, and the cat stays caught.
        var (minX, maxX) = (float.MaxValue, float.MinValue);
        // The extremes over 120 steps give the swing's centre as (min + max) / 2, so the cat need
        // not come to rest first: a swing from 0.15 to 0.35 has its centre at 0.25.
        for (var i = 0; i < 120; i++)
        {
            stage.Run.Step();
            (minX, maxX) = (MathF.Min(minX, cat.Position.X), MathF.Max(maxX, cat.Position.X));
        }
        // It swings about the point under the remaining rope's anchor, upright in its cage.
        Assert.InRange((minX + maxX) / 2f, 0.2f, 0.3f);
        Assert.True(Vector3.Dot(cat.Up, Vector3.UnitY) > 0.999f);
        Assert.Equal(Status.Caught, prov.GetStatus);
        Assert.True(Vector3.Distance(root.Position, lastLink.Owner.Position) < 0.05f, $"{root.Position} {lastLink.Owner.Position}");
        // The last link keeps in line with the one above it.
        Assert.True((lastLink.Locks & BodyLocks.RotationZ) != 0);
        Assert.True(Quaternion.Dot(lastLink.Owner.Rotation, Links(right)[^2].Owner.Rotation) > 0.99999f);

        CatStage.Cut(right);
        stage.Run.Step();
        Assert.Equal(Status.Fine, prov.GetStatus);
        Assert.Equal(ActionStatus.Air, prov.GetActionStatus);
        Assert.Null(fixer._Joint);
        Assert.Null(fixer._Disposable);
        Assert.True(root.IsDestroyed);
        var y = cat.Position.Y;
        stage.Run.StepSeconds(0.3f);
        Assert.True(cat.Position.Y < y - 0.2f, $"{cat.Position}");
    }

    [Fact]
    public void A_cat_on_one_rope_falls_at_the_cut_and_loses_its_root_at_once()
    {
        using var stage = new CatStage();
        var cat = stage.Cat(new Vector3(0f, 2f, 0f));
        var fixer = cat.Get<CatRopeFixer>()!;
        var rope = stage.Hang(cat, CatStage.Tie(cat));
        stage.Run.StepSeconds(0.5f);

        CatStage.Cut(rope);
        stage.Run.Step();
        Assert.Equal(Status.Fine, cat.Get<Provider>()!.GetStatus);
        Assert.Null(fixer._Joint);
        Assert.True(fixer._Root!.IsDestroyed);
    }

    [Fact]
    public void A_cat_on_three_ropes_is_re_tied_only_once_a_single_rope_is_left()
    {
        using var stage = new CatStage();
        var cat = stage.Cat(new Vector3(0f, 2f, 0f));
        var prov = cat.Get<Provider>()!;
        var fixer = cat.Get<CatRopeFixer>()!;
        var ropes = new[] { -0.25f, 0f, 0.25f }.Select(dx => stage.Hang(cat, CatStage.Tie(cat, dx))).ToArray();
        stage.Run.StepSeconds(0.5f);

        // Two ropes remain after this cut, so the cat's own ties still hold it and no joint is
        // made.
        CatStage.Cut(ropes[0]);
        stage.Run.Step();
        Assert.Null(fixer._Joint);

        CatStage.Cut(ropes[1]);
        stage.Run.Step();
        Assert.Equal(Status.Caught, prov.GetStatus);
        Assert.Same(Links(ropes[2])[^1], fixer._Joint?.ConnectedBody);

        CatStage.Cut(ropes[2]);
        stage.Run.Step();
        Assert.Equal(Status.Fine, prov.GetStatus);
        Assert.Null(fixer._Joint);
        Assert.True(fixer._Root!.IsDestroyed);
    }

    [Fact]
    public void A_cat_that_died_hanging_keeps_the_rope_left_after_a_cut_and_nothing_is_re_tied()
    {
        using var stage = new CatStage();
        var cat = stage.Cat(new Vector3(0f, 2f, 0f));
        var fixer = cat.Get<CatRopeFixer>()!;
        var left = stage.Hang(cat, CatStage.Tie(cat, -0.25f));
        stage.Hang(cat, CatStage.Tie(cat, 0.25f));
        stage.Run.StepSeconds(0.5f);
        // Zero vitality kills the cat while both ropes still hold, so the cut below meets a fixer
        // whose root is already destroyed.
        cat.Get<Provider>()!._VitalityStream.Value = 0;
        stage.Run.Step();
        Assert.True(fixer._Root!.IsDestroyed);

        CatStage.Cut(left);
        stage.Run.StepSeconds(1f);
        stage.Run.AssertNoFaults();
        Assert.Null(fixer._Joint);
        Assert.Null(fixer._Disposable);
        // Of the two ties the cat began with, the one to the uncut rope must still be enabled, so
        // the body goes on hanging.
        Assert.Single(cat.GetAll<FixedJoint>(), j => j.Enabled);
    }

    /// <summary>
    /// The bodies come in rope order, so [^1] is the link at the cat's end and [^2] the one above
    /// it.
    /// </summary>
    private static List<RigidBody> Links(KestroGame.App.Game.Rope.Rope rope) =>
        RopeStage.Links(rope).Select(l => l.Get<RigidBody>()!).ToList();
}
