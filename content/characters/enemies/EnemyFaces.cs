using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The moods an enemy's face shows: watchful, angry in its attack, and knocked out. The eyes sit on the front of
/// the head, so the way an enemy looks is the way its face points. Each face is a mesh of its own in the head bone's
/// frame; the clips bring one forward and sink the others.
/// </summary>
internal static class EnemyFaces
{
    public const string Calm = "FaceCalm";
    public const string Angry = "FaceAngry";
    public const string Dead = "FaceDead";

    public static readonly string[] All = [Calm, Angry, Dead];

    private static readonly Color Ink = Color.Hex("#1d1a22");
    private static readonly Color Mouth = Color.Hex("#6e1f28");
    private static readonly Color Tongue = Color.Hex("#f07b87");

    /// <summary>Where the features go: the right eye (x above 0) and its size, the brow's lift above it, the mouth or none.</summary>
    public sealed record Layout(
        Vector3 Eye,
        float EyeSize,
        float BrowLift,
        Vector3? Mouth = null,
        float MouthWidth = 0.04f,
        bool Glasses = false
    )
    {
        public Color Iris { get; init; } = Ink;
        public Color Sclera { get; init; } = Color.White;
    }

    public static IEnumerable<(string Name, MeshBuilder Face)> On(Layout l)
    {
        yield return (Calm, Eyes(l, 1f).Append(Brows(l, 18f)).Append(Line(l)));
        yield return (Angry, Eyes(l, 0.7f).Append(Brows(l, 34f)).Append(Shout(l)));
        yield return (Dead, Crosses(l).Append(Wave(l)));
    }

    private static IEnumerable<Vector3> Sides(Vector3 eye)
    {
        yield return eye;
        yield return eye with
        {
            X = -eye.X,
        };
    }

    /// <summary>A white eye with a dark pupil looking ahead; <paramref name="open"/> below 1 narrows it into a glare.</summary>
    private static MeshBuilder Eyes(Layout l, float open)
    {
        var m = new MeshBuilder();
        if (l.Glasses)
            return m;
        foreach (var e in Sides(l.Eye))
        {
            var s = l.EyeSize;
            m.Paint(l.Sclera).Place(e).Ellipsoid(new Vector3(s, s * open, s * 0.6f), 12, 8);
            m.Paint(l.Iris)
                .Place(e + new Vector3(0, -s * 0.1f * open, s * 0.45f))
                .Ellipsoid(new Vector3(s * 0.55f, s * 0.6f * open, s * 0.35f), 10, 6);
            m.Paint(Color.White).Place(e + new Vector3(s * 0.2f, s * 0.2f * open, s * 0.75f)).Sphere(s * 0.18f, 6, 4);
        }
        return m;
    }

    /// <summary>Brows whose inner ends come down by <paramref name="tilt"/> degrees: a frown.</summary>
    private static MeshBuilder Brows(Layout l, float tilt)
    {
        var m = new MeshBuilder().Paint(Ink);
        foreach (var e in Sides(l.Eye))
        {
            var side = MathF.Sign(e.X);
            var centre = e + new Vector3(0, l.EyeSize + l.BrowLift, l.EyeSize * 0.4f);
            var rise = MathF.Tan(tilt * MathF.PI / 180f) * l.EyeSize;
            m.Place(Vector3.Zero)
                .Tube(
                    [centre + new Vector3(-side * l.EyeSize, -rise, 0.01f), centre + new Vector3(side * l.EyeSize, rise, -0.005f)],
                    l.EyeSize * 0.28f,
                    6
                );
        }
        return m;
    }

    private static MeshBuilder Crosses(Layout l)
    {
        var m = new MeshBuilder().Paint(Ink).Place(Vector3.Zero);
        foreach (var e in Sides(l.Eye))
        {
            var d = l.EyeSize * 0.8f;
            var f = e + new Vector3(0, 0, l.EyeSize * 0.4f);
            m.Tube([f + new Vector3(-d, -d, 0), f + new Vector3(d, d, 0)], l.EyeSize * 0.25f, 6);
            m.Tube([f + new Vector3(-d, d, 0), f + new Vector3(d, -d, 0)], l.EyeSize * 0.25f, 6);
        }
        return m;
    }

    private static MeshBuilder Line(Layout l)
    {
        var m = new MeshBuilder();
        if (l.Mouth is not { } p)
            return m;
        var w = l.MouthWidth;
        return m.Paint(Mouth)
            .Place(Vector3.Zero)
            .Tube([p + new Vector3(-w, 0.004f, -0.004f), p, p + new Vector3(w, -0.006f, -0.004f)], 0.008f, 6);
    }

    private static MeshBuilder Shout(Layout l)
    {
        var m = new MeshBuilder();
        if (l.Mouth is not { } p)
            return m;
        var w = l.MouthWidth;
        m.Paint(Mouth).Place(p).Ellipsoid(new Vector3(w, w * 0.75f, 0.014f), 14, 8);
        m.Paint(Color.White).Place(p + new Vector3(0, w * 0.5f, 0.006f)).Ellipsoid(new Vector3(w * 0.8f, w * 0.2f, 0.01f), 10, 6);
        return m;
    }

    private static MeshBuilder Wave(Layout l)
    {
        var m = new MeshBuilder();
        if (l.Mouth is not { } p)
            return m;
        var w = l.MouthWidth;
        m.Paint(Mouth)
            .Place(Vector3.Zero)
            .Tube(
                [
                    p + new Vector3(-w, 0, 0),
                    p + new Vector3(-w / 3, 0.01f, 0),
                    p + new Vector3(w / 3, -0.008f, 0),
                    p + new Vector3(w, 0.004f, 0),
                ],
                0.008f,
                6
            );
        m.Paint(Tongue).Place(p + new Vector3(w * 0.4f, -0.02f, 0.002f)).Ellipsoid(new Vector3(0.014f, 0.02f, 0.01f), 8, 6);
        return m;
    }
}
