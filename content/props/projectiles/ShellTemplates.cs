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

    /// <summary>A small brass slug with a hot streak behind it.</summary>
    private static void BuildBullet(SceneObject o)
    {
        Flying(o, mass: 0.05f, gravity: false);
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.12f, true));
        var m = new MeshBuilder();
        m.Paint("#d9a441").Place(Vector3.Zero, new Vector3(90, 0, 0)).Capsule(0.07f, 0.26f, 10, 6);
        m.Paint("#b06a2c").Place(new Vector3(0, 0, -0.1f), new Vector3(90, 0, 0)).Cylinder(0.075f, 0.08f, 0.01f, 10);
        Models.Show(o, "Bullet", m);
        Trail(o, 0.18f, 0.09f, "#fff3b0", "#ff9a3c");
        o.Add<ShellVelocity>(s => (s._Speed, s._Life, s._IsDetectedTrigger) = (14f, 2f, true));
    }

    /// <summary>A wooden arrow with a steel head and red feathers; it sticks where it strikes.</summary>
    private static void BuildArrow(SceneObject o)
    {
        Flying(o, mass: 0.1f, gravity: false);
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (new Vector3(0.16f, 0.16f, 0.3f), new Vector3(0, 0, 0.3f), true));
        var m = new MeshBuilder();
        m.Paint("#8a5a32").Place(Vector3.Zero, new Vector3(90, 0, 0)).Cylinder(0.025f, 0.8f, 0f, 8);
        m.Paint("#c9d1da").Place(new Vector3(0, 0, 0.4f), new Vector3(90, 0, 0)).Cone(0.06f, 0.16f, 0f, 8);
        foreach (var turn in new[] { 0f, 120f, 240f })
            m.Paint("#d8362f")
                .Place(new Vector3(0, 0, -0.33f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f))
                .RoundedBox(new Vector3(0.012f, 0.1f, 0.18f), 0.005f);
        Models.Show(o, "Arrow", m);
        Trail(o, 0.12f, 0.04f, "#ffffff", "#ffffff");
        o.Add<ShellVelocityFixed>(s => s._Speed = 10f);
    }

    /// <summary>A spinning throwing knife: bright steel blade, dark grip; it stops spinning and sticks where it strikes.</summary>
    private static void BuildKnife(SceneObject o)
    {
        Flying(o, mass: 0.1f, gravity: false);
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.18f, true));
        var m = new MeshBuilder();
        m.Paint("#e4e9ef").Place(new Vector3(0, 0, 0.12f)).RoundedBox(new Vector3(0.03f, 0.09f, 0.3f), 0.012f);
        m.Paint("#ffffff").Place(new Vector3(0, 0.03f, 0.12f)).RoundedBox(new Vector3(0.032f, 0.015f, 0.28f), 0.006f);
        m.Paint("#e4e9ef").Place(new Vector3(0, -0.01f, 0.28f), new Vector3(0, 90, 0)).Cone(0.045f, 0.06f, 0f, 4);
        m.Paint("#8b8f96").Place(new Vector3(0, 0, -0.04f)).RoundedBox(new Vector3(0.05f, 0.14f, 0.03f), 0.01f);
        m.Paint("#3a2a22").Place(new Vector3(0, 0, -0.14f)).RoundedBox(new Vector3(0.045f, 0.06f, 0.17f), 0.02f);
        Models.Part(o, "Blade", m, Vector3.Zero);
        var spin = new AnimationClip("Spin", loop: true).Rotation("Blade", Curve.Linear(0, 0, 0.3f, 360), null, null);
        var stuck = new AnimationClip("Stuck").Rotation("Blade", Curve.Constant(0), null, null);
        var graph = new AnimatorGraph().Trigger("Action");
        var layer = graph.Layer("Base");
        var flying = layer.State("Spin", spin);
        flying.To(layer.State("Stuck", stuck)).If("Action");
        o.Add<AnimationController>(a => a.Graph = graph);
        o.Add<ShellVelocityFixed>(s => s._Speed = 9f);
    }

    /// <summary>A green pineapple grenade with its lever and a spitting fuse; where it lands, it blows up.</summary>
    private static void BuildGrenade(SceneObject o)
    {
        Flying(o, mass: 0.3f, gravity: true);
        o.Add<SphereShape>(s => s.Radius = 0.15f);
        var m = new MeshBuilder();
        m.Paint("#4f6b2c").Place(Vector3.Zero).Ellipsoid(new Vector3(0.15f, 0.17f, 0.15f), 12, 8);
        for (var i = -1; i <= 1; i++)
            m.Paint("#3c5420").Place(new Vector3(0, i * 0.07f, 0)).Cylinder(0.155f - MathF.Abs(i) * 0.03f, 0.02f, 0f, 12);
        m.Paint("#9aa0a8").Place(new Vector3(0, 0.19f, 0)).Cylinder(0.05f, 0.06f, 0.01f, 10);
        m.Paint("#b9bec6").Place(new Vector3(0.07f, 0.16f, 0), new Vector3(0, 0, -25)).RoundedBox(new Vector3(0.03f, 0.18f, 0.05f), 0.01f);
        m.Paint("#e0c341").Place(new Vector3(-0.07f, 0.21f, 0), new Vector3(90, 0, 0)).Cylinder(0.04f, 0.012f, 0f, 10);
        Models.Show(o, "Grenade", m);
        var fuse = o.AddChild("Fuse");
        fuse.LocalPosition = new Vector3(0, 0.24f, 0);
        fuse.Add<ParticleSystem>(p =>
        {
            (p.Looping, p.Rate) = (true, 40f);
            (p.MinLifetime, p.MaxLifetime, p.MinSpeed, p.MaxSpeed, p.Spread) = (0.1f, 0.25f, 0.8f, 1.8f, 60f);
            (p.Gravity, p.StartSize, p.EndSize) = (0.4f, 0.06f, 0.01f);
            (p.StartColor, p.EndColor, p.Blend) = (Color.Hex("#fff2a0"), Color.Hex("#ff6a1a").WithAlpha(0f), BlendMode.Additive);
        });
        o.Add<ShellGrenade>(s => s._TemplateExplosion = Explosion);
    }

    /// <summary>A heavy black iron ball trailing smoke.</summary>
    private static void BuildCannonBall(SceneObject o)
    {
        Flying(o, mass: 2f, gravity: false);
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.28f, true));
        var m = new MeshBuilder();
        m.Paint("#24262b").Place(Vector3.Zero).Sphere(0.27f, 16, 10);
        m.Paint("#5b606a").Place(new Vector3(-0.08f, 0.1f, -0.2f)).Sphere(0.07f, 8, 6);
        Models.Show(o, "CannonBall", m);
        Trail(o, 0.35f, 0.4f, "#c9c4bc", "#8d8880");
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
        o.Add<Fleeting>(f => f._Sec = 1.4f);
        Blast(o, "Splash", SplashRadius, Attr.Water, DamageType.Contact, 2f, 0.2f);
        Flash(o, "Sheet", "#7fd0ff", SplashRadius * 0.8f, 0.35f, flat: true);
        Burst(o, "Drops", 50, (3f, 6f), 75f, 1f, (0.5f, 0.9f), (0.16f, 0.08f), "#bfe9ff", "#3a9be0", BlendMode.Transparent);
        Burst(o, "Mist", 14, (0.6f, 1.4f), 180f, 0f, (0.6f, 1f), (0.35f, 0.7f), "#e6f6ff", "#9fd6f5", BlendMode.Transparent);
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
    private static void Flash(SceneObject o, string name, string color, float size, float seconds, bool flat = false)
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
        renderer.Material!.Blend = BlendMode.Additive;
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
