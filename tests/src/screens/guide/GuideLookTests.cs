/*
 * Checks how the guide's hints look: what is dimmed, what stays bright and where the caption sits.
 * Nodes are turned into plain boxes, and the dimmed pieces are compared with the frame and the
 * caption by simple geometry. The framed hints are visited in the order a player meets them, and
 * the first hint, which frames nothing, is checked separately.
 */
using System.Numerics;
using Kestro.Engine.Toolkit;
using Tilvane;

namespace KestroGame.Tests.Screens.Guide;

public sealed class GuideLookTests
{
    /// <summary>
    /// An upright rectangle in one coordinate space; boxes are comparable only when their nodes
    /// share a parent, as the hint's children do.
    /// </summary>
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// A node's position is where its pivot lies, so the pivot's share of the size is taken off
        /// first: position 100, size 40 and pivot 0.5 give 80 to 120.
        /// </summary>
        public static Box Of(UiNode node) =>
            new(node.Position - node.Size * node.Pivot, node.Position - node.Size * node.Pivot + node.Size);

        /// <summary>
        /// The comparisons are strict, so dimmed pieces may touch the frame edge to edge without
        /// counting as overlapping it.
        /// </summary>
        public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        /// <summary>
        /// The lower edges belong to the box and the upper ones do not, so a point on a shared edge
        /// lies in just one of two neighbours.
        /// </summary>
        public bool Holds(Vector2 p) => Min.X <= p.X && p.X < Max.X && Min.Y <= p.Y && p.Y < Max.Y;
    }

    /// <summary>The dimmed pieces of the hint's cover, as they are drawn.</summary>
    private static List<Box> Dim(UiGroup hint) =>
        hint
            .Children.OfType<UiGraph>()
            .Where(g => g.Name.StartsWith("dim", StringComparison.Ordinal) && g.FillColor.A > 0)
            .Select(Box.Of)
            .ToList();

    /// <summary>The framed button is left bright, everything around it is dimmed, and the caption stays off it.</summary>
    private static void AssertFramedClearly(NewPlayer run, string caption)
    {
        run.Step();
        var hint = run.Hint();
        Assert.Equal([caption], run.Hints());
        var frame = Box.Of(hint.GetChild("op")!);
        var dim = Dim(hint);
        Assert.DoesNotContain(dim, d => d.Overlaps(frame));
        var corners = new[]
        {
            new Vector2(1, 1),
            new Vector2(hint.Width - 1, hint.Height - 1),
            frame.Min - new Vector2(4),
            frame.Max + new Vector2(4),
        };
        // Points just inside two opposite screen corners and 4 units outside the frame must each
        // be dimmed, so the cover reaches both the edges and close to the button.
        Assert.All(corners, p => Assert.Contains(dim, d => d.Holds(p)));
        var text = Box.Of(hint.GetChild("n3")!);
        Assert.False(text.Overlaps(frame), $"the caption {text} covers the framed button {frame}");
    }

    [Fact]
    public void Each_framed_hint_dims_around_its_button_and_keeps_its_caption_off_it()
    {
        using var run = NewPlayer.OnTheMenuHint();
        AssertFramedClearly(run, "更多玩法等你来玩");
        var hand = run.Hint().GetChild("n5")!;
        Assert.True(hand.Visible);
        // The icon's position is kept now and compared 0.3 seconds later to prove that the
        // pointing hand is animated.
        var rest = ((UiGroup)hand).GetChild("icon")!.Position;
        run.Seconds(0.3f);
        Assert.NotEqual(rest, ((UiGroup)hand).GetChild("icon")!.Position);

        run.Tap(GuiStart.MenuButton);
        AssertFramedClearly(run, "Dravello");
        // Lets the double-tap guard run out, so that the next tap turns the cat hint into the
        // versus hint.
        run.Seconds(0.2f);
        run.Tap(new Vector2(320, 300));
        AssertFramedClearly(run, "趣味对战竞赛场");
    }

    [Fact]
    public void The_first_hint_dims_the_whole_screen()
    {
        using var run = new NewPlayer();
        var hint = run.Hint();
        // One single piece has to hold both opposite corners, so no gap can lie between pieces.
        Assert.Contains(Dim(hint), d => d.Holds(Vector2.One) && d.Holds(hint.Size - Vector2.One));
    }
}
