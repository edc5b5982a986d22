/*
 * Builds the looks of two hazards on a scene object the caller supplies: a spike bed in one mesh,
 * and a fire made of a hearth, animated flames and a particle emitter. Both methods scale their
 * pieces from a width and show meshes through Models.Show; neither adds a collider or a killing
 * volume. Fire shapes its flames with Tongue and gathers all their flicker in one clip, which a
 * single controller on their shared parent plays.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;

namespace KestroContent.Props;

/// <summary>What kills on touch: steel spikes on a dark plate, and a fire of flickering tongues and sparks.</summary>
public static class Traps
{
    /// <summary>Rows of sharp steel cones on a plate, standing on the object's origin.</summary>
    public static void Spikes(SceneObject o, float width)
    {
        var m = new MeshBuilder();
        m.Paint("#3d3f4a").Place(new Vector3(0, 0.05f, 0)).RoundedBox(new Vector3(width, 0.1f, 1.4f), 0.04f);
        // Rounding to whole cones and then dividing the width again makes the row fill the plate:
        // a width of 1 gives 5 cones spaced 0.2 apart.
        var across = Math.Max(2, (int)MathF.Round(width / 0.22f));
        var step = width / across;
        for (var row = 0; row < 3; row++)
        for (var i = 0; i < across; i++)
        {
            var x = -width / 2f + step * (i + 0.5f) + (row % 2 == 1 ? step / 4f : 0f);
            var z = -0.4f + row * 0.4f;
            // The remainder varies the height between 0.38 and 0.47 without randomness, so a
            // rebuilt bed looks the same; i 1 in row 1 gives 10 % 4 = 2, hence 0.44.
            var tall = 0.38f + ((i * 7 + row * 3) % 4) * 0.03f;
            m.Paint(row == 0 ? "#cfd6e0" : "#aeb6c2").Place(new Vector3(x, 0.1f + tall / 2f, z));
            m.Cone(step * 0.42f, tall, 0f, 8);
            // A dark tip reads as sharp and a little nasty.
            m.Paint("#7a1f1f").Place(new Vector3(x, 0.1f + tall - 0.04f, z)).Cone(step * 0.08f, 0.08f, 0f, 6);
        }
        Models.Show(o, "Spikes", m);
    }

    /// <summary>A flame's profile: round at the foot, drawn up to a point.</summary>
    private static List<Vector2> Tongue(float r, float h)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            // A quarter sine swells from 0 to r over the lowest quarter, then a power curve falls
            // from r back to 0. Both formulas give r at t 0.25, so the outline has no step, and
            // both ends close on the axis.
            var width = t < 0.25f ? r * MathF.Sin(t / 0.25f * MathF.PI / 2f) : r * MathF.Pow(1f - (t - 0.25f) / 0.75f, 1.4f);
            profile.Add(new Vector2(width, h * t));
        }
        return profile;
    }

    /// <summary>A fire on a ring of stones, standing on the object's origin.</summary>
    public static void Fire(SceneObject o, float width)
    {
        var stones = new MeshBuilder();
        var n = Math.Max(5, (int)(width * 8f));
        for (var i = 0; i < n; i++)
        {
            var x = -width / 2f + width * (i + 0.5f) / n;
            stones.Paint(i % 2 == 0 ? "#6b6560" : "#7d766e").Place(new Vector3(x, 0.07f, -0.25f + (i % 3) * 0.25f));
            stones.Sphere(0.11f, 8, 6);
        }
        stones.Paint("#4a2a18").Place(new Vector3(0, 0.1f, 0), new Vector3(0, 0, 80)).Cylinder(0.06f, width * 0.9f, 0.02f, 8);
        stones.Place(new Vector3(0, 0.12f, 0), new Vector3(0, 70, 100)).Cylinder(0.06f, width * 0.8f, 0.02f, 8);
        Models.Show(o, "Hearth", stones);

        var flames = o.AddChild("Flames");
        var clip = new AnimationClip("Burn", loop: true);
        var tongues = Math.Max(3, (int)(width / 0.22f));
        for (var i = 0; i < tongues; i++)
        {
            var x = -width / 2f + width * (i + 0.5f) / tongues;
            var tall = 0.55f + (i % 2 == 0 ? 0.25f : 0f);
            var flame = new MeshBuilder();
            // The inner layers are shorter and shifted towards -Z, so they show in front of the
            // outer one: its face reaches about -0.17, theirs about -0.19 and -0.20. Profiles
            // start at y 0, so scaling stretches a flame upwards from its foot.
            flame.Paint("#ff4a14").Place(Vector3.Zero).Lathe(Tongue(0.17f, tall), 12);
            flame.Paint("#ff9a1a").Place(new Vector3(0, 0.01f, -0.08f)).Lathe(Tongue(0.11f, tall * 0.72f), 10);
            flame.Paint("#ffe76a").Place(new Vector3(0, 0.02f, -0.14f)).Lathe(Tongue(0.06f, tall * 0.42f), 8);
            // The index keeps names distinct, because the clip finds each tongue by name below
            // Flames.
            var tongue = flames.AddChild("Tongue" + i);
            tongue.LocalPosition = new Vector3(x, 0.1f, (i % 2) * 0.12f - 0.06f);
            Models.Show(tongue, "Flame", flame, Shaders.Unlit, shadows: false);
            // Each tongue flickers on its own beat, so the fire never pulses as one.
            var p = 0.1f * (i % 3);
            // Only the early keys shift, by 0, 0.1 or 0.2, so tongues three apart share a beat.
            // Every curve starts and ends at 1, which lets the loop join without a jump.
            clip.Scale(
                tongue.Name,
                Curve.Smooth(0, 1f, 0.15f + p, 0.8f, 0.3f + p, 1.1f, 0.6f, 1f),
                Curve.Smooth(0, 1f, 0.1f + p, 1.3f, 0.25f + p, 0.75f, 0.45f, 1.15f, 0.6f, 1f),
                null
            );
        }
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Burn", clip);
        flames.Add<AnimationController>(a => a.Graph = graph);

        var sparks = o.AddChild("Sparks");
        sparks.LocalPosition = new Vector3(0, 0.4f, 0);
        sparks.LocalEulerAngles = new Vector3(-90, 0, 0);
        sparks.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            // Rate and start radius both grow with the width, so a wider fire gets more sparks
            // over a wider base.
            p.Rate = 14f * width;
            p.MinLifetime = 0.5f;
            p.MaxLifetime = 0.9f;
            p.MinSpeed = 0.8f;
            p.MaxSpeed = 1.6f;
            p.Spread = 20f;
            p.StartRadius = width * 0.35f;
            p.Gravity = -0.3f;
            p.StartSize = 0.09f;
            p.EndSize = 0.02f;
            p.StartColor = Color.Hex("#ffd35a");
            p.EndColor = Color.Hex("#ff4a1a").WithAlpha(0f);
            p.Blend = BlendMode.Additive;
        });
    }
}
