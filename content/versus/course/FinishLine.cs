using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props;
using KestroGame.App.Game.Multiple;
using Layer = KestroGame.App.Layer;

namespace KestroContent.Versus.Course;

/// <summary>
/// The last piece of a lane: a chequered arch over the line, the goal's trigger reaching far past it and a wall at
/// its end.
/// </summary>
public static class FinishLine
{
    public const float Size = 9f;

    /// <summary>Where the line is drawn and the race is decided.</summary>
    public const float LineX = 0.5f;

    /// <summary>
    /// How far past the line the trigger reaches. A racer just revived runs up to 2 s at up to 2.25 a second through
    /// everything with its collider off; its collider must come back while it is still inside.
    /// </summary>
    public const float Reach = 6.3f;

    public const float WallX = LineX + Reach + 0.4f;

    private const float ArchHeight = 2.6f;
    private const float ArchHalfWidth = 1.05f;

    public static void Build(CourseKit course)
    {
        course.Size(Size);
        course.Floor(0f, Size);
        course.Wall(WallX, 0f, 2.6f, 0.5f);
        var line = course.Root.AddChild("Finish");
        line.LocalPosition = new Vector3(LineX, 0f, 0f);
        Models.Show(line, "Arch", Arch());
        var zone = line.AddChild("GoalZone");
        zone.Layer = Layer.Number(Layer.HumanColl);
        zone.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (new Vector3(Reach, 3f, 1.6f), new Vector3(Reach / 2f, 1.5f, 0f), true));
        zone.Add<Goal>();
    }

    /// <summary>Red posts, a chequered banner between their tops and a chequered band across the ground.</summary>
    private static MeshBuilder Arch()
    {
        var m = new MeshBuilder();
        foreach (var z in new[] { -ArchHalfWidth, ArchHalfWidth })
        {
            m.Paint("#d23b2f").Place(new Vector3(0f, ArchHeight / 2f, z)).RoundedBox(new Vector3(0.16f, ArchHeight, 0.16f), 0.05f);
            m.Paint("#ffd34d").Place(new Vector3(0f, ArchHeight + 0.1f, z)).Sphere(0.13f, 12, 8);
        }
        Checks(m, y: ArchHeight - 0.25f, across: 2f * ArchHalfWidth, rows: 2, square: 0.25f, thick: 0.06f, upright: true);
        Checks(m, y: 0.005f, across: 2.2f, rows: 2, square: 0.25f, thick: 0.02f, upright: false);
        return m;
    }

    /// <summary>A band of black and white squares running front to back, standing up or lying on the ground.</summary>
    private static void Checks(MeshBuilder m, float y, float across, int rows, float square, float thick, bool upright)
    {
        var columns = (int)MathF.Round(across / square);
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            m.Paint((r + c) % 2 == 0 ? "#f7f7f2" : "#22252b");
            var z = -across / 2f + square * (c + 0.5f);
            var offset = square * (r + 0.5f);
            var (at, size) = upright
                ? (new Vector3(0f, y + offset, z), new Vector3(thick, square, square))
                : (new Vector3(-square + offset, y, z), new Vector3(square, thick, square));
            m.Place(at).RoundedBox(size, 0.004f, 1);
        }
    }
}
