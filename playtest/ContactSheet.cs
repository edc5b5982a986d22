using Kestro.Engine.Ui;
using SkiaSharp;

namespace Kestro.Playtest;

/// <summary>Lays pictures out in a grid of small copies with their names, for a look at a whole kind at once.</summary>
public static class ContactSheet
{
    /// <summary>One cell of a sheet: a picture (none leaves the cell empty) and the caption under it.</summary>
    public readonly record struct Cell(string? Picture, string Label);

    public static void Write(string path, IReadOnlyList<string> pictures, int columns = 6, int cellWidth = 200) =>
        Write(path, pictures.Select(p => new Cell(p, Path.GetFileNameWithoutExtension(p))).ToList(), columns, cellWidth);

    /// <summary>
    /// A sheet of the cells; <paramref name="crop"/> keeps only that part of each picture, as fractions of its width
    /// and height from the top left.
    /// </summary>
    public static void Write(string path, IReadOnlyList<Cell> cells, int columns, int cellWidth, SKRect? crop = null)
    {
        var part = crop ?? new SKRect(0f, 0f, 1f, 1f);
        var cellHeight = (int)(cellWidth * (part.Height * 1136) / (part.Width * 640)) + 24;
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        using var sheet = new SKBitmap(columns * cellWidth, rows * cellHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(40, 40, 46));
        using var font = new SKFont(Fonts.Default.Typeface, 14);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < cells.Count; i++)
        {
            var x = i % columns * cellWidth;
            var y = i / columns * cellHeight;
            if (cells[i].Picture is { } picture && SKBitmap.Decode(picture) is { } image)
                using (image)
                    canvas.DrawBitmap(
                        image,
                        new SKRect(part.Left * image.Width, part.Top * image.Height, part.Right * image.Width, part.Bottom * image.Height),
                        new SKRect(x + 4, y + 4, x + cellWidth - 4, y + cellHeight - 24),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    );
            if (cells[i].Label.Length > 0)
                canvas.DrawText(cells[i].Label, x + 6, y + cellHeight - 7, SKTextAlign.Left, font, text);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
