using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroContent.Props.Devices;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Game.Rope;
using DataAvatar = KestroGame.Data.DataAvatar;
using DataTables = KestroGame.Data.DataTables;

namespace KestroContent.Stages.Kit;

// The moving and launching devices of the stage kit.
public sealed partial class StageKit
{
    private readonly List<Vector2> pipeMouths = [];

    /// <summary>An electric saw running round a <paramref name="width"/> by <paramref name="height"/> rail centred on (x, y), one lap in <paramref name="lap"/> s.</summary>
    public SceneObject Saw(float x, float y, float width, float height, float lap = 6f, float startPos = 0f) =>
        SawOnRail(x, y, width, height, lap, startPos, autoStart: true, fromTop: false).Rail;

    /// <summary>
    /// The same saw standing still on its rail until a cut is passed on to it (<c>TellsAtCut</c>): an idle saw with
    /// nothing holding it sets off on its own, so a weld keeps it parked.
    /// </summary>
    public SceneObject WaitingSaw(float x, float y, float width, float height, float lap = 6f, float startPos = 0f)
    {
        var (rail, saw) = SawOnRail(x, y, width, height, lap, startPos, autoStart: false, fromTop: false);
        saw.Add<FixedJoint>();
        return rail;
    }

    /// <summary>
    /// The same saw held still on the top left corner of its rail by the ropes tied to it; it sets off down the rail's
    /// left side when one of them is cut.
    /// </summary>
    public Hanging HungSaw(float x, float y, float width, float height, float lap = 6f, float startPos = 0f)
    {
        var (rail, saw) = SawOnRail(x, y, width, height, lap, startPos, autoStart: false, fromTop: true);
        // The ropes end on the saw; their cut is news for the rail's motor.
        saw.Add<CutRopeRelay>(r => r._Target = rail);
        // A cut-off piece would whip round the rail behind the saw; it goes at once.
        saw.Add<RopeConnect>();
        return new Hanging(this, saw, Saws.Tie);
    }

    private (SceneObject Rail, SceneObject Saw) SawOnRail(
        float x,
        float y,
        float width,
        float height,
        float lap,
        float startPos,
        bool autoStart,
        bool fromTop
    )
    {
        var o = Piece("ElectricSaw", new Vector3(x, y, 0f));
        var (w, h) = (width / 2f, height / 2f);
        // Counter-clockwise either way; the saw stands on the first corner.
        Vector3[] corners = fromTop
            ? [new(-w, h, 0f), new(-w, -h, 0f), new(w, -h, 0f), new(w, h, 0f)]
            : [new(-w, -h, 0f), new(w, -h, 0f), new(w, h, 0f), new(-w, h, 0f)];
        var saw = Saws.Build(o, corners, lap, startPos, autoStart);
        var reach = Saws.BladeOut + Saws.BladeRadius;
        Grow(x - w - reach, x + w + reach, y - h - reach, y + h + reach);
        return (o, saw);
    }

    /// <summary>A spring pad on the floor at <paramref name="x"/>; it throws small bodies (and big ones when <paramref name="big"/>) with <paramref name="power"/>.</summary>
    public Jumper SpringPad(float x, Vector3 power, float y = 0f, bool big = false)
    {
        var o = Piece("SpringPad", new Vector3(x, y, 0f));
        Grow(x - 0.45f, x + 0.45f, y, y + Pads.PadHeight);
        return Pads.SpringPad(o, power, big ? [Attr.BodyS, Attr.BodyM] : [Attr.BodyS]);
    }

    /// <summary>A jump point at (x, y): whoever enters is thrown with <paramref name="power"/> from the point.</summary>
    public JumpPoint JumpPoint(float x, Vector3 power, float y = 0f)
    {
        var o = Piece("JumpPoint", new Vector3(x, y, 0f));
        Grow(x - 0.4f, x + 0.4f, y, y + 0.8f);
        return Pads.Point(o, power);
    }

    /// <summary>A pool from <paramref name="from"/> to <paramref name="to"/>, its water at <paramref name="y"/>: whoever falls in is thrown out with <paramref name="power"/>.</summary>
    public SceneObject Pool(float from, float to, Vector3 power, float y = 0f)
    {
        var (left, right) = Order(from, to);
        var o = Piece("Pool", new Vector3((left + right) / 2f, y, 0f));
        Pads.Pool(o, right - left, power);
        Grow(left, right, y - 1f, y);
        return o;
    }

    /// <summary>The bonus cage with the chosen skin inside, centred on (x, y).</summary>
    public Hanging BonusCage(float x, float y)
    {
        var o = Piece("BonusCage", new Vector3(x, y, 0f));
        Cages.Build(o, DataTables.Load<DataAvatar>("DataAvatar"));
        Grow(x - 0.6f, x + 0.6f, y - 0.8f, y + 1f);
        return new Hanging(this, o, Cages.Tie);
    }

    /// <summary>A plank at (x, y) that slides <paramref name="distance"/> toward <paramref name="angle"/> degrees and back, each way in <paramref name="sec"/> s.</summary>
    public SceneObject SlidingPlank(float x, float y, float width, float distance, float angle = 0f, float sec = 2f)
    {
        var o = Piece("SlidingPlank", new Vector3(x, y, 0f));
        Movers.Line(o, width, angle, distance, sec);
        var a = angle * MathF.PI / 180f;
        var end = new Vector2(x, y) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * distance;
        Grow(MathF.Min(x, end.X) - width / 2f, MathF.Max(x, end.X) + width / 2f, MathF.Min(y, end.Y), MathF.Max(y, end.Y));
        return o;
    }

    /// <summary>A plank at (x, y) that sways on a wave: <paramref name="range"/> peak to peak, in x and y with their own periods.</summary>
    public SceneObject SwayingPlank(float x, float y, float width, Vector2 range, Vector2 sec)
    {
        var o = Piece("SwayingPlank", new Vector3(x, y, 0f));
        Movers.Wave(o, width, range, sec);
        Grow(x - width / 2f - range.X / 2f, x + width / 2f + range.X / 2f, y - range.Y / 2f, y + range.Y / 2f);
        return o;
    }

    /// <summary>A striped beam <paramref name="length"/> long turning about (x, y) at <paramref name="speed"/> radians a second (negative is clockwise).</summary>
    public SceneObject Spinner(float x, float y, float length, float speed = -1f)
    {
        var o = Piece("Spinner", new Vector3(x, y, 0f));
        Movers.Spinner(o, length, speed);
        Grow(x - length / 2f, x + length / 2f, y - length / 2f, y + length / 2f);
        return o;
    }

    /// <summary>
    /// A pipe from the floor point (x1, y1) to the floor point (x2, y2): whoever walks in comes out of the other mouth.
    /// The floor under the entry walks everybody to it. Place it after the characters: a walker takes the way in only
    /// once it knows it stands in the mouth.
    /// </summary>
    public SceneObject Pipe(float x1, float y1, float x2, float y2)
    {
        var o = Piece("Pipe", Vector3.Zero);
        pipeMouths.Add(new Vector2(x1, y1));
        Pipes.Build(o, new Vector3(x1, y1, 0f), new Vector3(x2, y2, 0f));
        Grow(MathF.Min(x1, x2) - 0.5f, MathF.Max(x1, x2) + 0.5f, MathF.Min(y1, y2), MathF.Max(y1, y2) + 0.8f);
        return o;
    }

    /// <summary>A row of <paramref name="num"/> needles on the floor at (x, y), turned by <paramref name="angle"/> degrees, set in a board unless told otherwise.</summary>
    public SceneObject Needles(float x, float y = 0f, int num = 5, float interval = 0.3f, float angle = 0f, bool board = true)
    {
        var o = Piece("Needles", new Vector3(x, y + (board ? 0.12f : 0f), 0f));
        Props.Devices.Needles.Row(o, num, interval, 1f, angle, board, 1f);
        var half = num * interval / 2f;
        Grow(x - half, x + half, y, y + Props.Devices.Needles.Length);
        return o;
    }

    /// <summary>
    /// A floor button at <paramref name="x"/> whose lamp lights when somebody or something first lands or steps on it.
    /// The pieces in <paramref name="shows"/> (a floor, a bridge, a wall, placed already) are out of the world until
    /// then, and come into being with the lamp.
    /// </summary>
    public SceneObject Button(float x, float y = 0f, params SceneObject[] shows)
    {
        var o = Piece("Button", new Vector3(x, y, 0f));
        Switches.Plate(o);
        // The button switches on its own children, so the pieces it brings hang under it where they were placed.
        foreach (var piece in shows)
        {
            piece.SetParent(o, keepWorldPose: true);
            piece.SetActive(false);
        }
        Grow(x - 0.4f, x + 0.4f, y, y + 0.8f);
        return o;
    }

    /// <summary>The tutorial hand over the rope last tied to <paramref name="held"/>, swiping across it until it is cut.</summary>
    public SceneObject Hint(Hanging held)
    {
        var rope = held.LastRope ?? throw new InvalidOperationException("the hint needs a rope tied first");
        var ends = rope.Owner.Position;
        var middle = (ends + held.Tie) / 2f;
        var o = Piece("Hint", new Vector3(middle.X, middle.Y, -0.8f));
        Hints.Hand(o, rope.Owner);
        return o;
    }

    /// <summary>The walk target on a flat run that holds a pipe's entry mouth.</summary>
    private Vector3? PipeMouthOn(Run run)
    {
        foreach (var m in pipeMouths)
            if (MathF.Abs(m.Y - run.LeftY) < 0.1f && m.X >= run.Left && m.X <= run.Right)
                return new Vector3(m.X, m.Y + WalkHeight, 0f);
        return null;
    }
}
