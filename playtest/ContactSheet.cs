using SkiaSharp;

namespace Kestro.Playtest;

/// <summary>Lays pictures out in a grid of small copies with their names, for a look at a whole kind at once.</summary>
public static class ContactSheet
{
    public static void Write(string path, IReadOnlyList<string> pictures, int columns = 6, int cellWidth = 200)
    {
        var cellHeight = cellWidth * 1136 / 640 + 24;
        var rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        using var sheet = new SKBitmap(columns * cellWidth, rows * cellHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(40, 40, 46));
        using var paint = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 14);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            using var image = SKBitmap.Decode(pictures[i]);
            if (image is null)
                continue;
            var x = i % columns * cellWidth;
            var y = i / columns * cellHeight;
            var size = new SKRect(x + 4, y + 4, x + cellWidth - 4, y + cellHeight - 24);
            canvas.DrawBitmap(image, size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(Path.GetFileNameWithoutExtension(pictures[i]), x + 6, y + cellHeight - 7, SKTextAlign.Left, font, text);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
