using System.Drawing;
using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>
/// A gunman waits on a grate behind a hump, out of sight until the runner comes over it: drop the weight on him, and
/// he and the weight go down through the grate.
/// Right rope: the weight's, best cut with the runner at x = 3, before the runner tops the hump.
/// </summary>
internal static class Phase07
{
    private const float GunmanX = 9.8f;

    public static void Build(CourseKit course)
    {
        course.Size(11f);
        course.Floor(0f, 5f);
        course.Slope(5f, 6.5f, 0f, 1f);
        course.Floor(6.5f, 7.2f, 1f);
        course.Slope(7.2f, 8.5f, 1f, 0f);
        course.Floor(8.5f, GunmanX - 0.6f);
        course.Pit(GunmanX - 0.6f, GunmanX + 0.6f);
        var grate = CourseKit.Runs(course.Stage.Grate(GunmanX - 0.6f, GunmanX + 0.6f, 0f));
        course.Floor(GunmanX + 0.6f, 11f);
        // He watches the way the runners come; one who got past him is not shot in the back.
        var gunman = course.Stage.Gunman(GunmanX, 0f, Facing.Left);
        gunman.Get<KestroGame.App.Game.Enemy.Attacker>()!._Direction = [-Vector3.UnitX];
        var weight = course.Stage.Weight(x: GunmanX, y: 2.6f);
        CourseKit.NearRacer(weight.Object);
        weight.HangFrom(x: GunmanX, y: 4.6f).IgnoresAtCut(weight.Object, grate);
        course.Cutter(
            x: GunmanX,
            y: 0f,
            distance: 3.5f,
            success: new RectangleF(-0.7f, 3.3f, 1.4f, 0.8f),
            failure: new RectangleF(-2.4f, 3.3f, 1.2f, 0.8f)
        );
    }
}
