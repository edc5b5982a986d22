/*
 * Drives the drag components with a simulated pointer and compares the points they emit. Each test
 * builds a TouchScene, adds a drag, subscribes to its three streams through Watch, and steps once
 * before the first press. The streams share one log, so the comparisons cover the order across
 * start, move and end as well as the values. DragScreen reports pixels divided by 100, while the
 * other drags report world points that depend on the camera.
 */
using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Physics;
using KestroGame.Touch;

namespace KestroGame.Tests.Framework.Touch;

public sealed class DragTests
{
    /// <summary>
    /// Subscribing adds entries as they are emitted, so the returned list keeps growing after this
    /// method returns; tests clear it between strokes.
    /// </summary>
    private static List<string> Watch(DragBase drag)
    {
        var log = new List<string>();
        TouchScene.Log(log, "start", drag.OnDragStart());
        TouchScene.Log(log, "move", drag.OnDrag());
        TouchScene.Log(log, "end", drag.OnDragEnd());
        return log;
    }

    /// <summary>
    /// Formats through Vector3 just as the log does, so expected and logged text agree in number
    /// format.
    /// </summary>
    private static string P(float x, float y, float z) => $"{new Vector3(x, y, z)}";

    [Fact]
    public void A_drag_gives_a_start_in_its_press_frame_a_point_every_held_frame_and_an_end_in_its_release_frame()
    {
        using var scene = new TouchScene();
        var drag = scene.Run.Create("Screen").Add<DragScreen>();
        var log = Watch(drag);
        scene.Run.Step();

        scene.Press(250, 400);
        scene.Release();
        // A press at pixel (250, 400) is the point (2.5, 4, 0). With no held frame in between,
        // there is a start and an end but no move.
        Assert.Equal([$"start {P(2.5f, 4, 0)}", $"end {P(2.5f, 4, 0)}"], log);

        log.Clear();
        scene.Press(100, 100);
        // Two frames at rest still give two moves, and the third frame moves to (3, 2). Releasing
        // at that same place adds only the end.
        scene.Hold(2);
        scene.Hold(1, 300, 200);
        scene.Release(300, 200);
        Assert.Equal([$"start {P(1, 1, 0)}", $"move {P(1, 1, 0)}", $"move {P(1, 1, 0)}", $"move {P(3, 2, 0)}", $"end {P(3, 2, 0)}"], log);
    }

    [Fact]
    public void Moves_that_share_a_frame_with_the_press_or_the_release_each_yield_a_point_in_order()
    {
        using var scene = new TouchScene();
        var drag = scene.Run.Create("Screen").Add<DragScreen>();
        var log = Watch(drag);
        scene.Run.Step();

        // The start is where the press happened, not where the frame left the pointer; a move to where the pointer
        // already is adds nothing, and the release's own point closes the path.
        scene.Run.Step(1, InputEvent.Move(100, 100), InputEvent.Down(100, 100), InputEvent.Move(200, 100), InputEvent.Move(300, 100));
        // The pointer already stands at (300, 100), so the first move is silent. (400, 200) gives
        // a move, the release at (500, 200) gives a move and the end, and the move to (600, 600)
        // comes after the release and is ignored.
        scene.Run.Step(1, InputEvent.Move(300, 100), InputEvent.Move(400, 200), InputEvent.Up(500, 200), InputEvent.Move(600, 600));
        Assert.Equal(
            [
                $"start {P(1, 1, 0)}",
                $"move {P(2, 1, 0)}",
                $"move {P(3, 1, 0)}",
                $"move {P(4, 2, 0)}",
                $"move {P(5, 2, 0)}",
                $"end {P(5, 2, 0)}",
            ],
            log
        );
    }

    [Fact]
    public void Drag2D_starts_only_on_its_own_collider_and_keeps_moving_outside_it()
    {
        using var scene = new TouchScene();
        var target = scene.Run.Create("Target");
        target.Add<BoxShape2D>(b => b.Size = new Vector2(2, 2));
        var other = scene.Run.Create("Other");
        other.Position = new Vector3(3, 0, 0);
        other.Add<BoxShape2D>(b => b.Size = new Vector2(2, 2));
        var drag = target.Add<Drag2D>();
        var log = Watch(drag);
        scene.Run.Step();
        // Ten world units span 1136 pixels, so one unit is 113.6 pixels, and the screen centre
        // (320, 568) is the world origin.
        var toWorld = 10f / 1136f;

        // Beside it, and on the other object's collider: no drag, and no end for the release.
        foreach (var x in new[] { 320f + 2.5f / toWorld, 320f + 3f / toWorld })
        {
            scene.Press(x, 568);
            scene.Hold(2);
            scene.Release();
        }
        Assert.Empty(log);

        scene.Press(320, 568);
        // Five units are 568 pixels, which puts the pointer at x = 888, far outside the box. Only
        // the press has to hit the collider.
        scene.Hold(1, 320 + 5f / toWorld, 568);
        scene.Release();
        Assert.Equal([$"start {P(0, 0, 0)}", $"move {P(5, 0, 0)}", $"end {P(5, 0, 0)}"], log);
    }

    [Fact]
    public void With_a_perspective_camera_only_the_plane_and_screen_drags_follow_the_pointer()
    {
        using var scene = new TouchScene(orthographic: false);
        var free = scene.Run.Create("Free").Add<Drag2DNoCollider>();
        var ground = scene.Run.Create("Ground").Add<DragPerspective>(d => d._PlaneNormal = new Vector3(0, 0, 1));
        // A normal of length 3 with a distance of 2 must give the plane z = -2. That holds when
        // the normal is brought to unit length and the distance is used unscaled; dividing both by
        // 3 would give about -0.67.
        var lifted = scene.Run.Create("Lifted").Add<DragPerspective>(d => (d._PlaneNormal, d._PlaneD) = (new Vector3(0, 0, 3), 2f));
        var (freeLog, groundLog, liftedLog) = (Watch(free), Watch(ground), Watch(lifted));
        scene.Run.Step();

        scene.Press(100, 900);
        scene.Hold(1, 500, 200);
        scene.Release();
        // Under a perspective camera this drag stays at the camera's own position, (0, 0, -10),
        // wherever the pointer goes.
        Assert.Equal([$"start {P(0, 0, -10)}", $"move {P(0, 0, -10)}", $"end {P(0, 0, -10)}"], freeLog);
        foreach (var (log, z) in new[] { (groundLog, 0f), (liftedLog, -2f) })
        {
            Assert.Equal(3, log.Count);
            var points = log.Select(Point).ToList();
            Assert.All(points, p => Assert.Equal(z, p.Z, 4));
            // The press at (100, 900) is left of and above the centre (320, 568), and the held
            // point (500, 200) is right of and below it, so both signs must flip.
            Assert.True(points[0].X < 0 && points[0].Y > 0 && points[1].X > 0 && points[1].Y < 0, "the points follow the pointer");
        }
    }

    /// <summary>
    /// Reads the vector back out of a log entry such as "move &lt;1, 2, 0&gt;": it takes what
    /// follows '&lt;', drops the closing '&gt;', and splits on the comma and space.
    /// </summary>
    private static Vector3 Point(string entry)
    {
        var parts = entry[(entry.IndexOf('<') + 1)..^1].Split(", ").Select(float.Parse).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    [Fact]
    public void A_plane_drag_whose_camera_looks_away_from_the_plane_emits_nothing()
    {
        using var scene = new TouchScene(orthographic: false);
        // Half a turn about Y makes the camera at z = -10 look away from the plane z = 0, so the
        // pointer's ray does not meet it.
        scene.Camera.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var drag = scene.Run.Create("Ground").Add<DragPerspective>(d => d._PlaneNormal = new Vector3(0, 0, 1));
        var log = Watch(drag);
        scene.Run.Step();
        scene.Press(320, 568);
        scene.Hold(3);
        scene.Release();
        Assert.Empty(log);
    }

    [Fact]
    public void A_release_missed_while_inactive_leaves_the_drag_open_and_a_destroyed_one_ends_without_an_end()
    {
        using var scene = new TouchScene();
        var drag = scene.Run.Create("Screen").Add<DragScreen>();
        var log = Watch(drag);
        scene.Run.Step();

        scene.Press(100, 100);
        // The release happens while the object is inactive, so the drag does not see it and still
        // counts as running when it is switched on again.
        drag.Owner.SetActive(false);
        scene.Release();
        drag.Owner.SetActive(true);
        scene.Press(200, 100);
        scene.Hold(1);
        // The new press brings no new start; the drag goes on from its press frame.
        Assert.Equal([$"start {P(1, 1, 0)}", $"move {P(2, 1, 0)}", $"move {P(2, 1, 0)}"], log);

        scene.Run.Runtime.DestroyNow(drag.Owner);
        scene.Release();
        Assert.Equal(3, log.Count);
    }
}
