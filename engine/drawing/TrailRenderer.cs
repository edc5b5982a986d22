using System.Numerics;

namespace Kestro.Engine.Drawing;

/// <summary>
/// A ribbon through the places its object has been, each point fading out over <see cref="Lifetime"/> seconds of
/// game time. Drawn facing the camera, from wide and opaque at the head to narrow and clear at the tail.
/// </summary>
public sealed class TrailRenderer : Component
{
    private Vector3[] points = new Vector3[64];
    private float[] times = new float[64];
    private int start;
    private bool looseHead;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>A new point is laid only this far from the last one; closer moves just drag the head.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public float StartWidth { get; set; } = 0.15f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public BlendMode Blend { get; set; } = BlendMode.Transparent;

    /// <summary>While false the object moves without laying points.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount { get; private set; }

    /// <summary>A point of the trail, 0 the oldest.</summary>
    public Vector3 Point(int i) => points[(start + i) % points.Length];

    /// <summary>How far a point is through its life, from 0 (just laid) to 1 (gone).</summary>
    public float Age(int i) => Lifetime <= 0 ? 1f : Math.Clamp((Time.Time - times[(start + i) % times.Length]) / Lifetime, 0f, 1f);

    public float WidthAt(float age) => StartWidth + (EndWidth - StartWidth) * age;

    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, age);

    /// <summary>Forgets every point, so that the next stroke does not join the last one.</summary>
    public void Clear() => (PointCount, looseHead) = (0, false);

    protected override void OnEnable() => Runtime.Drawing.Trails.Add(this);

    protected override void OnDisable()
    {
        Runtime.Drawing.Trails.Remove(this);
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        var now = Time.Time;
        while (PointCount > 0 && now - times[start] >= Lifetime)
        {
            start = (start + 1) % points.Length;
            PointCount--;
        }
        if (PointCount == 0)
            looseHead = false;
        if (!Emitting)
            return;
        var here = Owner.Position;
        if (PointCount > 0)
        {
            // Between laid points a loose head follows the object, measured from the last point laid so that a
            // slow mover still bends its trail.
            var laid = PointCount - (looseHead ? 1 : 0);
            var d = laid > 0 ? Vector3.Distance(Point(laid - 1), here) : float.MaxValue;
            var last = (start + PointCount - 1) % points.Length;
            if (looseHead)
            {
                points[last] = here;
                if (d >= MinVertexDistance)
                    (times[last], looseHead) = (now, false);
                return;
            }
            if (d < MinVertexDistance)
            {
                if (d > 1e-6f)
                {
                    Lay(here, now);
                    looseHead = true;
                }
                return;
            }
        }
        Lay(here, now);
    }

    private void Lay(Vector3 here, float now)
    {
        if (PointCount == points.Length)
            Grow();
        var at = (start + PointCount) % points.Length;
        points[at] = here;
        times[at] = now;
        PointCount++;
    }

    private void Grow()
    {
        var newPoints = new Vector3[points.Length * 2];
        var newTimes = new float[times.Length * 2];
        for (var i = 0; i < PointCount; i++)
        {
            newPoints[i] = points[(start + i) % points.Length];
            newTimes[i] = times[(start + i) % times.Length];
        }
        (points, times, start) = (newPoints, newTimes, 0);
    }
}
