/*
 * Tests Sloppy.Shake, which makes a script's strokes slightly inexact in place and time. A fixed
 * script of two strokes between waits is shaken with 300 seeds, and each result is compared with
 * the original stroke by stroke. StartOf and Duration recover the timing from the list of steps,
 * since a stroke's start is given only by what comes before it.
 */
using System.Numerics;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;

namespace Kestro.Playtest.Tests;

public class SloppyTests
{
    /// <summary>
    /// The first stroke starts after just 0.05 seconds, so a shift earlier by more than that has to
    /// stop at zero; the wait of 1 second leaves room both ways.
    /// </summary>
    private static readonly ScriptStep[] Script =
    [
        new WaitStep(1, 0.05f),
        new StrokeStep(2, [new Vector2(100, 600), new Vector2(300, 620), new Vector2(500, 600)], 0.3f),
        new WaitStep(3, 1f),
        new StrokeStep(4, [new Vector2(200, 400), new Vector2(400, 400)], 0.2f),
        new WaitStep(5, 2f),
    ];

    [Fact]
    public void Each_stroke_moves_whole_by_at_most_ten_pixels_and_starts_at_most_a_tenth_of_a_second_off()
    {
        var moved = 0;
        for (var seed = 0; seed < 300; seed++)
        {
            var shaken = Sloppy.Shake(Script, seed);
            var strokes = shaken.OfType<StrokeStep>().ToList();
            // Zip stops at the shorter list, so a dropped stroke would go unseen without this
            // count.
            Assert.Equal(2, strokes.Count);
            foreach (var (before, after) in Script.OfType<StrokeStep>().Zip(strokes))
            {
                var offset = after.Points[0] - before.Points[0];
                Assert.True(offset.Length() <= Sloppy.Reach + 1e-3f, $"seed {seed}: moved {offset.Length()}");
                // Each point must move by the same offset as the first, so the stroke keeps its
                // shape; the tolerance covers float rounding.
                Assert.All(before.Points.Zip(after.Points), p => Assert.True(Vector2.Distance(p.Second - p.First, offset) < 1e-3f));
                Assert.Equal(before.Seconds, after.Seconds);
                if (offset.Length() > 0.5f)
                    moved++;
            }
            // The time before each stroke changes by no more than the lateness, and never goes below zero.
            var before0 = StartOf(Script, 0);
            var after0 = StartOf(shaken, 0);
            Assert.InRange(after0, MathF.Max(0f, before0 - Sloppy.Lateness) - 1e-4f, before0 + Sloppy.Lateness + 1e-4f);
            // Taking off the first stroke's start and length leaves the wait between the strokes,
            // so lateness in the first must not add to the second.
            var gap = StartOf(shaken, 1) - after0 - Duration(shaken, 0);
            Assert.InRange(gap, 1f - Sloppy.Lateness - 1e-4f, 1f + Sloppy.Lateness + 1e-4f);
            Assert.Equal(Script[^1], shaken[^1]);
        }
        // There are 300 * 2 = 600 strokes. The bounds above would also hold for a Shake that
        // changes nothing, so more than 500 must move by over half a pixel.
        Assert.True(moved > 500, "the strokes are hardly moved at all");
    }

    [Fact]
    public void One_seed_shakes_the_same_way_twice() =>
        Assert.Equal(Sloppy.Shake(Script, 7).Select(Describe), Sloppy.Shake(Script, 7).Select(Describe));

    /// <summary>
    /// Strokes hold their points in a collection, which a record compares by reference, so the
    /// points are written out to compare their values.
    /// </summary>
    private static string Describe(ScriptStep s) => s is StrokeStep k ? string.Join(";", k.Points) : s.ToString();

    /// <summary>
    /// Adds up the waits and strokes before the given one, counted from 0. In the unshaken script
    /// stroke 1 starts at 0.05 + 0.3 + 1 = 1.35 seconds.
    /// </summary>
    private static float StartOf(IReadOnlyList<ScriptStep> steps, int stroke)
    {
        var t = 0f;
        var n = 0;
        foreach (var s in steps)
        {
            if (s is StrokeStep k)
            {
                if (n++ == stroke)
                    return t;
                t += k.Seconds;
            }
            else if (s is WaitStep w)
                t += w.Seconds;
        }
        throw new InvalidOperationException("no such stroke");
    }

    private static float Duration(IReadOnlyList<ScriptStep> steps, int stroke) => steps.OfType<StrokeStep>().ElementAt(stroke).Seconds;
}
