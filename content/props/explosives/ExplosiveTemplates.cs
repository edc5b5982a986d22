/*
 * Defines templates for explosives, breakable things and their debris, each a name with a builder
 * that fills a given scene object with meshes, shapes and components. Register hands them to a
 * catalogue. The animated builders share one pattern: a resting state, a trigger ("Action", or
 * "Breaking" for the cannon) and one clip with no transition back, so the end pose stays. Clips
 * find their parts by name path, so a part's name and the paths in its clips must change together.
 * The board and the cannon stand pass debris templates on to their break components.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props.Projectiles;
using KestroGame.App.Game;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using AttributeComponent = KestroGame.App.Game.Collision.Attribute;

namespace KestroContent.Props.Explosives;

/// <summary>
/// Things that go off and things that break: the hanging bomb, the bucket of water, the plunger and its charges,
/// wooden boards and the cannon's stand, and the debris they leave.
/// </summary>
public static class ExplosiveTemplates
{
    /// <summary>
    /// The template's builder returns nothing, so builders that return their component are wrapped
    /// in a lambda that drops it, while BuildCharge and BuildPlunger are void and passed as they
    /// are.
    /// </summary>
    public static readonly Template Bomb = new("Explosive/Bomb", o => BuildBomb(o));
    public static readonly Template Bucket = new("Explosive/Bucket", o => BuildBucket(o));
    public static readonly Template Charge = new("Explosive/Charge", BuildCharge);
    public static readonly Template Plunger = new("Explosive/Plunger", BuildPlunger);
    public static readonly Template Board = new("Explosive/Board", o => BuildBoard(o, 2.4f));
    public static readonly Template CannonStand = new("Explosive/CannonStand", o => BuildCannonStand(o));
    /// <summary>
    /// Both debris templates share one builder and differ in colours, count and size: 30 wooden
    /// bits of 0.12 here against 12 steel ones of 0.06 for the nails.
    /// </summary>
    public static readonly Template Splinters = new("Explosive/Splinters", o => Debris(o, "#b07a46", "#7a4f2a", 30, 0.12f));
    public static readonly Template Nails = new("Explosive/Nails", o => Debris(o, "#d8dde4", "#8d949c", 12, 0.06f));

    /// <summary>
    /// Sizes the drawn ball, both of its shapes, the fuse and the rope tie, so they all change
    /// together.
    /// </summary>
    public const float BombRadius = 0.34f;

    /// <summary>How far above its origin the bomb's ropes are tied.</summary>
    public static readonly Vector3 BombTie = new(0, BombRadius + 0.2f, 0);

    /// <summary>How far above its origin the bucket's ropes are tied: the top of its handle.</summary>
    public static readonly Vector3 BucketTie = new(0, 0.62f, 0);

    /// <summary>
    /// Thickness of the board along x. The planks are 1.1 deep along z, so this narrow side is what
    /// shows from the front.
    /// </summary>
    public const float BoardWidth = 0.3f;

    /// <summary>
    /// Adds each template in the list to the catalogue; a new template field stays out of it until
    /// it is named here too. Returns the same catalogue, so that calls can be chained.
    /// </summary>
    public static ContentCatalog Register(ContentCatalog catalog)
    {
        foreach (var t in new[] { Bomb, Bucket, Charge, Plunger, Board, CannonStand, Splinters, Nails })
            catalog.AddTemplate(t);
        return catalog;
    }

    /// <summary>A round black bomb with a lit fuse and a skull; the blast takes its place.</summary>
    public static Bomb BuildBomb(SceneObject o)
    {
        var body = new MeshBuilder();
        body.Paint("#23252b").Place(Vector3.Zero).Sphere(BombRadius, 18, 12);
        body.Paint("#4a4e58").Place(new Vector3(-0.11f, 0.12f, -0.26f)).Sphere(0.07f, 8, 6);
        body.Paint("#6b6f78").Place(new Vector3(0, BombRadius - 0.02f, 0)).Cylinder(0.1f, 0.1f, 0.02f, 12);
        // A white skull on its face says what it does.
        body.Paint("#f1efe8")
            .Place(new Vector3(0.02f, 0.0f, -BombRadius + 0.02f), new Vector3(0, 0, 0), new Vector3(1, 1, 0.35f))
            .Sphere(0.1f, 10, 8);
        body.Paint("#f1efe8").Place(new Vector3(0.02f, -0.08f, -BombRadius + 0.04f)).RoundedBox(new Vector3(0.1f, 0.06f, 0.04f), 0.015f);
        body.Paint("#23252b").Place(new Vector3(-0.015f, 0.01f, -BombRadius - 0.02f)).Sphere(0.028f, 6, 4);
        // No Paint here: the second eye keeps the colour set for the first, which stays in force
        // until the next Paint.
        body.Place(new Vector3(0.055f, 0.01f, -BombRadius - 0.02f)).Sphere(0.028f, 6, 4);
        var fuse = new List<Vector3> { new(0, BombRadius + 0.02f, 0), new(0.04f, BombRadius + 0.12f, 0), new(0.1f, BombRadius + 0.18f, 0) };
        body.Paint("#c9a26a").Place(Vector3.Zero).Tube(fuse, 0.022f, 6);
        // The ball, skull and fuse are one part, and the spark is its child, so shrinking "Shell"
        // takes everything visible away at once.
        var shell = Models.Part(o, "Shell", body, Vector3.Zero);
        var spark = shell.AddChild("Spark");
        // Just past the fuse's last point at (0.1, BombRadius + 0.18); if the fuse changes shape,
        // this has to follow.
        spark.LocalPosition = new Vector3(0.1f, BombRadius + 0.19f, 0);
        Sparks(spark);
        o.Add<RigidBody>(b => b.Mass = 1f);
        // The solid ball has exactly the drawn radius. The trigger ball after it is 0.08 wider
        // (0.42 against 0.34), so it already overlaps things that the solid one only rests
        // against.
        o.Add<SphereShape>(s => s.Radius = BombRadius);
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (BombRadius + 0.08f, true));
        // Leaves the body and both shapes in place; only the drawn shell shrinks to nothing.
        Vanish(o, "Shell", 0.05f);
        return o.Add<Bomb>(b => b._TemplateShell = ShellTemplates.Explosion);
    }

    /// <summary>
    /// A wooden bucket brimming with water; where it lands, it tips on its side, shows its empty mouth to the
    /// camera and leaves a puddle, so that it still reads as a bucket once spent.
    /// </summary>
    public static KestroGame.App.Game.Gimmick.Bucket BuildBucket(SceneObject o)
    {
        var m = new MeshBuilder();
        // Profile as radius and height: along the bottom, up the flaring side from 0.24 to 0.3,
        // and back in across the top. The top is closed, so the open mouth has to be painted on
        // below.
        var pail = new List<Vector2> { new(0.001f, -0.3f), new(0.24f, -0.3f), new(0.3f, 0.25f), new(0.001f, 0.25f) };
        m.Paint("#b8773f").Place(Vector3.Zero).Lathe(pail, 20);
        // Staves: darker seams down the side give it the wooden pail's look from any side.
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.Tau * i / 10f;
            // Each seam lies a few thousandths outside the wall at both ends and follows its
            // flare, so the thin tube stands out of the wood instead of sinking into it.
            var seam = new List<Vector3>
            {
                new(MathF.Cos(a) * 0.245f, -0.29f, MathF.Sin(a) * 0.245f),
                new(MathF.Cos(a) * 0.302f, 0.24f, MathF.Sin(a) * 0.302f),
            };
            m.Paint("#8a5530").Place(Vector3.Zero).Tube(seam, 0.008f, 4);
        }
        foreach (var y in new[] { -0.2f, 0.14f })
            m.Paint("#4f5660").Place(new Vector3(0, y, 0)).Cylinder(0.26f + (y + 0.3f) * 0.1f + 0.02f, 0.06f, 0.01f, 20);
        // The mouth: a pale rim round a dark inside, seen once the water is gone.
        m.Paint("#3b2414").Place(new Vector3(0, 0.248f, 0)).Cylinder(0.27f, 0.01f, 0f, 20);
        // The rim is a ring of tube at the top edge, wide enough to surround both the dark disc
        // and the water.
        RingY(m.Paint("#e0b27a"), 0.25f, 0.29f, 0.03f);
        var handle = new List<Vector3>();
        for (var i = 0; i <= 12; i++)
        {
            // Half an ellipse from one side of the rim to the other: at i = 6 the angle is a
            // quarter turn and the height 0.25 + 0.36 = 0.61, just under BucketTie at 0.62.
            var a = MathF.PI * i / 12f;
            handle.Add(new Vector3(MathF.Cos(a) * 0.3f, 0.25f + MathF.Sin(a) * 0.36f, 0));
        }
        m.Paint("#4b5058").Place(Vector3.Zero).Tube(handle, 0.02f, 6);
        var body = Models.Part(o, "Pail", m, Vector3.Zero);
        var w = new MeshBuilder();
        w.Paint("#3fa7ea").Place(Vector3.Zero).Cylinder(0.27f, 0.02f, 0f, 20);
        w.Paint("#bfe9ff").Place(new Vector3(-0.08f, 0.015f, -0.06f)).Cylinder(0.06f, 0.01f, 0f, 8);
        // A child of the pail, so it tips along with it. It lies over the dark disc of the mouth
        // and hides it until the clip scales the water to 0.
        Models.Part(body, "Water", w, new Vector3(0, 0.255f, 0));
        var p = new MeshBuilder();
        p.Paint("#4fb3f0").Place(Vector3.Zero, null, new Vector3(1f, 0.04f, 0.6f)).Sphere(0.65f, 18, 6);
        p.Paint("#a9e0ff").Place(new Vector3(-0.1f, 0.012f, -0.08f), null, new Vector3(1f, 0.04f, 0.5f)).Sphere(0.2f, 12, 4);
        // A child of the bucket object and not of the pail, so it stays flat near the bottom while
        // the pail tips over.
        var puddle = Models.Part(o, "Puddle", p, new Vector3(-0.45f, -0.29f, -0.2f));
        // Without this the puddle would show under a hanging bucket; the Tip clip grows it to full
        // size later.
        puddle.LocalScale = Vector3.Zero;
        o.Add<RigidBody>(b => b.Mass = 1f);
        // The box belongs to the object itself, so tipping the drawn pail does not turn it.
        o.Add<BoxShape>(b => b.Size = new Vector3(0.56f, 0.56f, 0.56f));
        // Tipped to the left with its mouth turned toward the camera; the water leaves it and spreads on the floor.
        var tip = new AnimationClip("Tip")
            .Rotation("Pail", null, Curve.Smooth(0, 0, 0.25f, -45f), Curve.Smooth(0, 0, 0.25f, 85f))
            .Scale("Pail/Water", Curve.Stepped(0, 1, 0.1f, 0), Curve.Stepped(0, 1, 0.1f, 0), Curve.Stepped(0, 1, 0.1f, 0))
            .Scale(
                "Puddle",
                Curve.Smooth(0, 0, 0.15f, 0, 0.5f, 1f),
                Curve.Smooth(0, 0, 0.15f, 0, 0.5f, 1f),
                Curve.Smooth(0, 0, 0.15f, 0, 0.5f, 1f)
            );
        var graph = new AnimatorGraph().Trigger("Action");
        var layer = graph.Layer("Base");
        // "Hang" has no clip and leaves the pail as built. After "Action" the pail tips within
        // 0.25 s, the water vanishes at 0.1 s, and the puddle grows from 0.15 s to 0.5 s.
        layer.State("Hang").To(layer.State("Tip", tip)).If("Action");
        o.Add<AnimationController>(a => a.Graph = graph);
        return o.Add<KestroGame.App.Game.Gimmick.Bucket>(b => b._TemplateShell = ShellTemplates.WaterSplash);
    }

    /// <summary>
    /// Three fat red sticks of dynamite bound with tape, paper ends and a fuse out of the middle one, standing on the
    /// origin; fired, the fuse burns down before they blow.
    /// </summary>
    private static void BuildCharge(SceneObject o)
    {
        var m = new MeshBuilder();
        for (var i = -1; i <= 1; i++)
        {
            // The middle stick stands 0.04 in front of the outer two, which makes a bundle of them
            // rather than a flat row. They are 0.11 apart and 0.116 thick, so they touch.
            var z = i == 0 ? -0.02f : 0.02f;
            m.Paint("#e2342a").Place(new Vector3(i * 0.11f, 0.3f, z)).Cylinder(0.058f, 0.6f, 0.015f, 14);
            m.Paint("#f3e6c8").Place(new Vector3(i * 0.11f, 0.6f, z)).Cylinder(0.05f, 0.014f, 0f, 12);
            m.Paint("#8f2018").Place(new Vector3(i * 0.11f, 0.608f, z)).Cylinder(0.02f, 0.01f, 0f, 8);
        }
        foreach (var y in new[] { 0.14f, 0.46f })
            m.Paint("#3a2c22").Place(new Vector3(0, y, 0)).RoundedBox(new Vector3(0.36f, 0.06f, 0.15f), 0.025f);
        m.Paint("#ffe04a").Place(new Vector3(0, 0.3f, -0.075f)).RoundedBox(new Vector3(0.2f, 0.13f, 0.02f), 0.01f);
        m.Paint("#2c2c30").Place(new Vector3(0, 0.3f, -0.088f)).RoundedBox(new Vector3(0.12f, 0.025f, 0.01f), 0.004f);
        var sticks = Models.Part(o, "Sticks", m, Vector3.Zero);
        var f = new MeshBuilder();
        f.Paint("#e8c27a")
            .Place(Vector3.Zero)
            .Tube([new(0, 0, 0), new(0.02f, 0.12f, 0), new(-0.03f, 0.22f, 0), new(0.01f, 0.3f, 0)], 0.018f, 6);
        // The fuse has its own origin at its foot, on top of the sticks, so scaling its height
        // burns it down toward them and not toward its middle.
        var fuse = Models.Part(sticks, "Fuse", f, new Vector3(0, 0.6f, 0));
        var spark = fuse.AddChild("Spark");
        // The fuse's upper end, and also where the Burn clip starts the spark; the two values have
        // to agree or the spark would jump when the clip begins.
        spark.LocalPosition = new Vector3(0, 0.3f, 0);
        o.Add<RigidBody>(b => b.Mass = 0.5f);
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.32f, 0.56f, 0.12f), new Vector3(0, 0.28f, 0)));
        // Waiting, the fuse is unlit; fired, it burns down in 1.2 s and the sticks go with the blast.
        const float burn = 1.2f;
        // Everything is timed by burn: over 1.2 s the fuse shrinks to 5 % of its height with the
        // sparks switched on, then in the same instant the sticks step to scale 0 and the Attack
        // event goes out. Changing burn keeps them together.
        var lit = new AnimationClip("Burn")
            .Scale("Sticks/Fuse", null, Curve.Linear(0, 1, burn, 0.05f), null)
            .Position("Sticks/Fuse/Spark", null, Curve.Linear(0, 0.3f, burn, 0.02f), null)
            .Property<ParticleSystem>("Sticks/Fuse/Spark", nameof(ParticleSystem.Rate), Curve.Constant(36f))
            .Scale("Sticks", Curve.Stepped(0, 1, burn, 0), Curve.Stepped(0, 1, burn, 0), Curve.Stepped(0, 1, burn, 0))
            .Event(burn, nameof(AnimEvent.SendEvent), AnimEvent.EventType.Attack);
        // Holds the spark rate at 0 for as long as the charge waits; the Burn clip sets the same
        // property to 36.
        var idle = new AnimationClip("Wait").Property<ParticleSystem>("Sticks/Fuse/Spark", nameof(ParticleSystem.Rate), Curve.Constant(0f));
        var graph = new AnimatorGraph().Trigger("Action");
        var layer = graph.Layer("Base");
        layer.State("Wait", idle).To(layer.State("Burn", lit)).If("Action");
        // Unlit until the plunger is pushed: sparks at rest would say it is already burning.
        Sparks(spark).Rate = 0f;
        o.Add<AnimationController>(a => a.Graph = graph);
        // Holds SendEvent, which the Burn clip calls by name when the fuse runs out; without it
        // the clip's event has nothing to call on this object.
        o.Add<AnimEvent>();
    }

    /// <summary>
    /// A blasting box: a wooden crate with a red front and a yellow bolt, brass terminals where the wire leaves,
    /// and a tall steel rod with a broad T-handle on top; pushing the handle down fires the charges.
    /// </summary>
    private static void BuildPlunger(SceneObject o)
    {
        // Adds looks and an animator only: there is no shape, body or device component, so the box
        // by itself neither notices a push nor fires a charge.
        var m = new MeshBuilder();
        m.Paint("#b5773f").Place(new Vector3(0, 0.22f, 0)).RoundedBox(new Vector3(0.52f, 0.44f, 0.45f), 0.04f);
        foreach (var x in new[] { -0.24f, 0.24f })
            m.Paint("#8a5530").Place(new Vector3(x, 0.22f, 0)).RoundedBox(new Vector3(0.06f, 0.46f, 0.47f), 0.02f);
        m.Paint("#8a5530").Place(new Vector3(0, 0.44f, 0)).RoundedBox(new Vector3(0.56f, 0.05f, 0.49f), 0.02f);
        m.Paint("#d33b2c").Place(new Vector3(0, 0.22f, -0.23f)).RoundedBox(new Vector3(0.36f, 0.3f, 0.02f), 0.015f);
        // A lightning bolt on the front: it sends the spark.
        m.Paint("#ffd94a")
            .Place(new Vector3(0.02f, 0.28f, -0.245f), new Vector3(0, 0, -30))
            .RoundedBox(new Vector3(0.05f, 0.14f, 0.01f), 0.005f);
        m.Place(new Vector3(-0.02f, 0.16f, -0.245f), new Vector3(0, 0, -30)).RoundedBox(new Vector3(0.05f, 0.14f, 0.01f), 0.005f);
        // The bolt is two slanted bars, one set lower and to the left, joined by this short bar
        // lying across them.
        m.Place(new Vector3(0, 0.22f, -0.245f), new Vector3(0, 0, 60)).RoundedBox(new Vector3(0.04f, 0.1f, 0.01f), 0.005f);
        foreach (var z in new[] { -0.1f, 0.1f })
            m.Paint("#d9a441").Place(new Vector3(0.29f, 0.3f, z), new Vector3(0, 0, 90)).Cylinder(0.035f, 0.06f, 0.01f, 8);
        m.Paint("#6b7079").Place(new Vector3(0, 0.46f, 0)).Cylinder(0.07f, 0.03f, 0.01f, 10);
        Models.Show(o, "Plunger", m);
        var h = new MeshBuilder();
        // The handle's parts are measured from the foot of the rod, which starts level with the
        // crate's lid, so the grip stands at 0.44 + 0.52 = 0.96 above the floor.
        h.Paint("#c3c8cf").Place(new Vector3(0, 0.26f, 0)).Cylinder(0.035f, 0.52f, 0f, 8);
        h.Paint("#2c2c30").Place(new Vector3(0, 0.52f, 0), new Vector3(0, 0, 90)).Capsule(0.05f, 0.62f, 10, 6);
        foreach (var x in new[] { -0.26f, 0.26f })
            h.Paint("#d33b2c").Place(new Vector3(x, 0.52f, 0), new Vector3(0, 0, 90)).Capsule(0.062f, 0.16f, 10, 6);
        Models.Part(o, "Handle", h, new Vector3(0, 0.44f, 0));
        // Starts at 0.44, the height the handle is placed at, so it does not jump. At 0 the rod is
        // inside the crate and the grip is at 0.52, its bar just above the lid, whose top is at
        // 0.465.
        var push = new AnimationClip("Push").Position("Handle", null, Curve.Smooth(0, 0.44f, 0.15f, 0f), null);
        var graph = new AnimatorGraph().Trigger("Action");
        var layer = graph.Layer("Base");
        layer.State("Up").To(layer.State("Push", push)).If("Action");
        o.Add<AnimationController>(a => a.Graph = graph);
    }

    /// <summary>A board of nailed planks standing on its origin, <paramref name="height"/> tall: a wall until a blast smashes it.</summary>
    public static BreakBoard BuildBoard(SceneObject o, float height)
    {
        var m = new MeshBuilder();
        // Planks of about 0.45 fill the height exactly: 2.4 / 0.45 = 5.33 rounds to 5 planks of
        // 0.48. A low board still gets two, so 0.5 gives two of 0.25. Each is drawn 0.03 short to
        // leave a seam.
        var planks = Math.Max(2, (int)MathF.Round(height / 0.45f));
        var tall = height / planks;
        for (var i = 0; i < planks; i++)
            m.Paint(i % 2 == 0 ? "#c08a52" : "#b07a46")
                .Place(new Vector3(0, tall * (i + 0.5f), 0), new Vector3(0, 0, i % 2 == 0 ? 1.5f : -1.5f))
                .RoundedBox(new Vector3(BoardWidth, tall - 0.03f, 1.1f), 0.03f);
        m.Paint("#8a5a32")
            .Place(new Vector3(0, height / 2f, -0.56f))
            .RoundedBox(new Vector3(BoardWidth + 0.04f, height * 0.95f, 0.05f), 0.02f);
        Models.Part(o, "Planks", m, Vector3.Zero);
        // The nail heads are a part of their own, apart from the planks, and sit at -0.6, just in
        // front of the upright batten they are driven through.
        var n = new MeshBuilder();
        for (var i = 0; i < planks; i++)
            n.Paint("#d8dde4").Place(new Vector3(0, tall * (i + 0.5f), -0.6f)).Sphere(0.03f, 6, 4);
        Models.Part(o, "NeedleBreak", n, Vector3.Zero);
        // One upright box as large as the whole board; the slight tilt of the planks is for looks
        // only.
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(BoardWidth, height, 1.1f), new Vector3(0, height / 2f, 0)));
        o.Add<AttributeComponent>(a => a._Attrs = [Attr.Wall]);
        // Wood and nails fly off as two separate effects, so each keeps its own colour, count and
        // size.
        return o.Add<BreakBoard>(b => (b._TemplateEffect, b._TemplateEffectNeedle) = (Splinters, Nails));
    }

    /// <summary>An iron cannon on a wooden trestle, its muzzle to the right; a blast smashes the trestle and the cannon topples and fades.</summary>
    public static BreakCannon BuildCannonStand(SceneObject o)
    {
        var stand = new MeshBuilder();
        foreach (var x in new[] { -0.35f, 0.35f })
            stand
                .Paint("#a86b3c")
                .Place(new Vector3(x, 0.3f, 0), new Vector3(0, 0, x < 0 ? -8 : 8))
                .RoundedBox(new Vector3(0.12f, 0.6f, 0.7f), 0.03f);
        stand.Paint("#c08a52").Place(new Vector3(0, 0.62f, 0)).RoundedBox(new Vector3(1f, 0.12f, 0.8f), 0.03f);
        var board = Models.Part(o, "Board", stand, Vector3.Zero);
        var broken = new MeshBuilder();
        broken
            .Paint("#a86b3c")
            .Place(new Vector3(-0.35f, 0.1f, 0), new Vector3(0, 0, -70))
            .RoundedBox(new Vector3(0.12f, 0.5f, 0.7f), 0.03f);
        broken.Paint("#c08a52").Place(new Vector3(0.25f, 0.06f, 0), new Vector3(0, 0, 12)).RoundedBox(new Vector3(0.6f, 0.1f, 0.8f), 0.03f);
        broken
            .Paint("#b07a46")
            .Place(new Vector3(0.4f, 0.2f, -0.1f), new Vector3(0, 0, 50))
            .RoundedBox(new Vector3(0.1f, 0.35f, 0.5f), 0.03f);
        // The wreck is built together with the whole trestle, on the same origin, and both are
        // handed to BreakCannon below.
        var wreck = Models.Part(o, "Broken", broken, Vector3.Zero);

        var cannon = o.AddChild("Cannon");
        cannon.LocalPosition = new Vector3(0, 0.9f, 0);
        // The topple clip moves this inner object, so the cannon object that carries the body
        // keeps its own position free of the animation.
        var pivot = cannon.AddChild("Pivot");
        var barrel = new MeshBuilder();
        // The builder's round solids stand along y; turning them by -90 degrees about z lays them
        // along +x, toward the muzzle.
        barrel.Paint("#2e3138").Place(new Vector3(0.15f, 0, 0), new Vector3(0, 0, -90)).Frustum(0.24f, 0.19f, 0.9f, 0.04f, 16);
        barrel.Paint("#4a4e58").Place(new Vector3(0.6f, 0, 0), new Vector3(0, 0, -90)).Cylinder(0.22f, 0.1f, 0.02f, 16);
        barrel.Paint("#101114").Place(new Vector3(0.655f, 0, 0), new Vector3(0, 0, -90)).Cylinder(0.13f, 0.02f, 0f, 12);
        barrel.Paint("#2e3138").Place(new Vector3(-0.33f, 0, 0)).Sphere(0.2f, 12, 8);
        barrel.Paint("#7a4f2a").Place(new Vector3(0, -0.12f, 0), new Vector3(90, 0, 0)).Cylinder(0.16f, 0.7f, 0.02f, 14);
        Models.Part(pivot, "Barrel", barrel, Vector3.Zero);
        // A child of the cannon and not of the pivot, so the topple clip does not move it. It lies
        // at 0.75, a little beyond the barrel's end, so shots start outside the drawn metal.
        var muzzle = cannon.AddChild("Muzzle");
        muzzle.LocalPosition = new Vector3(0.75f, 0, 0);
        // A quarter turn about y takes +z to +x, which makes the point look right.
        muzzle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Kinematic and without gravity, so the cannon stays up at 0.9 while the trestle stands;
        // BreakCannon receives this body.
        var rigid = cannon.Add<RigidBody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        // The barrel dips to -35 degrees at 0.35 s and settles back to -28 by 0.5 s, while it
        // drops 0.7, from 0.9 to 0.2 above the floor.
        var topple = new AnimationClip("Breaking")
            .Rotation("Pivot", null, null, Curve.Smooth(0, 0, 0.35f, -35f, 0.5f, -28f))
            .Position("Pivot", null, Curve.Smooth(0, 0, 0.35f, -0.7f), null);
        var graph = new AnimatorGraph().Trigger("Breaking");
        var layer = graph.Layer("Base");
        layer.State("Stand").To(layer.State("Breaking", topple)).If("Breaking");
        // The controller sits on the cannon, so the clip's path "Pivot" starts from there and not
        // from the stand.
        var anim = cannon.Add<AnimationController>(a => a.Graph = graph);
        var firing = cannon.Add<Cannon>(c => (c._Muzzle, c._TemplateShell) = (muzzle, ShellTemplates.CannonBall));

        // Covers the trestle up to 0.69, just over its top board at 0.68; the barrel above it gets
        // no shape.
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(1f, 0.7f, 0.8f), new Vector3(0, 0.34f, 0)));
        // Blending has to be transparent for a fade to show. Each stand makes its own material, so
        // changing one leaves the other stands alone.
        var see = new Material("CannonFade", Shaders.Lit) { Blend = BlendMode.Transparent };
        return o.Add<BreakCannon>(b =>
        {
            (b._RigidCannon, b._Anim, b._Board, b._BreakBoad, b._Cannon) = (rigid, anim, board, wreck, firing);
            (b._MatTransparent, b._TemplateEffect) = (see, Splinters);
        });
    }

    /// <summary>The point a cannon on the stand shoots from, looking right.</summary>
    public static SceneObject Muzzle(SceneObject stand) => stand.Find("Cannon/Muzzle")!;

    private static void Debris(SceneObject o, string from, string to, int count, float size)
    {
        // Longer than the longest particle life of 1.2 s, so the last bits have faded before this
        // time is up.
        o.Add<Fleeting>(f => f._Sec = 1.5f);
        o.Add<ParticleSystem>(p =>
        {
            (p.Duration, p.Rate, p.Looping) = (0.1f, 0f, false);
            // With the rate at 0 this burst at time 0 is the only source of particles, so count is
            // the whole amount.
            p.Bursts.Add(new ParticleBurst(0f, count));
            (p.MinSpeed, p.MaxSpeed, p.Spread, p.Gravity, p.Drag) = (1.5f, 4f, 60f, 1.4f, 0.8f);
            (p.MinLifetime, p.MaxLifetime, p.StartSize, p.EndSize) = (0.7f, 1.2f, size, size * 0.7f);
            (p.StartColor, p.EndColor, p.Blend) = (Color.Hex(from), Color.Hex(to).WithAlpha(0f), BlendMode.Transparent);
            p.StartRadius = 0.3f;
        });
    }

    /// <summary>A closed loop of tube lying flat at height <paramref name="y"/>.</summary>
    private static void RingY(MeshBuilder m, float y, float radius, float thickness)
    {
        // Point 20 falls on point 0 after a full turn, which closes the ring; since the ends meet,
        // the tube needs no caps.
        var loop = new List<Vector3>();
        for (var i = 0; i <= 20; i++)
        {
            var a = MathF.Tau * i / 20f;
            loop.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius));
        }
        m.Place(Vector3.Zero).Tube(loop, thickness, 6, caps: false);
    }

    /// <summary>
    /// Starts out burning at 36 sparks a second. It returns the particle system so that a caller
    /// can change it, as BuildCharge does to begin with a rate of 0.
    /// </summary>
    private static ParticleSystem Sparks(SceneObject at) =>
        at.Add<ParticleSystem>(p =>
        {
            (p.Looping, p.Rate) = (true, 36f);
            (p.MinLifetime, p.MaxLifetime, p.MinSpeed, p.MaxSpeed, p.Spread) = (0.12f, 0.3f, 0.8f, 1.8f, 70f);
            (p.Gravity, p.StartSize, p.EndSize) = (0.4f, 0.07f, 0.01f);
            (p.StartColor, p.EndColor, p.Blend) = (Color.Hex("#fff2a0"), Color.Hex("#ff6a1a").WithAlpha(0f), BlendMode.Additive);
        });

    /// <summary>On "Action" the named part is gone within <paramref name="seconds"/>.</summary>
    private static void Vanish(SceneObject o, string part, float seconds)
    {
        // The three axes shrink together, so the part keeps its shape on the way to 0. The clip's
        // path starts at o, so the part has to be named as seen from there.
        var gone = new AnimationClip("Spent").Scale(
            part,
            Curve.Linear(0, 1, seconds, 0),
            Curve.Linear(0, 1, seconds, 0),
            Curve.Linear(0, 1, seconds, 0)
        );
        var graph = new AnimatorGraph().Trigger("Action");
        var layer = graph.Layer("Base");
        layer.State("Armed").To(layer.State("Spent", gone)).If("Action");
        // This is the object's animation controller with its one graph; an object that needs other
        // clips on "Action" builds its own graph instead, as the bucket and the charge do.
        o.Add<AnimationController>(a => a.Graph = graph);
    }
}
