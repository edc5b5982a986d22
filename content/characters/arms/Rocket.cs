/*
 * Defines the rocket as a template that Register puts into a content catalog, with Build as the
 * recipe that fills in its scene object. Physics, mesh, trail and flight settings all go onto that
 * one object, and the model lies along z with its warhead toward +z.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props;
using KestroGame.App;
using KestroGame.App.Game.Shell;

namespace KestroContent.Characters.Arms;

/// <summary>The launcher's rocket: an olive tube with a red warhead and fins, flying straight on a plume of smoke.</summary>
public static class Rocket
{
    public static readonly Template Template = new("Shell/Rocket", Build);

    public static ContentCatalog Register(ContentCatalog catalog) => catalog.AddTemplate(Template);

    private static void Build(SceneObject o)
    {
        o.Layer = Layer.Number(Layer.Shell);
        o.Add<RigidBody>(b =>
        {
            (b.Mass, b.UseGravity) = (0.3f, false);
            b.CollisionDetection = CollisionDetection.Continuous;
        });
        // The trigger's 0.14 radius is twice the tube's 0.07, so contact is noticed a little
        // outside the drawn side, and as a trigger it reports overlaps without pushing.
        o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.14f, true));
        var m = new MeshBuilder();
        // The 90 degree turn about x swings the upright cylinder's axis from +y onto +z.
        m.Paint("#5d6b2f").Place(Vector3.Zero, new Vector3(90, 0, 0)).Cylinder(0.07f, 0.34f, 0.02f, 12);
        m.Paint("#e23b2e").Place(new Vector3(0, 0, 0.22f), new Vector3(90, 0, 0)).Cone(0.075f, 0.14f, 0.01f, 12);
        // Paint holds until the next Paint, so this one call colors the fins placed in the loop.
        m.Paint("#3a3f48");
        foreach (var turn in new[] { 45f, 135f, 225f, 315f })
            m.Place(new Vector3(0, 0, -0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f))
                .RoundedBox(new Vector3(0.012f, 0.2f, 0.1f), 0.005f);
        m.Paint("#ffb13b").Place(new Vector3(0, 0, -0.19f)).Sphere(0.05f, 8, 6);
        Models.Show(o, "Rocket", m);
        o.Add<TrailRenderer>(t =>
        {
            (t.Lifetime, t.StartWidth, t.EndWidth) = (0.4f, 0.14f, 0.02f);
            (t.StartColor, t.EndColor) = (Color.Hex("#ff9a3c").WithAlpha(0.9f), Color.Hex("#8d8880").WithAlpha(0f));
        });
        o.Add<ShellVelocity>(s => (s._Speed, s._Life, s._IsDetectedTrigger) = (8f, 3f, true));
    }
}
