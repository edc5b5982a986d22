/*
 * Assembles a cannon as a tree of scene objects: a still carriage, a barrel that recoils, a flash
 * and a smoke puff, a collision box and the component that fires. The template calls the builder
 * with a cannon ball, and a caller may pass another shell. Meshes and children come first, because
 * the animation clips address the barrel, flash and smoke by name. The strike graph is then built
 * and given two more transitions, and last the firing component receives the muzzle and the shell.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props.Projectiles;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The cannon: a black barrel on a wooden carriage, its mouth facing +x. It fires at whoever stands in front of it,
/// with a flash and a puff of smoke, kicking back with each shot, unless something stands in between.
/// </summary>
public static class Cannons
{
    /// <summary>Height of the barrel's axis over the floor.</summary>
    public const float BarrelHeight = 0.55f;
    private const float Length = 0.95f;

    /// <summary>Where the barrel's mouth is, along its axis.</summary>
    private const float Mouth = Length - 0.2f;

    /// <summary>The scale of a part that is not there: small rather than zero, so that it still has a shape to draw.</summary>
    private const float Hidden = 0.001f;

    /// <summary>
    /// The shell template is read inside the lambda, so it is looked up when a cannon is built and
    /// not when this field is initialised.
    /// </summary>
    public static readonly Template Cannon = new("Hazards/Cannon", o => Build(o, ShellTemplates.CannonBall));

    /// <summary>A cannon that fires <paramref name="shell"/>.</summary>
    public static void Build(SceneObject o, Template? shell)
    {
        var carriage = new MeshBuilder();
        carriage.Paint("#8a5a34").Place(new Vector3(-0.1f, 0.28f, 0)).RoundedBox(new Vector3(0.8f, 0.22f, 0.5f), 0.05f);
        foreach (var z in new[] { -0.3f, 0.3f })
        {
            // The wheel's radius equals its height of 0.2, so its rim just touches the floor; the
            // quarter turn about x lays its axle along z.
            carriage.Paint("#6d4526").Place(new Vector3(-0.1f, 0.2f, z), new Vector3(90, 0, 0)).Cylinder(0.2f, 0.07f, 0.02f, 16);
            carriage.Paint("#3b4049").Place(new Vector3(-0.1f, 0.2f, z * 1.15f), new Vector3(90, 0, 0)).Cylinder(0.06f, 0.04f, 0.01f, 10);
        }
        Models.Show(o, "CannonCarriage", carriage);

        // A separate child, so that recoil moves the barrel and leaves the carriage still. The
        // muzzle hangs under it and follows both its kick and its squash: 0.05 s into a shot it
        // sits at x = -0.22 + 0.9 * 0.9 = 0.59.
        var barrel = o.AddChild("Barrel");
        barrel.LocalPosition = new Vector3(0, BarrelHeight, 0);
        var b = new MeshBuilder();
        // Turning by -90 about z points the shape's own up along +x, with the wide 0.22 end at the
        // breech and the narrow 0.16 end at the mouth.
        b.Paint("#2b2f36").Place(new Vector3(Length / 2f - 0.25f, 0, 0), new Vector3(0, 0, -90)).Frustum(0.22f, 0.16f, Length, 0.03f, 18);
        b.Paint("#c9a227").Place(new Vector3(Length - 0.28f, 0, 0), new Vector3(0, 0, -90)).Cylinder(0.2f, 0.1f, 0.03f, 18);
        b.Paint("#111111").Place(new Vector3(Length - 0.22f, 0, 0), new Vector3(0, 0, -90)).Cylinder(0.11f, 0.02f, 0f, 14);
        b.Paint("#2b2f36").Place(new Vector3(-0.3f, 0, 0)).Sphere(0.2f, 14, 10);
        b.Paint("#c9a227").Place(new Vector3(0.1f, 0, 0), new Vector3(0, 0, -90)).Cylinder(0.215f, 0.05f, 0.01f, 18);
        Models.Show(barrel, "CannonBarrel", b);
        var muzzle = barrel.AddChild("Muzzle");
        muzzle.LocalPosition = new Vector3(Length - 0.05f, 0, 0);
        muzzle.LocalEulerAngles = new Vector3(0, 90, 0);

        // The flash and the puff of smoke out of the mouth, hidden until a shot.
        var flash = o.AddChild("Flash");
        flash.LocalPosition = new Vector3(Mouth, BarrelHeight, 0);
        flash.LocalScale = new Vector3(Hidden);
        var star = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.Tau * i / 7f;
            // Taking a quarter turn off makes ray 0 point along +x instead of up, so the one
            // longer cone, 0.5 against 0.32, shoots straight out of the mouth.
            var ray = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - MathF.PI / 2f);
            star.Paint(i % 2 == 0 ? "#ffd23f" : "#ff8c1a")
                .Place(Vector3.Transform(new Vector3(0, 0.16f, 0), ray) + new Vector3(0.12f, 0, 0), ray)
                .Cone(0.07f, i == 0 ? 0.5f : 0.32f, 0f, 6);
        }
        star.Paint("#fff6c2").Place(new Vector3(0.1f, 0, 0)).Sphere(0.16f, 12, 8);
        Models.Show(flash, "CannonFlash", star, Shaders.Unlit, shadows: false);
        var smoke = o.AddChild("Smoke");
        smoke.LocalPosition = new Vector3(Mouth + 0.2f, BarrelHeight, 0);
        smoke.LocalScale = new Vector3(Hidden);
        var puff = new MeshBuilder().Paint("#e9e6e1");
        foreach (
            var (at, r) in new[]
            {
                (new Vector3(0, 0, 0), 0.2f),
                (new Vector3(0.2f, 0.1f, 0.05f), 0.16f),
                (new Vector3(0.05f, 0.18f, -0.05f), 0.14f),
                (new Vector3(-0.12f, 0.12f, 0), 0.12f),
            }
        )
            puff.Place(at).Sphere(r, 12, 8);
        Models.Show(smoke, "CannonSmoke", puff, shadows: false);

        // A shot kicks the barrel back and lets it roll forward again.
        var idle = new AnimationClip("Idle", loop: true, length: 1f)
            .Position(barrel.Name, Curve.Constant(0), Curve.Constant(BarrelHeight), Curve.Constant(0))
            .Scale(flash.Name, Curve.Constant(Hidden), Curve.Constant(Hidden), Curve.Constant(Hidden))
            .Scale(smoke.Name, Curve.Constant(Hidden), Curve.Constant(Hidden), Curve.Constant(Hidden));
        var flare = Curve.Linear(0, Hidden, 0.03f, 1.4f, 0.15f, 1.1f, 0.24f, Hidden);
        var billow = Curve.Smooth(0, Hidden, 0.05f, 0.6f, 0.25f, 1.1f, 0.5f, 1.3f, 0.7f, Hidden);
        // Barrel and scale tracks start and end at their resting values, so entering and leaving
        // the strike shows no jump. Smoke alone ends displaced, at Mouth + 0.6, but by then, at
        // 0.7 s, it has shrunk to Hidden.
        var fire = new AnimationClip("Strike")
            .Position(
                barrel.Name,
                Curve.Smooth(0, 0, 0.05f, -0.22f, 0.45f, 0),
                Curve.Smooth(0, BarrelHeight, 0.05f, BarrelHeight + 0.05f, 0.45f, BarrelHeight),
                Curve.Constant(0)
            )
            .Scale(
                barrel.Name,
                Curve.Smooth(0, 1f, 0.05f, 0.9f, 0.3f, 1f),
                Curve.Smooth(0, 1f, 0.05f, 1.12f, 0.3f, 1f),
                Curve.Smooth(0, 1f, 0.05f, 1.12f, 0.3f, 1f)
            )
            .Scale(flash.Name, flare, flare, flare)
            .Scale(smoke.Name, billow, billow, billow)
            .Position(
                smoke.Name,
                Curve.Smooth(0, Mouth + 0.15f, 0.7f, Mouth + 0.6f),
                Curve.Smooth(0, BarrelHeight, 0.7f, BarrelHeight + 0.3f),
                Curve.Constant(0)
            );
        var anim = Parts.Strikes(o, "Action", idle, fire, null);
        var graph = anim.Graph!;
        graph.Layers[0].States[1].To(graph.Layers[0].States[0]).AfterExitTime(1f);
        // Another "Action" during the strike starts it over, so a quick second shot gets its own
        // kick and flash.
        graph.Layers[0].States[1].To(graph.Layers[0].States[1]).If("Action").RestartingSelf();

        var body = o.AddChild("Body");
        body.LocalPosition = new Vector3(-0.1f, 0.35f, 0);
        // Reaches from x = -0.55 to 0.35, well short of the resting muzzle at 0.9, and does not
        // move with the recoil.
        body.Add<BoxShape>(s => s.Size = new Vector3(0.9f, 0.5f, 0.5f));

        o.Add<Cannon>(c => (c._Muzzle, c._TemplateShell) = (muzzle, shell));
    }
}
