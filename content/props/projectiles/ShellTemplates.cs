using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Shell;
using AttributeComponent = KestroGame.App.Game.Collision.Attribute;

namespace KestroContent.Props.Projectiles;

/// <summary>
/// What flies: the shots of the weapons and the cannon, and the blasts and splashes that explosives leave. Each
/// template flies along its own forward axis; a spawner turns it to look where it shoots.
/// </summary>
public static class ShellTemplates
{
    public static readonly Template Bullet = new("Shell/Bullet", BuildBullet);
    public static readonly Template Arrow = new("Shell/Arrow", BuildArrow);
    public static readonly Template Knife = new("Shell/Knife", BuildKnife);
    public static readonly Template Grenade = new("Shell/Grenade", BuildGrenade);
    public static readonly Template CannonBall = new("Shell/CannonBall", BuildCannonBall);
    public static readonly Template Explosion = new("Shell/Explosion", BuildExplosion);
    public static readonly Template WaterSplash = new("Shell/WaterSplash", BuildWaterSplash);

    /// <summary>How far a blast reaches.</summary>
    public const float ExplosionRadius = 1.6f;

    /// <summary>How far a splash of water reaches.</summary>
    public const float SplashRadius = 1.1f;

    public static IEnumerable<Template> All => [Bullet, Arrow, Knife, Grenade, CannonBall, Explosion, WaterSplash];

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        foreach (var template in All)
            catalog.AddTemplate(template);
        return catalog;
    }

    /// <summary>
    /// A brass slug drawn far larger than life, with a hot yellow tracer behind it: a real bullet would be a dot in a
    /// phone's frame and gone between two frames.
    /// </summary>
    private static void BuildBullet(SceneObject o)
    {
        Flying(o, mass: 0.05f, gravity: false);
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.12f, true));
        var m = new MeshBuilder();
        m.Paint("#ffc93c").Place(new Vector3(0, 0, 0.04f), new Vector3(90, 0, 0)).Capsule(0.11f, 0.42f, 12, 6);
        m.Paint("#fff6d0").Place(new Vector3(0, 0.05f, 0.1f), new Vector3(90, 0, 0)).Capsule(0.04f, 0.2f, 8, 4);
        m.Paint("#b8602a").Place(new Vector3(0, 0, -0.14f), new Vector3(90, 0, 0)).Cylinder(0.115f, 0.12f, 0.02f, 12);
        Models.Show(o, "Bullet", m);
        Trail(o, 0.3f, 0.2f, "#fff27a", "#ff5a1a");
        o.Add<ShellVelocity>(s => (s._Speed, s._Life, s._IsDetectedTrigger) = (14f, 2f, true));
    }

    /// <summary>A wooden arrow with a steel head and red feathers; it sticks where it strikes.</summary>
    private static void BuildArrow(SceneObject o)
    {
        Flying(o, mass: 0.1f, gravity: false);
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (new Vector3(0.16f, 0.16f, 0.3f), new Vector3(0, 0, 0.3f), true));
        var m = new MeshBuilder();
        // Thicker than life so that it reads at a glance; the collider stays the head's.
        m.Paint("#9a6434").Place(Vector3.Zero, new Vector3(90, 0, 0)).Cylinder(0.045f, 0.84f, 0.01f, 8);
        m.Paint("#e8edf2").Place(new Vector3(0, 0, 0.42f), new Vector3(90, 0, 0)).Cone(0.11f, 0.24f, 0f, 8);
        foreach (var turn in new[] { 0f, 120f, 240f })
            m.Paint("#e8372c")
                .Place(new Vector3(0, 0, -0.34f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f))
                .RoundedBox(new Vector3(0.02f, 0.2f, 0.24f), 0.008f);
        Models.Show(o, "Arrow", m);
        Trail(o, 0.25f, 0.12f, "#fff5b8", "#ffb03a");
        o.Add<ShellVelocityFixed>(s => s._Speed = 10f);
    }

    /// <summary>A spinning throwing knife: bright steel blade, dark grip; it stops spinning and sticks where it strikes.</summary>
    private static void BuildKnife(SceneObject o)
    {
        Flying(o, mass: 0.1f, gravity: false);
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.18f, true));
        var m = new MeshBuilder();
        // Drawn half as large again as a real one, the grip red, so that the spinning knife reads in flight.
        m.Paint("#e9eef4").Place(new Vector3(0, 0, 0.17f)).RoundedBox(new Vector3(0.04f, 0.14f, 0.42f), 0.016f);
        m.Paint("#ffffff").Place(new Vector3(0, 0.045f, 0.17f)).RoundedBox(new Vector3(0.044f, 0.025f, 0.4f), 0.008f);
        m.Paint("#e9eef4").Place(new Vector3(0, -0.015f, 0.4f), new Vector3(0, 90, 0)).Cone(0.07f, 0.09f, 0f, 4);
        m.Paint("#6b7079").Place(new Vector3(0, 0, -0.06f)).RoundedBox(new Vector3(0.07f, 0.22f, 0.045f), 0.015f);
        m.Paint("#c8352b").Place(new Vector3(0, 0, -0.2f)).RoundedBox(new Vector3(0.065f, 0.09f, 0.24f), 0.03f);
        Models.Part(o, "Blade", m, Vector3.Zero);
        // A cold streak behind it; sticking into somebody puts it out, in scenery it fades where it struck.
        Trail(o, 0.25f, 0.16f, "#ffffff", "#6fb3ff");
        var spin = new AnimationClip("Spin", loop: true).Rotation("Blade", Curve.Linear(0, 0, 0.3f, 360), null, null);
        var stuck = new AnimationClip("Stuck").Rotation("Blade", Curve.Constant(0), null, null);
        var graph = new AnimatorGraph().Trigger("Action");
        var layer = graph.Layer("Base");
        var flying = layer.State("Spin", spin);
        flying.To(layer.State("Stuck", stuck)).If("Action");
        o.Add<AnimationController>(a => a.Graph = graph);
        o.Add<ShellVelocityFixed>(s => s._Speed = 9f);
    }

    /// <summary>
    /// A smooth green grenade with a yellow band, a steel cap, its lever and a big ring pin, a red light blinking
    /// on top and a spitting fuse: it is about to go off. Where it lands, it blows up.
    /// </summary>
    private static void BuildGrenade(SceneObject o)
    {
        Flying(o, mass: 0.3f, gravity: true);
        o.Add<SphereShape>(s => s.Radius = 0.15f);
        var m = new MeshBuilder();
        m.Paint("#5d7f2e").Place(Vector3.Zero).Ellipsoid(new Vector3(0.17f, 0.2f, 0.17f), 16, 10);
        m.Paint("#a6c46a").Place(new Vector3(-0.07f, 0.08f, -0.1f)).Sphere(0.045f, 8, 6);
        m.Paint("#ffd23a").Place(Vector3.Zero).Cylinder(0.176f, 0.05f, 0.01f, 16);
        m.Paint("#c3c8cf").Place(new Vector3(0, 0.21f, 0)).Cylinder(0.075f, 0.09f, 0.02f, 12);
        m.Paint("#dfe3e8").Place(new Vector3(0.12f, 0.13f, 0), new Vector3(0, 0, -18)).RoundedBox(new Vector3(0.04f, 0.26f, 0.07f), 0.015f);
        Ring(m.Paint("#ffd23a"), new Vector3(-0.13f, 0.25f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), 0.075f, 0.018f);
        Models.Show(o, "Grenade", m);
        var light = new MeshBuilder();
        light.Paint("#ff2a1a").Place(Vector3.Zero).Sphere(0.06f, 10, 6);
        var blink = o.AddChild("Blink");
        blink.LocalPosition = new Vector3(0.02f, 0.27f, 0);
        Models.Show(blink, "Blink", light, Shaders.Unlit, shadows: false);
        // Blinking, quicker and quicker: a clock running out. It has no "Action", so the stop step ignores it.
        var pulse = Curve.Stepped(0, 1.6f, 0.18f, 0.6f, 0.36f, 1.6f, 0.5f, 0.6f, 0.62f, 1.6f, 0.72f, 0.6f, 0.8f, 1.6f);
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Blink", new AnimationClip("Blink", loop: true, length: 0.88f).Scale("Blink", pulse, pulse, pulse));
        o.Add<AnimationController>(a => a.Graph = graph);
        var fuse = o.AddChild("Fuse");
        fuse.LocalPosition = new Vector3(0.02f, 0.28f, 0);
        fuse.Add<ParticleSystem>(p =>
        {
            (p.Looping, p.Rate) = (true, 50f);
            (p.MinLifetime, p.MaxLifetime, p.MinSpeed, p.MaxSpeed, p.Spread) = (0.1f, 0.3f, 1f, 2.2f, 60f);
            (p.Gravity, p.StartSize, p.EndSize) = (0.4f, 0.09f, 0.01f);
            (p.StartColor, p.EndColor, p.Blend) = (Color.Hex("#fff2a0"), Color.Hex("#ff6a1a").WithAlpha(0f), BlendMode.Additive);
        });
        o.Add<ShellGrenade>(s => s._TemplateExplosion = Explosion);
    }

    /// <summary>
    /// A heavy iron ball, lighter than the black barrel it leaves, with a steel band and glints on its upper back,
    /// trailing a thick white smoke that stays a moment where it flew: it is too quick to follow by itself.
    /// </summary>
    private static void BuildCannonBall(SceneObject o)
    {
        Flying(o, mass: 2f, gravity: false);
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.28f, true));
        var m = new MeshBuilder();
        m.Paint("#59606c").Place(Vector3.Zero).Sphere(0.27f, 18, 12);
        // The band runs about the flight axis and the glints sit on both sides, so that either way it is fired
        // the side the camera sees has them.
        Ring(m.Paint("#aab2be"), Vector3.Zero, Quaternion.Identity, 0.268f, 0.03f);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Paint("#d7dde6").Place(new Vector3(side * 0.13f, 0.15f, -0.09f)).Sphere(0.085f, 8, 6);
            m.Paint("#ffffff").Place(new Vector3(side * 0.15f, 0.17f, -0.1f)).Sphere(0.04f, 6, 4);
        }
        Models.Show(o, "CannonBall", m);
        Trail(o, 0.45f, 0.5f, "#f4f1ea", "#b9b4ab");
        o.AddChild("Smoke")
            .Add<ParticleSystem>(p =>
            {
                (p.Looping, p.Rate, p.MaxParticles) = (true, 70f, 120);
                (p.MinLifetime, p.MaxLifetime, p.MinSpeed, p.MaxSpeed, p.Spread) = (0.45f, 0.8f, 0.1f, 0.5f, 180f);
                (p.Gravity, p.Drag, p.StartSize, p.EndSize) = (-0.3f, 1.5f, 0.3f, 0.6f);
                (p.StartColor, p.EndColor, p.Blend) = (
                    Color.Hex("#ffffff").WithAlpha(0.85f),
                    Color.Hex("#a9a49b").WithAlpha(0f),
                    BlendMode.Transparent
                );
                p.StartRadius = 0.1f;
            });
        o.Add<ShellVelocity>(s => (s._Speed, s._Life, s._IsDetectedTrigger) = (6f, 4f, true));
    }

    /// <summary>A flash, a fireball and smoke; the blast itself lasts a tenth of a second and reaches <see cref="ExplosionRadius"/>.</summary>
    private static void BuildExplosion(SceneObject o)
    {
        o.Add<Fleeting>(f => f._Sec = 1.6f);
        Blast(o, "Blast", ExplosionRadius, Attr.Explosion, DamageType.Explosion, 50f, 0.1f);
        Flash(o, "Flash", "#fff0a0", ExplosionRadius * 0.8f, 0.3f);
        Flash(o, "Fireball", "#ff7a1a", ExplosionRadius * 0.6f, 0.45f);
        Burst(o, "Fire", 40, (4f, 8f), 180f, 0.3f, (0.35f, 0.6f), (0.5f, 0.15f), "#ffd24a", "#ff3a12", BlendMode.Additive);
        Burst(o, "Smoke", 24, (1f, 2.5f), 180f, -0.15f, (0.8f, 1.4f), (0.4f, 0.9f), "#6d6a66", "#3b3937", BlendMode.Transparent);
        Burst(o, "Debris", 16, (5f, 9f), 70f, 1.2f, (0.6f, 1f), (0.09f, 0.06f), "#4a3a30", "#2a2420", BlendMode.Transparent);
    }

    /// <summary>A burst of blue water and droplets; it puts out what water puts out and hurts nobody.</summary>
    private static void BuildWaterSplash(SceneObject o)
    {
        o.Add<Fleeting>(f => f._Sec = 2f);
        Blast(o, "Splash", SplashRadius, Attr.Water, DamageType.Contact, 2f, 0.2f);
        // Solid blue, not light added to light: on a bright sky a glow would read as white, not as water.
        Flash(o, "Sheet", "#2f9be8", SplashRadius * 0.8f, 0.6f, flat: true, blend: BlendMode.Transparent);
        Burst(o, "Drops", 60, (3f, 6.5f), 75f, 1f, (0.5f, 0.9f), (0.2f, 0.1f), "#5cc4ff", "#1f7fd0", BlendMode.Transparent);
        Burst(o, "Mist", 14, (0.6f, 1.4f), 180f, 0f, (0.6f, 1f), (0.35f, 0.7f), "#e6f6ff", "#9fd6f5", BlendMode.Transparent);
        // Steam rising where it lands says the fire under it has gone out.
        Burst(o, "Steam", 22, (0.5f, 1.3f), 35f, -0.8f, (1.1f, 1.7f), (0.35f, 0.95f), "#ffffff", "#d6dde2", BlendMode.Transparent);
    }

    private static void Flying(SceneObject o, float mass, bool gravity)
    {
        o.Layer = Layer.Number(Layer.Shell);
        o.Add<RigidBody>(b =>
        {
            b.Mass = mass;
            b.UseGravity = gravity;
            b.AngularDrag = 0.05f;
            // Shots are fast and thin: without it they pass through walls and triggers between two steps.
            b.CollisionDetection = CollisionDetection.Continuous;
        });
    }

    /// <summary>A closed loop of tube about the placed z axis.</summary>
    private static void Ring(MeshBuilder m, Vector3 at, Quaternion turn, float radius, float thickness)
    {
        var loop = new List<Vector3>();
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.Tau * i / 16f;
            loop.Add(new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0));
        }
        m.Place(at, turn).Tube(loop, thickness, 6, caps: false);
    }

    private static void Trail(SceneObject o, float seconds, float width, string head, string tail) =>
        o.Add<TrailRenderer>(t =>
        {
            (t.Lifetime, t.StartWidth, t.EndWidth) = (seconds, width, 0f);
            (t.StartColor, t.EndColor) = (Color.Hex(head).WithAlpha(0.9f), Color.Hex(tail).WithAlpha(0f));
        });

    /// <summary>The part that hits: a sphere carried by a still body, so that it meets scenery as well as bodies.</summary>
    private static void Blast(SceneObject o, string name, float radius, Attr made, DamageType type, float power, float seconds)
    {
        var blast = o.AddChild(name);
        blast.Layer = Layer.Number(Layer.Shell);
        blast.Add<RigidBody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        blast.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (radius, true));
        blast.Add<AttributeComponent>(a => a._Attrs = [made]);
        blast.Add<ShellExplosion>(e => (e._DamageType, e._ExplosionPower, e._Sec) = (type, power, seconds));
    }

    /// <summary>A burst of light, a core with rays all round, that swells and shrinks away.</summary>
    private static void Flash(
        SceneObject o,
        string name,
        string color,
        float size,
        float seconds,
        bool flat = false,
        BlendMode blend = BlendMode.Additive
    )
    {
        var m = new MeshBuilder();
        m.Paint(color).Place(Vector3.Zero).Sphere(0.55f, 16, 10);
        const int rays = 10;
        for (var i = 0; i < rays; i++)
        {
            var angle = MathF.Tau * i / rays;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - MathF.PI / 2f);
            var length = i % 2 == 0 ? 0.75f : 0.55f;
            m.Place(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 0.4f, turn).Cone(0.22f, length, 0f, 6);
        }
        var holder = o.AddChild(name + "Anim");
        var part = holder.AddChild(name);
        var renderer = Models.Show(part, name, m, Shaders.Unlit, shadows: false);
        renderer.Material!.Blend = blend;
        part.LocalScale = Vector3.Zero;
        var grow = Curve.Smooth(0, 0.2f * size, seconds * 0.3f, size, seconds, 0f);
        var squash = flat ? Curve.Smooth(0, 0.1f * size, seconds * 0.3f, 0.4f * size, seconds, 0f) : grow;
        var clip = new AnimationClip(name).Scale(name, grow, squash, grow);
        var graph = new AnimatorGraph();
        graph.Layer("Base").State(name, clip);
        holder.Add<AnimationController>(a => a.Graph = graph);
    }

    private static void Burst(
        SceneObject o,
        string name,
        int count,
        (float Min, float Max) speed,
        float spread,
        float gravity,
        (float Min, float Max) life,
        (float Start, float End) size,
        string from,
        string to,
        BlendMode blend
    ) =>
        o.AddChild(name)
            .Add<ParticleSystem>(p =>
            {
                (p.Duration, p.Rate, p.Looping) = (0.1f, 0f, false);
                p.Bursts.Add(new ParticleBurst(0f, count));
                (p.MinSpeed, p.MaxSpeed, p.Spread, p.Gravity, p.Drag) = (speed.Min, speed.Max, spread, gravity, 2.2f);
                (p.MinLifetime, p.MaxLifetime, p.StartSize, p.EndSize) = (life.Min, life.Max, size.Start, size.End);
                (p.StartColor, p.EndColor, p.Blend) = (Color.Hex(from), Color.Hex(to).WithAlpha(0f), blend);
                p.StartRadius = 0.15f;
            });
}
