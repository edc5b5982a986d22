using System.Numerics;

namespace Kestro.Engine.Ui;

/// <summary>
/// Scales a canvas so that its design size fits the screen: matching the width (0), the height (1) or a blend
/// between them, so that one layout serves every screen shape.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(640, 1136);

    /// <summary>0 matches the width, 1 the height; between them the scale blends logarithmically.</summary>
    public float Match { get; set; }

    public float ScaleFor(Vector2 screen)
    {
        var w = MathF.Log2(screen.X / ReferenceResolution.X);
        var h = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, w + (h - w) * Math.Clamp(Match, 0f, 1f));
    }
}
