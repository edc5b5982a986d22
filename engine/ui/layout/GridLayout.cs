using System.Numerics;

namespace Kestro.Engine.Ui;

/// <summary>Children as equal cells in rows, left to right and then downwards; a fixed column count, or as many as fit.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public int ColumnsFor(float width)
    {
        if (Columns > 0)
            return Columns;
        var inner = width - Padding.Horizontal;
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    protected override Vector2 Measure(List<UiRect> items, Vector2 available)
    {
        if (items.Count == 0)
            return Vector2.Zero;
        var columns = Math.Min(ColumnsFor(available.X), items.Count);
        var rows = (items.Count + ColumnsFor(available.X) - 1) / ColumnsFor(available.X);
        return new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
    }

    protected override void Place(List<UiRect> items, Vector2 start, Vector2 available)
    {
        var columns = ColumnsFor(available.X);
        for (var i = 0; i < items.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            PutAt(items[i], start + cell * (CellSize + Spacing), CellSize);
        }
    }
}
