using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens.Reward;

/// <summary>
/// The celebration's confetti: bursts and a steady fall in the kit's colours around the dancing model. Their pull is
/// authored for the world; the popup slows it for the page.
/// </summary>
internal static class RewardConfetti
{
    private static readonly Color[] Colours =
    [
        UiKit.Palette.Orange,
        UiKit.Palette.Blue,
        UiKit.Palette.Green,
        Color.Hex("#ff6fa8"),
        Color.Hex("#ffd84a"),
    ];

    public static void Build(SceneObject page, SceneObject studio)
    {
        // Above and behind the model, so that the pieces drift down past it and do not hide its face.
        var anchor = studio.AddChild("Confetti");
        anchor.LocalPosition = new Vector3(0, 1.25f, 0.6f);
        for (var i = 0; i < Colours.Length; i++)
        {
            var emitter = page.AddChild("Confetti" + i);
            emitter.Add<StudioPin>(p => p._Target = anchor);
            var colour = Colours[i];
            emitter.Add<ParticleSystem>(p =>
            {
                p.Looping = true;
                p.Duration = 1.2f;
                p.Rate = 5f;
                p.Bursts.Add(new ParticleBurst(0f, 8));
                p.MinLifetime = 2.2f;
                p.MaxLifetime = 3.2f;
                p.MinSpeed = 1.4f;
                p.MaxSpeed = 2.6f;
                p.Spread = 70f;
                p.StartRadius = 0.5f;
                // Slowed a hundredfold on the page: a gentle fall.
                p.Gravity = 30f;
                p.Drag = 0.9f;
                p.StartSize = 0.06f;
                p.EndSize = 0.05f;
                p.SizeVariation = 0.5f;
                p.StartColor = colour;
                p.EndColor = colour.WithAlpha(0f);
            });
        }
    }
}
