using System.Numerics;
using KestroGame.Tests.Framework.Touch;
using KestroGame.Touch;

namespace KestroGame.Tests.Versus.Race;

public sealed class FingerTests
{
    [Fact]
    public void On_a_split_screen_the_finger_draws_only_in_its_own_half_and_a_release_anywhere_ends_the_stroke()
    {
        using var scene = new TouchScene(orthographic: false);
        scene.Camera.Viewport = new Vector4(0, 0, 1, 0.5f);
        var finger = scene.Run.Create("Finger").Add<DragPerspective>(d => (d._PlaneNormal, d._ViewportOnly) = (Vector3.UnitZ, true));
        var log = new List<string>();
        TouchScene.Log(log, "start", finger.OnDragStart());
        TouchScene.Log(log, "move", finger.OnDrag());
        TouchScene.Log(log, "end", finger.OnDragEnd());
        scene.Run.Step();

        // A stroke in the upper half, the other lane's, draws nothing; its release only closes the press.
        scene.Press(100, 900);
        scene.Hold(1, 500, 800);
        scene.Release();
        Assert.Equal(["end"], log.Select(l => l.Split(' ')[0]));
        log.Clear();

        // One from the lower half stops drawing where it crosses into the upper half, and its release there ends it.
        scene.Press(100, 300);
        scene.Hold(1, 300, 400);
        scene.Hold(1, 500, 800);
        scene.Release();
        Assert.Equal(["start", "move", "end"], log.Select(l => l.Split(' ')[0]));

        scene.Press(200, 200);
        Assert.Equal("start", log[^1].Split(' ')[0]);
    }
}
