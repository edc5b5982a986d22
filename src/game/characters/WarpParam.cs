using System.Numerics;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Actor;

/// <summary>A pipe's two mouths and inner points, and the volume that bounds the walk to the entry.</summary>
public sealed class WarpParam
{
    public Vector3 EnterS { get; set; }
    public Vector3 EnterE { get; set; }
    public Vector3 ExitS { get; set; }
    public Vector3 ExitE { get; set; }
    public Shape? Collider { get; set; }
}
