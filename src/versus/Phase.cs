using Kestro.Engine;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// The root of one course piece. Each direct child is one group of the rival's cutters that share one planned outcome.
/// </summary>
public sealed class Phase : Component
{
    /// <summary>The piece's length along the lane's x axis.</summary>
    public float Size;
}
