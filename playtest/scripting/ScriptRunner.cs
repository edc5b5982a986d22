/*
 * Plays parsed steps in order against one run. Play turns each step into input events, and Frames
 * is the one place that advances the run, so the frame count and AfterFrame cover every step taken
 * here. A failed step is noted in Failures with its script line and the script goes on, so callers
 * read Failures after Run. Finding widgets and taking pictures are left to the two delegates.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Input;

namespace Kestro.Playtest.Scripting;

/// <summary>
/// Plays a script against a run as a player would: every step becomes pointer and key events on the run's real
/// input path, one frame of 1/60 s at a time. It never calls a rule.
/// </summary>
public sealed class ScriptRunner(Runtime run, Func<string, Vector2?> locateWidget, Action<string> takeShot)
{
    private const float Frame = GameTime.FixedStep;
    private readonly List<string> failures = [];

    public IReadOnlyList<string> Failures => failures;

    /// <summary>Called after every frame the runner steps, for a watcher such as a film strip.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Frames stepped by this runner so far.</summary>
    public int FramesStepped { get; private set; }

    public void Run(IEnumerable<ScriptStep> steps)
    {
        foreach (var step in steps)
            Play(step);
    }

    /// <summary>
    /// The events go in with the first frame only. A count of zero steps nothing and drops them.
    /// </summary>
    public void Frames(int count, params InputEvent[] first)
    {
        for (var i = 0; i < count; i++)
        {
            run.Step(Frame, i == 0 ? first : null);
            FramesStepped++;
            AfterFrame?.Invoke();
        }
    }

    private void Play(ScriptStep step)
    {
        switch (step)
        {
            case WaitStep w:
                Frames(FramesOf(w.Seconds));
                break;
            case WaitForLogStep w:
                var limit = FramesOf(w.TimeoutSeconds);
                var waited = 0;
                // The log is checked before stepping, so a line already logged passes without a
                // frame. The limit is counted in frames: 10 s at 1/60 s is 600.
                while (!run.Log.Contains(w.Text) && waited++ < limit)
                    Frames(1);
                if (!run.Log.Contains(w.Text))
                    Fail(step, $"no log line \"{w.Text}\" within {w.TimeoutSeconds} s");
                break;
            case StrokeStep s:
                Stroke(s.Points, s.Seconds);
                break;
            case TapStep t:
                // The widget is located when the step is played, so its position is the current
                // one. Press and release go into separate frames.
                var at = t.Point ?? locateWidget(t.Widget!);
                if (at is not { } point)
                {
                    Fail(step, $"no widget {t.Widget} on screen");
                    break;
                }
                Frames(1, InputEvent.Move(point.X, point.Y), InputEvent.Down(point.X, point.Y));
                Frames(1, InputEvent.Up(point.X, point.Y));
                break;
            case TypeStep t:
                Frames(1, InputEvent.Typed(t.Text));
                break;
            case KeyStep k:
                Frames(1, InputEvent.Press(k.Key));
                Frames(1, InputEvent.Release(k.Key));
                break;
            // The guard matches only a broken expectation; one that holds matches no case and
            // passes silently, without stepping a frame.
            case ExpectLogStep e when run.Log.Contains(e.Text) != e.Present:
                Fail(step, e.Present ? $"the log lacks \"{e.Text}\"" : $"the log has \"{e.Text}\"");
                break;
            case ExpectObjectStep e when (run.Scenes.FindObject(e.Path) is not null) != e.Present:
                Fail(step, e.Present ? $"no active object {e.Path}" : $"object {e.Path} is still there");
                break;
            case ShotStep s:
                takeShot(s.Name);
                break;
        }
    }

    /// <summary>Presses at the first point, follows the polyline at an even speed and releases at the end.</summary>
    public void Stroke(IReadOnlyList<Vector2> points, float seconds)
    {
        // At least 2, so even a stroke of 0 s has a move between press and release. For 0.25 s
        // this is 15: a press, 14 moves and a release, 16 stepped frames in all.
        var frames = Math.Max(2, FramesOf(seconds));
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        Frames(1, InputEvent.Move(points[0].X, points[0].Y), InputEvent.Down(points[0].X, points[0].Y));
        for (var f = 1; f < frames; f++)
        {
            var p = Along(points, length * f / frames);
            Frames(1, InputEvent.Move(p.X, p.Y));
        }
        var last = points[^1];
        Frames(1, InputEvent.Move(last.X, last.Y), InputEvent.Up(last.X, last.Y));
    }

    private static Vector2 Along(IReadOnlyList<Vector2> points, float distance)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var segment = Vector2.Distance(points[i - 1], points[i]);
            // Walks the segments, using up distance: on (0,0), (30,0), (30,40) a distance of 50
            // leaves 20 for the second segment, half of it, giving (30,20). Repeated points have
            // zero length and are skipped, which avoids dividing by zero.
            if (distance <= segment && segment > 0)
                return Vector2.Lerp(points[i - 1], points[i], distance / segment);
            distance -= segment;
        }
        // Reached when rounding leaves a little distance past the last segment.
        return points[^1];
    }

    private static int FramesOf(float seconds) => (int)MathF.Round(seconds / Frame);

    private void Fail(ScriptStep step, string why) => failures.Add($"line {step.Line}: {why}");
}
