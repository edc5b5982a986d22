/*
 * Checks the arithmetic of UiRect and CanvasScaler against rectangles worked out by hand. World
 * rectangles are in screen pixels with the origin at the bottom left, given as left, bottom, width
 * and height. The tests place rectangles on a UiScene's 640 by 1136 root, or on other screen sizes
 * for the scaler, and compare through AssertRect.
 */
using System.Drawing;
using System.Numerics;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Tests.Ui;

public sealed class RectTests
{
    /// <summary>
    /// The size is the anchor span times the parent's size plus sizeDelta, and the pivot is placed
    /// at the anchor point plus the anchored position. In the third row the pivot is the top right
    /// corner at (640 - 10, 1136 - 20) = (630, 1116); taking off 100 by 50 gives (530, 1066).
    /// </summary>
    public static TheoryData<float[], float[]> Layouts =>
        new()
        {
            // anchorMin x,y, anchorMax x,y, pivot x,y, anchored x,y, sizeDelta x,y  ->  world x, y, w, h
            { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50], [270, 543, 100, 50] },
            { [0, 0, 0, 0, 0, 0, 10, 20, 100, 50], [10, 20, 100, 50] },
            { [1, 1, 1, 1, 1, 1, -10, -20, 100, 50], [530, 1066, 100, 50] },
            { [0, 1, 0, 1, 0.5f, 0.5f, 60, -40, 100, 50], [10, 1071, 100, 50] },
            // Stretched across the width with 20 in from each side, 80 high at the bottom.
            { [0, 0, 1, 0, 0.5f, 0, 0, 30, -40, 80], [20, 30, 600, 80] },
            // Stretched both ways inside the parent's padding of 15.
            { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -30, -30], [15, 15, 610, 1106] },
        };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle(float[] given, float[] expected)
    {
        using var ui = new UiScene();
        var rect = ui
            .Root.AddChild("R")
            .Add<UiRect>(r =>
            {
                r.AnchorMin = new(given[0], given[1]);
                r.AnchorMax = new(given[2], given[3]);
                r.Pivot = new(given[4], given[5]);
                r.AnchoredPosition = new(given[6], given[7]);
                r.SizeDelta = new(given[8], given[9]);
            });
        AssertRect(new RectangleF(expected[0], expected[1], expected[2], expected[3]), rect.WorldRect);
    }

    [Fact]
    public void Offsets_scale_and_a_direct_move_agree_with_the_rectangle()
    {
        using var ui = new UiScene();
        var parent = KitRect(ui.Root, new Vector2(200, 100));
        var child = parent.Owner.AddChild("C").Add<UiRect>();
        // The parent covers 220 to 420 by 518 to 618. The insets leave 200 - 40 by 100 - 20,
        // starting at (230, 523); the right and top insets appear as negative values in OffsetMax.
        child.Stretch(left: 10, bottom: 5, right: 30, top: 15);
        Assert.Equal(new Vector2(160, 80), child.Size);
        Assert.Equal(new Vector2(10, 5), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -15), child.OffsetMax);
        AssertRect(new RectangleF(230, 523, 160, 80), child.WorldRect);

        // The parent's scale applies about its pivot, to the child too.
        parent.Owner.LocalScale = new Vector3(2, 2, 1);
        // Doubled about its centre (320, 568), the parent starts at (120, 468), and the child's
        // insets of 10 and 5 become 20 and 10.
        AssertRect(new RectangleF(140, 478, 320, 160), child.WorldRect);

        // Moving the object itself moves its rectangle, and the anchored position follows.
        parent.Owner.LocalScale = Vector3.One;
        // Settles the layout at scale 1 before the object is moved from its current position.
        ui.Canvas.Refresh();
        child.Owner.LocalPosition += new Vector3(7, 0, 0);
        // The child's centre was 10 left of and 5 below the parent's centre; moving it by 7 leaves
        // (-3, -5).
        Assert.Equal(new Vector2(-3, -5), child.AnchoredPosition);
        AssertRect(new RectangleF(237, 523, 160, 80), child.WorldRect);
    }

    /// <summary>
    /// Match 0 follows the width, 1080 / 640 = 1.6875, and 1 the height, 1920 / 1136 = 1.690141. In
    /// between the two are blended as a geometric mean: the root of 1.125 * 1.267606 is about
    /// 1.1942, while a plain average would give 1.1963 and fail.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 0f, 1f)]
    [InlineData(1280, 2272, 0f, 2f)]
    [InlineData(1080, 1920, 0f, 1.6875f)]
    [InlineData(1080, 1920, 1f, 1.690141f)]
    [InlineData(720, 1440, 0.5f, 1.194180f)]
    public void The_scaler_fits_the_design_to_the_screen(int width, int height, float match, float expected)
    {
        using var ui = new UiScene(width, height);
        ui.Root.Get<CanvasScaler>()!.Match = match;
        ui.Canvas.Refresh();
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        // A full-width bar spans the real screen whatever its shape.
        var bar = ui.Root.AddChild("Bar").Add<UiRect>(r => r.Stretch());
        AssertRect(new RectangleF(0, 0, width, height), bar.WorldRect);
    }

    internal static UiRect KitRect(SceneObject parent, Vector2 size) => UiKit.Rect(parent, "Box", size);

    /// <summary>
    /// Rounds the differences, not the values, so that two nearly equal numbers on either side of a
    /// rounding step still count as equal.
    /// </summary>
    internal static void AssertRect(RectangleF expected, RectangleF actual)
    {
        const int digits = 2;
        Assert.True(
            MathF.Round(expected.X - actual.X, digits) == 0
                && MathF.Round(expected.Y - actual.Y, digits) == 0
                && MathF.Round(expected.Width - actual.Width, digits) == 0
                && MathF.Round(expected.Height - actual.Height, digits) == 0,
            $"expected {expected}, got {actual}"
        );
    }
}
