using System.Numerics;
using Kestro.Desktop.Host;

namespace Kestro.Desktop.Tests;

public sealed class LetterboxTests
{
    private const float W = 640,
        H = 1136;

    // Window size, a window point, and where it must land on the logical screen (origin bottom-left).
    public static TheoryData<float, float, float, float, float, float> Points =>
        new()
        {
            // Exact fit: only the vertical flip.
            { 640, 1136, 0, 0, 0, 1136 },
            { 640, 1136, 640, 1136, 640, 0 },
            { 640, 1136, 100, 200, 100, 936 },
            // Half size.
            { 320, 568, 50, 100, 100, 936 },
            // Wide window: bars left and right; the picture is 1136 high and starts at x 320.
            { 1280, 1136, 320, 0, 0, 1136 },
            { 1280, 1136, 420, 200, 100, 936 },
            // Tall window: bars above and below; the picture starts at y 568.
            { 640, 2272, 100, 768, 100, 936 },
            // Points in the bars land on the picture's nearest edge.
            { 1280, 1136, 10, 568, 0, 568 },
            { 1280, 1136, 1270, 568, 640, 568 },
            { 640, 2272, 320, 10, 320, 1136 },
            { 640, 2272, 320, 2260, 320, 0 },
        };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_window_point_lands_where_it_points_on_the_logical_screen(float ww, float wh, float x, float y, float lx, float ly)
    {
        var logical = Letterbox.Fit(ww, wh, W, H).ToLogical(new Vector2(x, y), W, H);
        Assert.Equal(lx, logical.X, 0.01f);
        Assert.Equal(ly, logical.Y, 0.01f);
    }

    [Theory]
    [InlineData(640, 1136, 1)]
    [InlineData(400, 700, 2)]
    [InlineData(777, 1013, 1.5f)]
    public void On_a_dense_screen_pointer_and_picture_agree(int pointsWide, int pointsHigh, float density)
    {
        var points = Letterbox.Fit(pointsWide, pointsHigh, W, H);
        var pixelsWide = (int)(pointsWide * density);
        var pixelsHigh = (int)(pointsHigh * density);
        var pixels = Letterbox.Fit(pixelsWide, pixelsHigh, W, H);

        // The picture fills as many pixels as the screen has, not as many as it has points.
        Assert.Equal(points.Width * density, pixels.Width, 1f);
        Assert.Equal(points.Height * density, pixels.Height, 1f);

        // A pointer at a point lands where the pixel under it was drawn.
        var at = new Vector2(points.X + points.Width * 0.3f, points.Y + points.Height * 0.8f);
        var byPoints = points.ToLogical(at, W, H);
        var byPixels = pixels.ToLogical(at * density, W, H);
        Assert.Equal(byPoints.X, byPixels.X, 1f);
        Assert.Equal(byPoints.Y, byPixels.Y, 1f);
    }

    [Theory]
    [InlineData(640, 1136, 0, 0, 640, 1136)]
    [InlineData(1280, 1136, 320, 0, 640, 1136)]
    [InlineData(640, 2272, 0, 568, 640, 1136)]
    [InlineData(801, 1137, 80, 0, 641, 1137)]
    public void The_viewport_is_centred_whole_pixels_from_the_bottom_left(int ww, int wh, int x, int y, int w, int h)
    {
        Assert.Equal((x, y, w, h), Letterbox.Fit(ww, wh, W, H).ToViewport(wh));
    }

    [Fact]
    public void A_window_of_no_size_maps_everything_to_the_origin()
    {
        Assert.Equal(Vector2.Zero, Letterbox.Fit(0, 0, W, H).ToLogical(new Vector2(5, 5), W, H));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 1440)]
    [InlineData(3840, 2160)]
    [InlineData(300, 200)]
    public void The_first_window_is_the_largest_of_the_screen_shape_that_fits(int usableWidth, int usableHeight)
    {
        var (w, h) = WindowSize.LargestFitting(usableWidth, usableHeight, 640, 1136);
        Assert.True(w <= usableWidth && h <= usableHeight - WindowSize.FrameAllowance, $"{w}x{h}");
        Assert.Equal(640f / 1136f, (float)w / h, 0.01f);
        // Largest: one side touches the room it has, to within a pixel of rounding.
        Assert.True(usableWidth - w <= 1 || usableHeight - WindowSize.FrameAllowance - h <= 1, $"{w}x{h}");
    }
}
