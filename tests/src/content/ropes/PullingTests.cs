/*
 * Hangs a weight from one plain and one pulled rope, checks that the pulling makes it swing, then
 * cuts either rope and checks that the puller switches off.
 */
using Kestro.Engine;
using KestroContent.Stages.Kit;
using KestroGame.Tests.Content.Stages;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Content.Ropes;

/// <summary>The kit's puller on a weight hung from two ropes, on the real physics.</summary>
public sealed class PullingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pulled_weight_swings_until_the_pulled_rope_is_cut_or_goes_slack(bool cutPulledRope)
    {
        RopeComponent? plain = null,
            pulled = null;
        SceneObject? weight = null;
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            var held = s.Weight(0f, 2f).HangFrom(-0.3f, 4.6f);
            // Read before the second HangFrom, after which LastRope is the pulled rope.
            plain = held.LastRope;
            pulled = held.HangFrom(0.3f, 4.6f).Pulling(power: 60f).LastRope;
            weight = held.Object;
        });
        var puller = pulled!.Owner.Get<RopePull>()!;

        // Left alone the weight would hang still: only the pulses swing it.
        var reach = 0f;
        for (var t = 0f; t < 5f; t += 1f / 60f)
        {
            stage.Run.Step();
            reach = MathF.Max(reach, MathF.Abs(weight!.Position.X));
        }
        Assert.True(reach > 0.3f, $"swung only {reach}");
        Assert.True(puller.Puller!.Enabled);

        // Cutting the plain rope leaves the pulled one whole, so this run covers the slack case
        // and the other the cut.
        KitStage.Cut(cutPulledRope ? pulled : plain!);
        stage.Run.Step();
        stage.Run.Step();
        // The puller gets two steps after the cut to notice and switch itself off.
        Assert.False(puller.Puller.Enabled);
        stage.Run.AssertNoFaults();
    }
}
