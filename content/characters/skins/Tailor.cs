using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>The few shapes the wardrobe needs beyond the mesh builder's own: rings, brims and stripes.</summary>
internal static class Tailor
{
    /// <summary>Middle of the head sphere in the head bone's frame, and its radius.</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.2f, 0);
    public const float HeadRadius = 0.2f;

    /// <summary>Where the held prop's grip is, in the forearm's frame.</summary>
    public static readonly Vector3 Hand = new(0, -Figure.ForeArm, 0);

    /// <summary>A grip that holds a prop built along +z out to the side and down, where the front view shows it whole.</summary>
    public static readonly Vector3 Outward = new(45f, -60f, 0f);

    /// <summary>A grip that raises a staff beside the forearm.</summary>
    public static readonly Vector3 Raised = new(-60f, -45f, 0f);

    /// <summary>A torus lying flat (in x-z) at the current placement.</summary>
    public static MeshBuilder Ring(this MeshBuilder m, Vector3 at, float radius, float cord, Vector3? tilt = null, int sides = 20)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var a = MathF.Tau * i / 10 - MathF.PI / 2;
            profile.Add(new Vector2(radius + cord * MathF.Cos(a), cord * MathF.Sin(a)));
        }
        return m.Place(at, tilt ?? Vector3.Zero).Lathe(profile, sides);
    }

    /// <summary>
    /// The profile of a hat's dome from its rim up to its crown, for a lathe: a little fuller at the shoulder than
    /// a half ellipse, as a helmet or a cap is.
    /// </summary>
    public static List<Vector2> Dome(float radius, float height)
    {
        const int steps = 8;
        const float fullness = 2.5f;
        var profile = new List<Vector2>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI / 2 * i / steps;
            profile.Add(new Vector2(radius * MathF.Pow(MathF.Cos(a), 2 / fullness), height * MathF.Pow(MathF.Sin(a), 2 / fullness)));
        }
        return profile;
    }

    /// <summary>A flat round brim of <paramref name="radius"/> at height <paramref name="y"/>, tipped forward by <paramref name="tip"/> degrees.</summary>
    public static MeshBuilder Brim(this MeshBuilder m, float y, float radius, float thickness = 0.014f, float tip = 0f, float z = 0f) =>
        m.Place(new Vector3(0, y, z), new Vector3(tip, 0, 0)).Cylinder(radius, thickness, thickness * 0.45f, 28);

    /// <summary>A band round the torso's capsule at height <paramref name="y"/>.</summary>
    public static MeshBuilder Belt(this MeshBuilder m, float y, float height = 0.035f, float radius = 0.132f) =>
        m.Place(new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1f, 1f, 0.84f)).Cylinder(radius, height, 0.008f, 24);

    /// <summary>A point on the torso's front at height y and sideways x, lifted off the cloth by <paramref name="lift"/>.</summary>
    public static Vector3 Chest(float x, float y, float lift = 0.004f)
    {
        // The torso is a capsule of radius 0.128 squashed to 0.82 in depth.
        var r = 0.128f;
        var z = MathF.Sqrt(MathF.Max(0f, r * r - x * x)) * 0.82f;
        return new Vector3(x, y, z + lift);
    }

    /// <summary>A point on the head's surface at the given height above the neck and angle from the front (radians, + toward +x).</summary>
    public static Vector3 OnHead(float y, float angle, float lift = 0f)
    {
        var dy = y - HeadCentre.Y;
        var ring = MathF.Sqrt(MathF.Max(0f, HeadRadius * HeadRadius - dy * dy)) + lift;
        return new Vector3(MathF.Sin(angle) * ring * 1.04f, y, MathF.Cos(angle) * ring);
    }
}
