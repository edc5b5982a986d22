using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props;

namespace KestroContent.Stages.Kit;

public sealed partial class StageKit
{
    private const float GrateThickness = 0.16f;

    /// <summary>
    /// An iron grate whose top runs from <paramref name="from"/> to <paramref name="to"/> at height
    /// <paramref name="y"/>: a frame with open slots between its bars, walked on like a floor. It is one solid slab,
    /// so whatever should drop through the slots is told to pass through it (<c>IgnoresAtCut</c>).
    /// </summary>
    public SceneObject Grate(float from, float to, float y)
    {
        var (left, right) = Order(from, to);
        var length = right - left;
        var depth = Depth * 0.8f;
        var o = Piece("Grate", new Vector3((left + right) / 2f, y, 0f));
        Models.Show(o, "Grate", GrateModel(length, depth));
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(length, GrateThickness, depth), new Vector3(0f, -GrateThickness / 2f, 0f)));
        WalkedOn(o, left, right, y, GrateThickness);
        return o;
    }

    /// <summary>
    /// A rim of flat iron crossed by bars that run front to back, leaving openings as wide as the camera sees them:
    /// each about 0.9 across, wider than a sack of gold.
    /// </summary>
    private static MeshBuilder GrateModel(float length, float depth)
    {
        const float rim = 0.12f;
        const float bar = 0.08f;
        var m = new MeshBuilder();
        m.Paint("#5b616b");
        foreach (var z in new[] { -1f, 1f })
            m.Place(new Vector3(0f, -GrateThickness / 2f, z * (depth - rim) / 2f))
                .RoundedBox(new Vector3(length, GrateThickness, rim), 0.03f);
        foreach (var x in new[] { -1f, 1f })
            m.Place(new Vector3(x * (length - rim) / 2f, -GrateThickness / 2f, 0f))
                .RoundedBox(new Vector3(rim, GrateThickness, depth), 0.03f);
        m.Paint("#4a4f57");
        var bars = Math.Max(0, (int)MathF.Round((length - 2f * rim) / 0.95f) - 1);
        for (var i = 1; i <= bars; i++)
        {
            var x = -length / 2f + rim + i * (length - 2f * rim) / (bars + 1);
            m.Place(new Vector3(x, -GrateThickness / 2f, 0f)).RoundedBox(new Vector3(bar, GrateThickness * 0.9f, depth - rim), 0.02f);
        }
        // Rivets on the front rim.
        m.Paint("#8a9099");
        var rivets = Math.Max(2, (int)(length / 0.35f));
        for (var i = 0; i < rivets; i++)
        {
            var x = -length / 2f + rim + i * (length - 2f * rim) / (rivets - 1);
            m.Place(new Vector3(x, -GrateThickness / 2f, -depth / 2f - 0.005f), new Vector3(90f, 0f, 0f)).Cylinder(0.03f, 0.02f, 0.005f, 8);
        }
        return m;
    }
}
