namespace Kestro.Engine.Drawing;

/// <summary>The glyph size and the drawing order of a world text, apart from how sharply it is rasterised.</summary>
public sealed partial class WorldText
{
    /// <summary>Points of font size that make a line exactly <see cref="Height"/> tall.</summary>
    public const float PointsPerHeight = 12.8f;

    /// <summary>The glyph size in points; 0 leaves a line at <see cref="Height"/>.</summary>
    public int FontSize { get; set; }

    /// <summary>Order among the world's flat drawers, kept for the renderer.</summary>
    public int SortOrder { get; set; }

    /// <summary>Height of a line in world units, after the font size.</summary>
    public float LineHeight => FontSize > 0 ? Height * FontSize / PointsPerHeight : Height;
}
