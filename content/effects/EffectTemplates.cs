using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Manager;
using KestroGame.Core.Effect;

namespace KestroContent.Effects;

/// <summary>
/// The pooled effects, one row for each effect kind in the order of its number: the celebration spray, the dust of
/// an arrival, the cartoon splat of a death and a shower of rain.
/// </summary>
public static class EffectTemplates
{
    public static readonly Template Spray = new("Spray", BuildSpray);
    public static readonly Template GoalGround = new("GoalGround", BuildGoalGround);
    public static readonly Template DeadBlood = new("DeadBlood", BuildDeadBlood);
    public static readonly Template Rain = new("Rain", BuildRain);

    private static readonly string[] Confetti = ["#ff5a5f", "#ffd23f", "#3bceac", "#5a8dee", "#ee6fd0", "#ffffff"];

    /// <summary>The rows of the effect table, indexed by <see cref="EffectType"/>.</summary>
    public static List<EffectSystem.PoolData> Rows() =>
        [
            new() { Template = Spray, Num = 2 },
            new() { Template = GoalGround, Num = 1 },
            new() { Template = DeadBlood, Num = 1 },
            new() { Template = Rain, Num = 1 },
        ];

    /// <summary>Confetti shot up from the middle of the stage, drifting down in every colour.</summary>
    private static void BuildSpray(SceneObject root)
    {
        root.Add<EffectParticle>();
        foreach (var (hex, i) in Confetti.Select((h, i) => (h, i)))
        {
            var burst = root.AddChild("Confetti" + i);
            burst.LocalPosition = new Vector3(0, 0.2f, 0);
            Particles(
                burst,
                p =>
                {
                    p.Duration = 0.1f;
                    p.Rate = 0f;
                    p.Bursts.Add(new ParticleBurst(0f, 26));
                    p.Bursts.Add(new ParticleBurst(0.35f, 14));
                    (p.MinSpeed, p.MaxSpeed) = (6f, 10f);
                    p.Spread = 38f;
                    p.StartRadius = 0.3f;
                    p.Gravity = 0.35f;
                    p.Drag = 1.1f;
                    (p.MinLifetime, p.MaxLifetime) = (2.2f, 3.2f);
                    (p.StartSize, p.EndSize, p.SizeVariation) = (0.13f, 0.1f, 0.4f);
                    var c = Color.Hex(hex);
                    p.StartColor = c;
                    p.EndColor = c.WithAlpha(0f);
                }
            );
        }
    }

    /// <summary>A ring of dust puffed out along the ground, with a few sparkles rising from it.</summary>
    private static void BuildGoalGround(SceneObject root)
    {
        root.Add<EffectParticle>();
        Particles(
            root.AddChild("Dust"),
            p =>
            {
                p.Duration = 0.1f;
                p.Rate = 0f;
                p.Bursts.Add(new ParticleBurst(0f, 36));
                (p.MinSpeed, p.MaxSpeed) = (1.2f, 2f);
                p.Spread = 88f;
                p.StartRadius = 0.15f;
                p.Gravity = -0.03f;
                p.Drag = 2.5f;
                (p.MinLifetime, p.MaxLifetime) = (0.6f, 0.9f);
                (p.StartSize, p.EndSize) = (0.16f, 0.34f);
                p.StartColor = Color.Hex("#f3e6cf").WithAlpha(0.85f);
                p.EndColor = Color.Hex("#f3e6cf").WithAlpha(0f);
            }
        );
        Particles(
            root.AddChild("Sparkles"),
            p =>
            {
                p.Duration = 0.3f;
                p.Rate = 40f;
                (p.MinSpeed, p.MaxSpeed) = (1f, 2.2f);
                p.Spread = 30f;
                p.StartRadius = 0.35f;
                p.Gravity = 0f;
                p.Drag = 1.5f;
                (p.MinLifetime, p.MaxLifetime) = (0.6f, 1f);
                (p.StartSize, p.EndSize) = (0.09f, 0.02f);
                p.StartColor = Color.Hex("#fff3a0");
                p.EndColor = Color.Hex("#ffd23f").WithAlpha(0f);
                p.Blend = BlendMode.Additive;
            }
        );
    }

    /// <summary>A comic splash of red drops and a ring of dizzy stars: slapstick, not gore.</summary>
    private static void BuildDeadBlood(SceneObject root)
    {
        root.Add<EffectParticle>();
        Particles(
            root.AddChild("Drops"),
            p =>
            {
                p.Duration = 0.25f;
                p.Rate = 60f;
                p.Bursts.Add(new ParticleBurst(0f, 18));
                (p.MinSpeed, p.MaxSpeed) = (1.8f, 3.4f);
                p.Spread = 55f;
                p.StartRadius = 0.05f;
                p.Gravity = 0.9f;
                (p.MinLifetime, p.MaxLifetime) = (0.5f, 0.8f);
                (p.StartSize, p.EndSize) = (0.1f, 0.05f);
                p.StartColor = Color.Hex("#e8323c");
                p.EndColor = Color.Hex("#b81f2c").WithAlpha(0f);
            }
        );
        Particles(
            root.AddChild("Stars"),
            p =>
            {
                p.Duration = 0.1f;
                p.Rate = 0f;
                p.Bursts.Add(new ParticleBurst(0.05f, 7));
                (p.MinSpeed, p.MaxSpeed) = (0.6f, 0.9f);
                p.Spread = 80f;
                p.Gravity = -0.02f;
                p.Drag = 1.2f;
                (p.MinLifetime, p.MaxLifetime) = (0.9f, 1.2f);
                (p.StartSize, p.EndSize) = (0.11f, 0.06f);
                p.StartColor = Color.Hex("#ffe14d");
                p.EndColor = Color.Hex("#ffe14d").WithAlpha(0f);
            }
        );
    }

    /// <summary>
    /// Four seconds of golden rain for a clear, falling from above the top of the screen across its whole width and
    /// past its bottom, so that it shows around the clear screen's panels.
    /// </summary>
    private static void BuildRain(SceneObject root)
    {
        root.Add<EffectParticle>();
        var sky = root.AddChild("Drops");
        sky.LocalPosition = new Vector3(0, 9f, 0);
        // Turned over, so the cone of directions points down.
        sky.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Particles(
            sky,
            p =>
            {
                p.MaxParticles = 500;
                p.Duration = 4f;
                p.Rate = 110f;
                (p.MinSpeed, p.MaxSpeed) = (6f, 8f);
                p.Spread = 4f;
                p.StartRadius = 4.5f;
                p.Gravity = 0.5f;
                (p.MinLifetime, p.MaxLifetime) = (1.4f, 1.6f);
                (p.StartSize, p.EndSize, p.SizeVariation) = (0.13f, 0.11f, 0.3f);
                p.StartColor = Color.Hex("#ffd54a");
                p.EndColor = Color.Hex("#ffb02e").WithAlpha(0.8f);
            }
        );
    }

    private static void Particles(SceneObject o, Action<ParticleSystem> set) =>
        o.Add<ParticleSystem>(p =>
        {
            p.Looping = false;
            set(p);
        });
}
