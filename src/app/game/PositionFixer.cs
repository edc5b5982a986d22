using System.Numerics;
using Kestro.Engine;

namespace KestroGame.App.Game;

/// <summary>Pins its object to where it stood at its first frame, after every frame's updates.</summary>
public sealed class PositionFixer : Component
{
    private Vector3 position;

    protected override void OnFirstFrame() => position = Owner.Position;

    protected override void OnLateFrame() => Owner.Position = position;
}
