/*
 * Drops a jointed ragdoll on a floor from three starts and checks that its joints stay closed, no
 * part is flung away, and it ends up lying still. The doll takes at least one step before GoLimp,
 * then runs for five seconds while the widest gap and fastest part are recorded. A further half
 * second measures what motion is left.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

public sealed class RagdollTests(ITestOutputHelper output)
{
    public enum Start
    {
        Standing,
        TwistedPastItsLimits,
        StandingThenHitHard,
    }

    [Theory]
    [InlineData(Start.Standing)]
    [InlineData(Start.TwistedPastItsLimits)]
    [InlineData(Start.StandingThenHitHard)]
    public void A_ragdoll_gone_limp_holds_together_and_comes_to_rest_on_the_floor(Start start)
    {
        using var t = new TestRun();
        PhysicsKit.Box(t.Scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var doll = Ragdoll.Build(t.Scene, new Vector3(0f, 1.5f, 0f));
        t.Step();
        if (start == Start.TwistedPastItsLimits)
        {
            // The rig's pose while alive need not respect the joints: a head turned round, a knee bent backwards.
            doll.Head.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 100f * MathF.PI / 180f);
            // The index relies on the order in which Ragdoll.Build fills Parts; a change there
            // would bend another joint.
            doll.Parts[7].Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -90f * MathF.PI / 180f);
            // This step lets the physics take in the twisted pose before the joints start to act
            // on it.
            t.Step();
        }
        doll.GoLimp();
        float widest = 0f,
            fastest = 0f;
        for (var i = 0; i < 5 * 60; i++)
        {
            // The blow comes one second after going limp, as a single impulse and not a lasting
            // force.
            if (start == Start.StandingThenHitHard && i == 60)
                doll.Chest.AddForce(new Vector3(40f, 20f, 0f), ForceMode.Impulse);
            t.Step();
            fastest = MathF.Max(fastest, doll.FastestPart());
            // A pose outside the limits is pulled back in; after that the joints must hold.
            if (start != Start.TwistedPastItsLimits || i > 30)
                widest = MathF.Max(widest, doll.WidestGap());
        }
        // Rest is judged by the peak over 30 steps, since one sample could catch a rocking part as
        // it turns back.
        var settled = 0f;
        for (var i = 0; i < 30; i++)
        {
            t.Step();
            settled = MathF.Max(settled, doll.FastestPart());
        }
        var lowest = doll.Parts.Min(p => p.Owner.Position.Y);
        output.WriteLine(
            $"{start}: widest gap {widest:F4}, fastest part {fastest:F2}, still moving at {settled:F3}, gap at rest {doll.WidestGap():F4}, "
                + $"pelvis at {doll.Pelvis.Owner.Position}, lowest part {lowest:F3}"
        );
        // This check covers the twisted start too, whose first 31 steps are left out of the widest
        // gap.
        Assert.True(doll.WidestGap() < 0.01f, $"a joint stands open by {doll.WidestGap()} at rest");
        Assert.True(widest < 0.01f, $"a joint opened by {widest}");
        Assert.True(fastest < 25f, $"a part flew at {fastest}");
        Assert.True(settled < 0.1f, $"still moving at {settled}");
        // The floor's top is at y = 0 and positions are taken at the parts' origins. Far below
        // means a part sank through; higher than 0.2 means that nothing lies on the floor.
        Assert.InRange(lowest, -0.05f, 0.2f);
        // The doll was built at a height of 1.5, so a pelvis under 0.4 shows that it has collapsed
        // and is not still propped up.
        Assert.InRange(doll.Pelvis.Owner.Position.Y, 0f, 0.4f);
    }
}
