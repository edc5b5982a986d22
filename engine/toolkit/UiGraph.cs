/*
 * Draws a filled rectangle or rounded panel on the node's own object, framed by four thin images
 * on child objects. The constructor makes all five images once, and the properties then read and
 * write the fill image itself, so no copy of colour, shape or press setting is kept. SetOutline
 * adds nothing: it recolours, shows or hides and lays out the edges already made, and can be
 * called again at will.
 */
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Toolkit;

public enum GraphShape
{
    Rect,
    RoundRect,
}

/// <summary>A filled shape with an optional outline; it takes presses unless told not to.</summary>
public sealed class UiGraph : UiNode
{
    private readonly Image fill;
    private readonly Image[] outline = new Image[4];
    private float lineWidth;

    internal UiGraph(UiRoot root, string name)
        : base(root, name)
    {
        fill = Object.Add<Image>();
        fill.Color = Color.White;
        for (var i = 0; i < outline.Length; i++)
        {
            var edge = Object.AddChild("Edge").Add<UiRect>();
            outline[i] = edge.Owner.Add<Image>();
            // With the edges out of raycasts, the fill's flag alone decides what TakesPresses
            // means.
            outline[i].RaycastTarget = false;
            edge.Owner.SetActive(false);
        }
    }

    public Color FillColor
    {
        get => fill.Color;
        set => fill.Color = value;
    }

    public GraphShape Shape
    {
        // Shape is read back from the sprite, so the setter must leave Rect with none.
        get => fill.Sprite is null ? GraphShape.Rect : GraphShape.RoundRect;
        set
        {
            fill.Sprite = value == GraphShape.RoundRect ? UiKit.Art(Root.Runtime).Panel : null;
            fill.Kind = value == GraphShape.RoundRect ? ImageKind.Sliced : ImageKind.Simple;
        }
    }

    public bool TakesPresses
    {
        get => fill.RaycastTarget;
        set => fill.RaycastTarget = value;
    }

    /// <summary>A frame drawn inside the edges; width 0 for none.</summary>
    public void SetOutline(float width, Color color)
    {
        lineWidth = width;
        for (var i = 0; i < outline.Length; i++)
        {
            var edge = outline[i];
            edge.Color = color;
            edge.Owner.SetActive(width > 0f);
            // Both anchors span one whole side: edge 1 runs from (1, 0) to (1, 1), the right side.
            var r = edge.Rect;
            // Left, right, bottom, top.
            r.AnchorMin = i switch
            {
                1 => new(1, 0),
                3 => new(0, 1),
                _ => new(0, 0),
            };
            r.AnchorMax = i switch
            {
                0 => new(0, 1),
                2 => new(1, 0),
                _ => new(1, 1),
            };
            // The pivot lies on the side itself, so thickness grows inward; for edge 1 at width 2
            // the size is (2, 0), the zero leaving the length to the anchors.
            r.Pivot = i switch
            {
                0 => new(0, 0.5f),
                1 => new(1, 0.5f),
                2 => new(0.5f, 0),
                _ => new(0.5f, 1),
            };
            r.SizeDelta = i < 2 ? new(lineWidth, 0) : new(0, lineWidth);
            r.AnchoredPosition = default;
        }
    }
}
