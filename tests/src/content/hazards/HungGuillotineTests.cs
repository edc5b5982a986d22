using System.Numerics;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Game.Rope;
using KestroGame.Tests.Content.Stages;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Content.Hazards;

/// <summary>A guillotine hung in a V of ropes, cut down one rope after the other, on the real physics.</summary>
public sealed class HungGuillotineTests
{
    [Fact]
    public void Cut_down_one_rope_after_the_other_it_falls_upright_and_lands_standing()
    {
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            s.HungGuillotine(0.5f, 1.4f).HangFrom(0f, 5.2f).HangFrom(1f, 5.2f);
        });
        stage.Run.StepSeconds(0.5f);
        var frame = stage.Root.GetInChildren<Guillotine>()!.Owner;
        var ropes = stage.Root.GetAllInChildren<RopeComponent>();
        var worst = 1f;
        foreach (var rope in ropes)
        {
            var links = rope.Owner.GetAllInChildren<RopeChain>();
            links[links.Count / 2].OnHit(new HitParam());
            // The first cut leaves it swinging on the other rope a moment, as a stroke across both does.
            for (var i = 0; i < 8; i++)
            {
                stage.Run.Step();
                worst = MathF.Min(worst, Vector3.Dot(frame.Up, Vector3.UnitY));
            }
        }
        for (var i = 0; i < 150; i++)
        {
            stage.Run.Step();
            worst = MathF.Min(worst, Vector3.Dot(frame.Up, Vector3.UnitY));
        }
        Assert.True(worst > MathF.Cos(8f * MathF.PI / 180f), $"tilted to {MathF.Acos(worst) * 180f / MathF.PI} degrees");
        Assert.InRange(frame.Position.Y, -0.05f, 0.1f);
        stage.Run.AssertNoFaults();
    }
}
