/*
 * Tests the guillotine's blade and frame: the drop when a victim steps under it, the deadly edge
 * that is active only during the fall, the part played by the holding joint, and the rotation lock
 * of a hung frame. Victims are placed to the side and moved in, so the moment of entry is
 * controlled by the test.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroContent.Props.Hazards;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Game.Hazards;

public sealed class GuillotineTests
{
    /// <summary>
    /// Far enough from the blade at x = 0 that placing a victim there does not set it off.
    /// </summary>
    private static readonly Vector3 Away = new(-3f, 0f, 0f);

    [Fact]
    public void The_first_one_under_the_blade_drops_it_which_kills_until_it_lands_and_never_drops_again()
    {
        using var stage = new KitStage(s =>
        {
            s.Floor(-3.5f, 3.5f);
            s.Guillotine(0f);
        });
        var guillotine = stage.Root.GetInChildren<Guillotine>()!;
        var edge = guillotine._Dead!;
        var blade = guillotine._Blade!;
        stage.Run.Step();
        Assert.True(guillotine._RigidbodyRoot!.IsKinematic);
        Assert.False(edge.ActiveSelf);

        var first = Victim.Place(stage, Away);
        first.MoveTo(stage, Vector3.Zero, frames: 1);
        Assert.Null(blade.Owner.Get<Joint>());
        Assert.True(edge.ActiveSelf);
        Assert.Equal(stage.Root, blade.Owner.Parent);
        stage.Run.Step(10);
        // Ten steps under the deadly edge must still count as one death.
        Assert.Equal(1, first.Deaths);

        // The first victim is taken out so that the blade can come down to the floor.
        first.MoveTo(stage, Away);
        stage.Run.StepSeconds(1f);
        Assert.False(edge.ActiveSelf);
        Assert.True(blade.Owner.Position.Y < 0.1f, $"blade at {blade.Owner.Position}");

        var second = Victim.Place(stage, Away);
        // The blade has landed below 0.1, so this one passes over it at 0.3 and must neither die
        // nor wake the edge.
        second.MoveTo(stage, new Vector3(0f, 0.3f, 0f), frames: 30);
        Assert.Equal(0, second.Deaths);
        Assert.False(edge.ActiveSelf);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_blade_without_its_holding_joint_never_drops()
    {
        using var stage = new KitStage(s =>
        {
            s.Floor(-3.5f, 3.5f);
            var g = s.Guillotine(0f).Get<Guillotine>()!;
            Runtime.Current.Destroy(g._Blade!.Owner.Get<Joint>()!);
            // With the joint gone nothing else would hold the blade up, so it is made kinematic.
            g._Blade.IsKinematic = true;
        });
        var guillotine = stage.Root.GetInChildren<Guillotine>()!;
        var victim = Victim.Place(stage, Away);
        victim.MoveTo(stage, Vector3.Zero, frames: 30);
        Assert.False(guillotine._Dead!.ActiveSelf);
        Assert.Equal(0, victim.Deaths);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_hung_guillotine_swings_upright_until_a_rope_is_cut_and_then_may_tumble()
    {
        using var stage = new KitStage(s =>
        {
            s.Floor(-3.5f, 3.5f);
            s.HungGuillotine(0f, 1.5f).HangFrom(-0.5f, 5f).HangFrom(0.5f, 5f);
        });
        stage.Run.Step(3);
        var guillotine = stage.Root.GetInChildren<Guillotine>()!;
        var root = guillotine._RigidbodyRoot!;
        Assert.False(root.IsKinematic);
        // The mask leaves only the rotation bits, so other locks on the root do not affect the
        // check.
        Assert.Equal(BodyLocks.Rotation, root.Locks & BodyLocks.Rotation);

        var rope = stage.Root.GetAllInChildren<KestroGame.App.Game.Rope.Rope>()[0];
        var links = rope.Owner.GetAllInChildren<KestroGame.App.Game.Rope.RopeChain>();
        // Cutting the middle link parts one of the two ropes and leaves the other whole.
        links[links.Count / 2].OnHit(new KestroGame.App.Game.Rope.HitParam());
        stage.Run.Step(3);
        Assert.Equal(BodyLocks.None, root.Locks & BodyLocks.Rotation);
        stage.Run.AssertNoFaults();
    }
}
