/*
 * Sends pointer events through the input system and checks which rope links the resulting strokes
 * cut. ThreeRopes sets up a camera, a blade object and three loaded ropes on the plane z = 0, and
 * Screen turns points of that plane into pointer positions. Each test then feeds events frame by
 * frame, steps a little longer so that marked links become cuts, and counts the links left on each
 * rope. The cases vary the path, the way events are grouped into frames and the game status during
 * the stroke.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Input;
using KestroGame.App.Game.Rope;
using KestroGame.Touch;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Game.Rope;

/// <summary>Strokes of the pointer through the real input path, across three ropes side by side, seen in perspective.</summary>
public sealed class StrokeTests
{
    /// <summary>
    /// One unit apart, so a stroke from -1.6 to 1.6 crosses the three ropes and one that stays
    /// between two of these values crosses none.
    /// </summary>
    private static readonly float[] RopeX = [-1f, 0f, 1f];

    /// <summary>World points of the stroke on the ropes' plane, one a frame, and the link each rope is cut at (-1: not cut).</summary>
    public static TheoryData<string, float[], int[]> Strokes =>
        new()
        {
            { "one fast jump across all three", [-1.6f, 2.4f, 1.6f, 2.4f], [2, 2, 2] },
            { "slanting down over a few frames", [-1.6f, 2.88f, -0.3f, 2.49f, 1.6f, 1.92f], [1, 2, 3] },
            { "above the ropes", [-1.6f, 3.5f, 1.6f, 3.5f], [-1, -1, -1] },
            { "up and down between two ropes", [-0.5f, 2.8f, -0.5f, 2.0f], [-1, -1, -1] },
            { "a press and release without moving", [0f, 2.4f], [-1, -1, -1] },
        };

    /// <summary>
    /// Links hang at heights 3, 2.7, 2.4, 2.1 and 1.8. A level stroke at 2.4 therefore meets link
    /// 2, while the slanting one falls 0.3 per unit and passes x = -1, 0 and 1 at 2.7, 2.4 and 2.1,
    /// which are links 1, 2 and 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_cuts_each_rope_it_crosses_once_at_the_link_under_it(string name, float[] stroke, int[] cutAt)
    {
        using var stage = new RopeStage();
        using var scope = stage.Run.Runtime.Enter();
        var (camera, ropes) = ThreeRopes(stage);
        // Taken before the stroke, because a cut moves links to another rope and the checks need
        // to know where each one started.
        var links = ropes.Select(RopeStage.Links).ToArray();

        // The stroke is a flat list of x, y pairs, so point i sits at 2i and 2i + 1.
        var points = Enumerable.Range(0, stroke.Length / 2).Select(i => Screen(camera, stroke[2 * i], stroke[2 * i + 1])).ToArray();
        // The move comes before the press, so the stroke starts at its first point and not
        // wherever the pointer was before.
        stage.Run.Step(1, InputEvent.Move(points[0].X, points[0].Y), InputEvent.Down(points[0].X, points[0].Y));
        foreach (var p in points.Skip(1))
            stage.Run.Step(1, InputEvent.Move(p.X, p.Y));
        stage.Run.Step(1, InputEvent.Up(points[^1].X, points[^1].Y));
        // Leaves time after the release for marks made by the last move to be carried out.
        stage.Run.Step(2);

        var pieces = stage.Ropes().Except(ropes).ToList();
        for (var r = 0; r < ropes.Length; r++)
        {
            var left = RopeStage.Links(ropes[r]);
            if (cutAt[r] < 0)
            {
                // An untouched rope keeps its five links.
                Assert.True(left.Count == 5, $"{name}: rope {r} cut into {left.Count}");
                continue;
            }
            Assert.True(left.Count == cutAt[r], $"{name}: rope {r} kept {left.Count} links, expected {cutAt[r]}");
            // One piece, starting at the link under the stroke and never cut again.
            var piece = Assert.Single(pieces, p => RopeStage.Links(p).Contains(links[r][cutAt[r]]));
            // The piece hangs from the load, so it lists the same links from the bottom up, with
            // the cut link last.
            Assert.Equal(links[r].Skip(cutAt[r]).Reverse(), RopeStage.Links(piece));
        }
        // As many pieces as cut ropes, so no rope and no piece was cut a second time.
        Assert.Equal(cutAt.Count(c => c >= 0), pieces.Count);
    }

    /// <summary>
    /// Quick strokes as a slow machine delivers them, several events a frame; frames are split by "|", each event is
    /// "down X", "move X" or "up X" at the world height 2.4 of the ropes' plane. Then the links each rope keeps.
    /// </summary>
    public static TheoryData<string, int[]> QuickStrokes =>
        new()
        {
            { "down -1.6, move -0.5, move 0.5, move 1.6 | up 1.6", [2, 2, 2] },
            { "down -1.6 | move -0.5, move 0.5, move 1.6, up 1.6", [2, 2, 2] },
            { "down -1.6, move -0.5, move 0.5, move 1.6, up 1.6", [2, 2, 2] },
            { "down -1.6 | move -0.5 | up 1.6", [2, 2, 2] },
            { "down -1.6, move -0.5 | move -0.3, up -0.3", [2, 5, 5] },
            { "down -1.6, move -1.4, move -1.2 | up -1.2", [5, 5, 5] },
            { "down -1.6, move -1.4, move -1.2, up -1.2", [5, 5, 5] },
        };

    /// <summary>
    /// The ropes stand at x = -1, 0 and 1. A path that ends at -0.3 has crossed only the left one,
    /// giving 2, 5, 5, and a path that ends at -1.2 has reached none, however many moves it had.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuickStrokes))]
    public void A_quick_stroke_cuts_what_its_whole_path_crosses_however_its_moves_fall_into_frames(string frames, int[] kept)
    {
        using var stage = new RopeStage();
        using var scope = stage.Run.Runtime.Enter();
        var (camera, ropes) = ThreeRopes(stage);

        foreach (var frame in frames.Split(" | "))
        {
            var events = frame
                .Split(", ")
                .Select(e =>
                {
                    // The invariant culture keeps "-1.6" readable on machines that write decimals
                    // with a comma.
                    var (kind, x) = (e.Split(' ')[0], float.Parse(e.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
                    var at = Screen(camera, x, 2.4f);
                    return kind switch
                    {
                        "down" => InputEvent.Down(at.X, at.Y),
                        "move" => InputEvent.Move(at.X, at.Y),
                        "up" => InputEvent.Up(at.X, at.Y),
                        _ => throw new ArgumentException($"no input event {kind} in {frame}"),
                    };
                })
                .ToArray();
            // The events of a group arrive in one step, so the cutter has to follow the path
            // between them and not just the last position of the frame.
            stage.Run.Step(1, events);
        }
        stage.Run.Step(3);

        Assert.Equal(kept, ropes.Select(r => RopeStage.Links(r).Count));
    }

    [Fact]
    public void A_stroke_begun_before_play_sweeps_only_between_the_points_that_came_during_play()
    {
        using var stage = new RopeStage();
        using var scope = stage.Run.Runtime.Enter();
        // Overrides the Play status set by the stage, so the press and the first move happen
        // outside play.
        stage.Controller.SetStatus(KestroGame.App.Manager.GameStatus.Top);
        var (camera, ropes) = ThreeRopes(stage);
        Vector2 At(float x) => Screen(camera, x, 2.4f);

        // Across the left rope before play, then across the middle one to the first point of play: neither is cut.
        stage.Run.Step(1, InputEvent.Move(At(-1.6f).X, At(-1.6f).Y), InputEvent.Down(At(-1.6f).X, At(-1.6f).Y));
        stage.Run.Step(1, InputEvent.Move(At(-0.5f).X, At(-0.5f).Y));
        // The pointer is still down here. Play begins in the middle of the stroke, without a new
        // press.
        stage.Controller.SetStatus(KestroGame.App.Manager.GameStatus.Play);
        stage.Run.Step(1, InputEvent.Move(At(0.5f).X, At(0.5f).Y));
        stage.Run.Step(1, InputEvent.Move(At(1.6f).X, At(1.6f).Y));
        stage.Run.Step(1, InputEvent.Up(At(1.6f).X, At(1.6f).Y));
        stage.Run.Step(2);

        // Only the part from 0.5 to 1.6 lies between two points of play, and it crosses the right
        // rope at link 2.
        Assert.Equal([5, 5, 2], ropes.Select(r => RopeStage.Links(r).Count));
    }

    private static (Camera Camera, RopeComponent[] Ropes) ThreeRopes(RopeStage stage)
    {
        var eye = stage.Run.Create("Camera");
        eye.Tag = "MainCamera";
        // Level with the stroke height 2.4 and ten units in front of the ropes.
        eye.Position = new Vector3(0f, 2.4f, -10f);
        var camera = eye.Add<Camera>();
        var blade = stage.Run.Create("Blade");
        // The drag plane faces along z, like the plane the ropes hang in.
        blade.Add<DragPerspective>(d => d._PlaneNormal = Vector3.UnitZ);
        blade.Add<Cutter>();
        var ropes = RopeX.Select(x => stage.Hang(new Vector3(x, 3f, 0f), stage.Load(new Vector3(x, 3f, 0f)))).ToArray();
        // The links do not exist until the ropes have been stepped, and callers read them straight
        // after this returns.
        stage.Run.Step(2);
        return (camera, ropes);
    }

    private static Vector2 Screen(Camera camera, float x, float y)
    {
        var p = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        // The depth of the projected point is dropped, as input events carry just x and y.
        return new Vector2(p.X, p.Y);
    }
}
