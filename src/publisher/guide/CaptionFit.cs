using System.Numerics;
using Kestro.Engine.Toolkit;

namespace Tilvane;

/// <summary>
/// Fits a hint's caption box to its text: the text is cut into as few lines as the widest box allows, of balanced
/// length, and the box is kept inside the screen with a margin, wherever the hint asked to put it.
/// </summary>
internal static class CaptionFit
{
    public const float Margin = 16f;

    public static void Fit(UiGroup box, Vector2 screen)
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
        box.Position = Vector2.Clamp(
            box.Position,
            new Vector2(Margin),
            Vector2.Max(new Vector2(Margin), screen - box.Size - new Vector2(Margin))
        );
    }
}
