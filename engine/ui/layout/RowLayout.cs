using System.Numerics;

namespace Kestro.Engine.Ui;

/// <summary>Children one after another, left to right or top to bottom, each at its own size.</summary>
public sealed class RowLayout : LayoutGroup
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }

    protected override Vector2 Measure(List<UiRect> items, Vector2 available)
    {
        var along = 0f;
        var across = 0f;
        foreach (var item in items)
        {
            var s = item.Size;
            along += Vertical ? s.Y : s.X;
            across = MathF.Max(across, Vertical ? s.X : s.Y);
        }
        along += Spacing * Math.Max(0, items.Count - 1);
        return Vertical ? new Vector2(across, along) : new Vector2(along, across);
    }

    protected override void Place(List<UiRect> items, Vector2 start, Vector2 available)
    {
        var at = start;
        var block = Measure(items, available);
        var across = (int)ChildAlignment % 3 / 2f;
        var down = (int)ChildAlignment / 3 / 2f;
        foreach (var item in items)
        {
            var s = item.Size;
            // Across the row, each child is aligned within the row's thickness.
            var p = Vertical ? at with { X = at.X + (block.X - s.X) * across } : at with { Y = at.Y + (block.Y - s.Y) * down };
            PutAt(item, p);
            if (Vertical)
                at.Y += s.Y + Spacing;
            else
                at.X += s.X + Spacing;
        }
    }
}
