using System.Numerics;

namespace KestroGame.App.Pooler;

/// <summary>What a pooled holder is started with: where, with what, and whom to tell when it is done.</summary>
public sealed class Param
{
    public delegate void FinishDelegate();

    public Vector3 WorldPos { get; set; }
    public object? Asset { get; set; }
    public FinishDelegate? Finish { get; set; }
}
