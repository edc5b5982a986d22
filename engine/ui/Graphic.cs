using System.Drawing;
using Kestro.Engine.Drawing;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Engine.Ui;

/// <summary>Something a canvas draws in its object's rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Component
{
    private UiRect? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer hits; off for decoration that should let presses through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => rect ??= Get<UiRect>() ?? Owner.Add<UiRect>();

    /// <summary>Adds this graphic's quads, in logical screen pixels.</summary>
    protected internal abstract void Populate(QuadSink sink);

    protected override void OnCreate() => _ = Rect;
}

/// <summary>Collects quads for a canvas, applying the clip, alpha and tint of the place in the tree being drawn.</summary>
public sealed class QuadSink(List<UiQuad> quads)
{
    public RectangleF? Clip { get; internal set; }
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Logical screen pixels per canvas unit, for rasterising text at the size it is shown.</summary>
    public float PixelScale { get; internal set; } = 1f;

    public void Add(RectangleF rect, Texture? texture, RectangleF uv, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var tinted = color * Tint;
        if (tinted.A <= 0f)
            return;
        if (Clip is { } clip && !clip.IntersectsWith(rect))
            return;
        quads.Add(new UiQuad(rect, texture, uv, tinted, Clip));
    }
}
