using System.Drawing;
using Kestro.Engine.Drawing;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Engine.Ui;

public enum ImageKind
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>
/// A sprite (or a plain colour when there is none) in its rectangle: stretched, sliced as a nine-patch so rounded
/// corners keep their shape, or filled part way for gauges. Quads carry texture coordinates with (0, 0) at the
/// texture's first row, so the top edge of a quad shows the top of its picture.
/// </summary>
public sealed class Image : Graphic
{
    private RadialFill? radial;

    public Sprite? Sprite { get; set; }
    public ImageKind Kind { get; set; }
    public FillMethod Fill { get; set; }

    /// <summary>How much of the picture shows, 0 to 1: from the left, from the bottom, or clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Fits the picture inside the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    protected internal override void Populate(QuadSink sink)
    {
        var world = Rect.WorldRect;
        if (PreserveAspect && Sprite is { } s && Kind != ImageKind.Sliced)
            world = Fit(world, s.Aspect);
        switch (Kind)
        {
            case ImageKind.Sliced when Sprite is { Border: var b } sliced && b != default:
                AddSliced(sink, world, sliced);
                break;
            case ImageKind.Filled when Fill == FillMethod.Radial && Sprite is { } round:
                radial ??= new RadialFill();
                var amount = Math.Clamp(FillAmount, 0f, 1f);
                if (amount > 0f)
                    sink.Add(world, radial.Render(round, amount), UiQuad.FullUv, Color);
                break;
            case ImageKind.Filled:
                AddLinearFill(sink, world);
                break;
            default:
                sink.Add(world, Sprite?.Texture, Sprite?.Uv ?? UiQuad.FullUv, Color);
                break;
        }
    }

    private void AddLinearFill(QuadSink sink, RectangleF world)
    {
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        var uv = Sprite?.Uv ?? UiQuad.FullUv;
        if (Fill == FillMethod.Horizontal)
        {
            world.Width *= amount;
            uv.Width *= amount;
        }
        else
        {
            // The bottom of the screen rectangle is the last row of the picture.
            world.Height *= amount;
            uv.Y += uv.Height * (1f - amount);
            uv.Height *= amount;
        }
        sink.Add(world, Sprite?.Texture, uv, Color);
    }

    private void AddSliced(QuadSink sink, RectangleF world, Sprite sprite)
    {
        var px = sprite.Pixels;
        var b = sprite.Border;
        var unitsToPixels = Rect.Rect.Width > 0 ? world.Width / Rect.Rect.Width : sink.PixelScale;
        var k = unitsToPixels / sprite.PixelsPerUnit;
        // Borders shrink together when the rectangle is smaller than they are.
        var shrink = MathF.Min(
            1f,
            MathF.Min(world.Width / MathF.Max(1e-3f, b.Horizontal * k), world.Height / MathF.Max(1e-3f, b.Vertical * k))
        );
        k *= shrink;
        Span<float> xs = [world.Left, world.Left + b.Left * k, world.Right - b.Right * k, world.Right];
        Span<float> ys = [world.Top, world.Top + b.Bottom * k, world.Bottom - b.Top * k, world.Bottom];
        Span<float> us = [px.Left, px.Left + b.Left, px.Right - b.Right, px.Right];
        Span<float> vs = [px.Bottom, px.Bottom - b.Bottom, px.Top + b.Top, px.Top];
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var rect = new RectangleF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
            var uv = new RectangleF(us[col] / tw, vs[row + 1] / th, (us[col + 1] - us[col]) / tw, (vs[row] - vs[row + 1]) / th);
            sink.Add(rect, sprite.Texture, uv, Color);
        }
    }

    private static RectangleF Fit(RectangleF r, float aspect)
    {
        if (r.Width / MathF.Max(r.Height, 1e-6f) > aspect)
        {
            var w = r.Height * aspect;
            return new RectangleF(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new RectangleF(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }
}

/// <summary>A picture with its pixels outside a clockwise sweep from the top cleared; redrawn only when the amount changes.</summary>
internal sealed class RadialFill
{
    private Texture? texture;
    private float amount = -1f;
    private Sprite? source;

    public Texture Render(Sprite sprite, float fill)
    {
        var region = sprite.Pixels;
        int w = Math.Max(1, (int)region.Width),
            h = Math.Max(1, (int)region.Height);
        if (texture is null || texture.Width != w || texture.Height != h)
            texture = new Texture(sprite.Texture.Name + ":radial", w, h);
        else if (MathF.Abs(fill - amount) < 1f / 720f && ReferenceEquals(source, sprite))
            return texture;
        amount = fill;
        source = sprite;
        var src = sprite.Texture.Pixels;
        var dst = texture.Pixels;
        var sweep = fill * MathF.Tau;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Angle clockwise from straight up, about the centre.
            var angle = MathF.Atan2(x + 0.5f - w / 2f, h / 2f - (y + 0.5f));
            if (angle < 0)
                angle += MathF.Tau;
            var s = (((int)region.Y + y) * sprite.Texture.Width + (int)region.X + x) * 4;
            var d = (y * w + x) * 4;
            dst[d] = src[s];
            dst[d + 1] = src[s + 1];
            dst[d + 2] = src[s + 2];
            dst[d + 3] = angle <= sweep ? src[s + 3] : (byte)0;
        }
        texture.MarkChanged();
        return texture;
    }
}
