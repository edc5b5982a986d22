using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using AttributeComponent = KestroGame.App.Game.Collision.Attribute;

namespace KestroContent.Props.Lures;

/// <summary>
/// What an enemy can be drawn away with: a joint of meat that the animals go to eat, and a sack of gold that a
/// gangster goes after. Each rests on its origin and is sensed, by enemies looking along the floor, through a tall
/// column around it; its own body only lies on the floor. However a lure tumbles when it is dropped or knocked about,
/// its column stands upright, and it stays on the stage's plane: on its side, its column would lie along the floor
/// under every enemy's eyes, and off the plane, out of their sight.
/// </summary>
public static class LureTemplates
{
    public static readonly Template Food = new("Lure/Food", o => Build(o, Attr.Foods, Meat));
    public static readonly Template Decoy = new("Lure/Decoy", o => Build(o, Attr.Decoy, Gold));

    /// <summary>The models are drawn at this size, to read from across the stage.</summary>
    private const float Scale = 1.5f;

    /// <summary>How far above its origin a lure's ropes are tied.</summary>
    public static readonly Vector3 Tie = new(0, 0.42f * Scale, 0);

    /// <summary>Half the lure's width on the floor.</summary>
    public const float Radius = 0.24f * Scale;

    /// <summary>The column in which enemies sense a lure: up past the eyes of the tallest of them.</summary>
    public const float SenseHeight = 2.2f;

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(Food);
        catalog.AddTemplate(Decoy);
        return catalog;
    }

    private static void Build(SceneObject o, Attr kind, Action<SceneObject> model)
    {
        model(o);
        o.Add<RigidBody>(b =>
        {
            b.Mass = 0.5f;
            b.Drag = 0.2f;
            b.AngularDrag = 0.5f;
        });
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(Radius * 2f, 0.3f * Scale, 0.3f * Scale), new Vector3(0, 0.15f * Scale, 0)));
        o.Add<AttributeComponent>(a => a._Attrs = [kind]);
        var sense = o.AddChild("Sense");
        sense.Layer = Math.Max(0, KestroGame.App.Layer.Number(KestroGame.App.Layer.Detection));
        // Wider than the lure's body, so that a look along the floor meets the column before the solid body blocks it.
        sense.Add<BoxShape>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(Radius * 2f + 0.1f, SenseHeight, 1f);
            b.Center = new Vector3(0, SenseHeight / 2f, 0);
        });
        o.Add<Fixer>(f => (f._Detection, f._IsPositionZ) = (sense, true));
    }

    /// <summary>A roast joint on its bone, with wisps of smell curling up off it.</summary>
    private static void Meat(SceneObject o)
    {
        var m = new MeshBuilder();
        m.Paint("#b5542b")
            .Place(new Vector3(-0.04f, 0.15f, 0), new Vector3(0, 0, -8), new Vector3(1.25f, 0.95f, 0.95f))
            .Sphere(0.16f, 16, 10);
        m.Paint("#d9783f").Place(new Vector3(-0.08f, 0.21f, -0.1f), new Vector3(0, 0, -8), new Vector3(1f, 0.5f, 0.4f)).Sphere(0.1f, 12, 8);
        m.Paint("#f6efe0").Place(new Vector3(0.16f, 0.13f, 0), new Vector3(0, 0, 90)).Capsule(0.035f, 0.2f, 8, 6);
        m.Place(new Vector3(0.25f, 0.16f, 0)).Sphere(0.045f, 10, 8);
        m.Place(new Vector3(0.25f, 0.1f, 0)).Sphere(0.045f, 10, 8);
        m.Paint("#8d3a1c").Place(new Vector3(-0.17f, 0.11f, -0.05f)).Sphere(0.05f, 8, 6);
        Models.Part(o, "Meat", m, Vector3.Zero).LocalScale = new Vector3(Scale);

        var scent = o.AddChild("Scent");
        scent.LocalPosition = new Vector3(-0.05f, 0.32f * Scale, 0);
        scent.LocalScale = new Vector3(Scale);
        for (var i = 0; i < 3; i++)
        {
            var w = new MeshBuilder();
            var path = new List<Vector3>();
            for (var k = 0; k <= 8; k++)
                path.Add(new Vector3(MathF.Sin(k * 0.8f) * 0.035f, k * 0.03f, 0));
            w.Paint("#fff7e8").Place(Vector3.Zero).Tube(path, 0.013f, 5);
            var wisp = Models.Part(scent, "Wisp" + i, w, new Vector3((i - 1) * 0.09f, 0, 0));
            wisp.Get<MeshRenderer>()!.CastShadows = false;
        }
        Rise(o, "Scent", new[] { "Wisp0", "Wisp1", "Wisp2" });
    }

    /// <summary>A tied sack of gold with a coin on its face and more spilled in front of it.</summary>
    private static void Gold(SceneObject o)
    {
        var m = new MeshBuilder();
        var sack = new List<Vector2>
        {
            new(0.001f, 0f),
            new(0.17f, 0.02f),
            new(0.22f, 0.12f),
            new(0.19f, 0.24f),
            new(0.07f, 0.33f),
            new(0.001f, 0.33f),
        };
        m.Paint("#a8774a").Place(Vector3.Zero).Lathe(sack, 16);
        m.Paint("#7c5432").Place(new Vector3(0, 0.33f, 0)).Cylinder(0.075f, 0.04f, 0.01f, 12);
        m.Paint("#a8774a").Place(new Vector3(0, 0.38f, 0)).Frustum(0.05f, 0.1f, 0.07f, 0.01f, 12);
        // A big gold coin on its face says what is inside.
        m.Paint("#f2c230").Place(new Vector3(0, 0.15f, -0.2f), new Vector3(90, 0, 0)).Cylinder(0.09f, 0.025f, 0.008f, 18);
        m.Paint("#c8961c").Place(new Vector3(0, 0.15f, -0.215f), new Vector3(90, 0, 0)).Cylinder(0.055f, 0.005f, 0f, 14);
        foreach (var (x, z, tilt) in new[] { (-0.2f, -0.12f, 10f), (0.21f, -0.1f, -14f), (0.12f, -0.2f, 6f) })
            m.Paint("#f2c230").Place(new Vector3(x, 0.013f, z), new Vector3(tilt, 0, 0)).Cylinder(0.05f, 0.022f, 0.006f, 14);
        Models.Part(o, "Sack", m, Vector3.Zero).LocalScale = new Vector3(Scale);
    }

    /// <summary>The wisps rise, sway and thin out, one after another, over and over.</summary>
    private static void Rise(SceneObject o, string root, string[] wisps)
    {
        const float length = 1.8f;
        var clip = new AnimationClip("Smell", loop: true, length: length);
        for (var i = 0; i < wisps.Length; i++)
        {
            var path = root + "/" + wisps[i];
            var start = i * length / wisps.Length;
            // Each wisp is born small at the meat, swells as it climbs and is gone at the top.
            clip.Position(path, null, Cycle(p => p * 0.28f, start, length), null)
                .Scale(
                    path,
                    Cycle(p => 0.3f + MathF.Sin(p * MathF.PI), start, length),
                    Cycle(p => MathF.Sin(p * MathF.PI) * 1.1f, start, length),
                    null
                );
        }
        Loop(o, clip);
    }

    /// <summary>A looping curve of <paramref name="f"/> over its phase from 0 to 1, begun at <paramref name="start"/>.</summary>
    private static Curve Cycle(Func<float, float> f, float start, float length)
    {
        const int samples = 12;
        var keys = new SortedDictionary<float, float>();
        for (var k = 0; k <= samples; k++)
        {
            var t = length * k / samples;
            keys[t] = f(Phase(t, start, length));
        }
        // Both sides of the wrap, where the wisp vanishes at the top and is born again below.
        if (start > 0f)
        {
            keys[start - 0.001f] = f(0.9999f);
            keys[start] = f(0f);
        }
        var pairs = new List<float>();
        foreach (var (t, v) in keys)
            pairs.AddRange([t, v]);
        return Curve.Linear([.. pairs]);
    }

    private static float Phase(float t, float start, float length) => ((t - start) % length + length) % length / length;

    private static void Loop(SceneObject o, AnimationClip clip)
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State(clip.Name, clip);
        o.Add<AnimationController>(a => a.Graph = graph);
    }
}
