using System.Numerics;
using Kestro.Engine;

namespace Kestro.Desktop.Demo;

/// <summary>Moves its object round a circle in the picture plane, for the trail to follow.</summary>
internal sealed class Circling : Component
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 0.6f;
    public float Speed { get; set; } = 3f;

    protected override void OnFrame()
    {
        var a = Time.Time * Speed;
        Owner.Position = Centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * Radius;
    }
}

/// <summary>Turns its object slowly about the vertical axis.</summary>
internal sealed class Spinning : Component
{
    protected override void OnFrame() => Owner.EulerAngles = new Vector3(0, Time.Time * 40f, 0);
}
