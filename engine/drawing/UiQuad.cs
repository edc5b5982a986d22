using System.Drawing;

namespace Kestro.Engine.Drawing;

/// <summary>
/// One textured or plain rectangle of a canvas, in logical screen pixels from the bottom-left. Text, panels and
/// icons arrive as textures; <see cref="Clip"/> limits the drawing to a rectangle (a scroll view's viewport).
/// </summary>
public readonly record struct UiQuad(RectangleF Rect, Texture? Texture, RectangleF Uv, Color Color, RectangleF? Clip = null)
{
    public static readonly RectangleF FullUv = new(0, 0, 1, 1);
}

/// <summary>What a canvas hands the renderer each frame: its quads in drawing order.</summary>
public interface ICanvasDrawing
{
    /// <summary>The camera after whose 3D drawing the canvas is drawn; none draws it over everything.</summary>
    Camera? Camera { get; }

    /// <summary>Among canvases drawn at the same point, lower orders draw first.</summary>
    int SortOrder { get; }

    long Order { get; }

    IReadOnlyList<UiQuad> Quads { get; }
}
