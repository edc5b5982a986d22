using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props;
using KestroGame.App.Game.Multiple;
using Layer = KestroGame.App.Layer;

namespace KestroContent.Versus.Course;

/// <summary>
/// The last piece of a lane: a chequered flag at the line, the goal's trigger reaching far past it and a wall at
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

    private const float PostHeight = 3f;
    private const float PostZ = -0.9f;
    private const float Square = 0.25f;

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

    /// <summary>
    /// A red post behind the lane with a big chequered flag flying toward the finish, and a chequered band across the
    /// ground; the flag faces the camera, so that the line reads from the side.
    /// </summary>
    private static MeshBuilder Arch()
    {
        var m = new MeshBuilder();
        m.Paint("#d23b2f").Place(new Vector3(0f, PostHeight / 2f, PostZ)).RoundedBox(new Vector3(0.14f, PostHeight, 0.14f), 0.05f);
        m.Paint("#ffd34d").Place(new Vector3(0f, PostHeight + 0.1f, PostZ)).Sphere(0.13f, 12, 8);
        const int columns = 6;
        const int rows = 4;
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            // A slight wave along the flag, so that it reads as cloth.
            var x = 0.07f + Square * (c + 0.5f);
            var sag = 0.06f * MathF.Sin(c * 1.3f);
            m.Paint((r + c) % 2 == 0 ? "#f7f7f2" : "#22252b");
            m.Place(new Vector3(x, PostHeight - Square * (r + 0.5f) + sag, PostZ))
                .RoundedBox(new Vector3(Square, Square, 0.03f), 0.004f, 1);
        }
        var across = (int)MathF.Round(2.2f / Square);
        for (var r = 0; r < 2; r++)
        for (var c = 0; c < across; c++)
        {
            m.Paint((r + c) % 2 == 0 ? "#f7f7f2" : "#22252b");
            m.Place(new Vector3(Square * (r - 0.5f), 0.005f, -1.1f + Square * (c + 0.5f)))
                .RoundedBox(new Vector3(Square, 0.02f, Square), 0.004f, 1);
        }
        return m;
    }
}
