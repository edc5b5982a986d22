using System.Numerics;
using Kestro.Engine.Toolkit;

namespace Tilvane;

/// <summary>
/// Fits a hint's caption box to its text: the text is cut into as few lines as the widest box allows, of balanced
/// length; the box is centred across the screen at the height the hint asked for, moved off the framed button if
/// it would cover it, and kept inside the screen with a margin.
/// </summary>
internal static class CaptionFit
{
    public const float Margin = 16f;

    /// <summary>The least space between the box and the framed button.</summary>
    public const float Gap = 24f;

    /// <param name="frame">The framed button's rectangle (top-left and size), which the box must leave uncovered.</param>
    public static void Fit(UiGroup box, Vector2 screen, (Vector2 At, Vector2 Size)? frame = null)
    {
        if (box.GetChild("n2") is UiTextField caption)
        {
            var padding = caption.Position;
            var widest = screen.X - 2 * Margin - 2 * padding.X;
            var label = caption.Label;
            var full = label.PreferredWidth;
            var lines = Math.Max(1, (int)MathF.Ceiling(full / widest));
            // Half a glyph of slack, so the last glyph of a balanced line does not fall onto the next one.
            var width = MathF.Min(widest, full / lines + label.FontSize / 2);
            caption.Size = new Vector2(width, caption.Size.Y);
            // Taller text makes the box taller rather than the glyphs smaller.
            caption.Size = new Vector2(width, MathF.Max(caption.Size.Y, label.PreferredHeight));
            box.Size = new Vector2(width + 2 * padding.X, MathF.Max(box.Size.Y, caption.Size.Y + 2 * padding.Y));
            if (box.GetChild("bg") is { } bg)
                bg.Size = box.Size;
        }
        box.X = (screen.X - box.Width) / 2;
        if (frame is var (at, size) && box.Y < at.Y + size.Y + Gap && at.Y - Gap < box.Y + box.Height)
        {
            // Above the button where there is room, else below it.
            var above = at.Y - Gap - box.Height;
            box.Y = above >= Margin ? above : at.Y + size.Y + Gap;
        }
        box.Position = Vector2.Clamp(
            box.Position,
            new Vector2(Margin),
            Vector2.Max(new Vector2(Margin), screen - box.Size - new Vector2(Margin))
        );
    }
}
