/*
 * Copies a script, changing only its strokes and the waits just before them; the seed fixes the
 * random draws, so a run can be repeated.
 */
using System.Numerics;
using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Stages;

/// <summary>The winning script as a less careful hand plays it: each stroke moved by up to 10 design pixels and 0.1 s.</summary>
public static class Sloppy
{
    public const float Reach = 10f;
    public const float Lateness = 0.1f;

    public static IReadOnlyList<ScriptStep> Shake(IReadOnlyList<ScriptStep> steps, int seed)
    {
        var random = new Random(seed);
        var shaken = new List<ScriptStep>();
        foreach (var step in steps)
        {
            if (step is not StrokeStep stroke)
            {
                shaken.Add(step);
                continue;
            }
            var shift = (float)(random.NextDouble() * 2 - 1) * Lateness;
            // The shift goes into the preceding wait, never below zero: 0.05 s shifted by -0.08
            // becomes 0. With no wait before the stroke, only a positive shift can be applied.
            if (shaken.Count > 0 && shaken[^1] is WaitStep wait)
                shaken[^1] = wait with { Seconds = MathF.Max(0f, wait.Seconds + shift) };
            else if (shift > 0)
                shaken.Add(new WaitStep(stroke.Line, shift));
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // The square root spreads offsets evenly over the disc instead of crowding its centre.
            // One offset serves all points, so the stroke keeps its shape.
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach * MathF.Sqrt((float)random.NextDouble());
            shaken.Add(stroke with { Points = stroke.Points.Select(p => p + offset).ToList() });
        }
        return shaken;
    }
}
