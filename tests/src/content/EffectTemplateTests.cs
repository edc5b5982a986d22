/*
 * Plays effects through an EffectManager filled with the shipped rows and follows each from
 * activation to its return to the pool.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using KestroContent.Effects;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Content;

public sealed class EffectTemplateTests
{
    [Theory]
    [InlineData(EffectType.Spray)]
    [InlineData(EffectType.GoalGround)]
    [InlineData(EffectType.DeadBlood)]
    [InlineData(EffectType.Rain)]
    public void Each_effect_shows_particles_and_goes_back_to_its_pool_when_they_die(EffectType type)
    {
        using var run = new TestRun();
        var effects = run.Create("Effects").Add<EffectManager>(e => e._Templates = EffectTemplates.Rows());
        var anchor = run.Create("Anchor");
        anchor.Position = new Vector3(1, 2, 0);
        run.Step();

        var shown = effects.Activate(type, anchor.Position, Quaternion.Identity, anchor)!;
        run.Step(3);
        // Summed over all the systems of the effect, so one of them may still be empty.
        Assert.True(shown.GetAllInChildren<ParticleSystem>().Sum(p => p.ParticleCount) > 0, "nothing to see");
        run.StepSeconds(6f);

        Assert.False(shown.ActiveInHierarchy, "the effect never finished");
        // Back in the pool means inactive and parented to the manager again, no longer to the
        // anchor.
        Assert.Equal(effects.Owner, shown.Parent);
    }
}
