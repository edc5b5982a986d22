using System.Drawing;
using System.Numerics;
using Kestro.Engine;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Multiple;
using Layer = KestroGame.App.Layer;

namespace KestroContent.Versus.Course;

/// <summary>
/// The words a course piece is written in. A piece runs along +x from 0 to its <see cref="Phase.Size"/> and starts
/// and ends on floor at height 0, so that pieces chain; ropes hang in the plane z = 0 of the piece. The stage kit's
/// hazards and hanging things are placed through <see cref="Stage"/>, in the piece's own coordinates.
/// </summary>
public sealed partial class CourseKit
{
    /// <summary>How deep a pit drops below the running surface to its bed of spikes.</summary>
    public const float PitDepth = 1.6f;

    private readonly Phase phase;

    public CourseKit(SceneObject root)
    {
        Root = root;
        phase = root.Add<Phase>();
        Stage = new StageKit(root);
    }

    public SceneObject Root { get; }

    /// <summary>The stage kit over the same root: its hazards, hanging things and ropes.</summary>
    public StageKit Stage { get; }

    /// <summary>A piece template that builds itself with <paramref name="build"/>.</summary>
    public static Template Template(string name, Action<CourseKit> build) => new(name, root => build(new CourseKit(root)));

    /// <summary>The piece's length along the lane.</summary>
    public CourseKit Size(float size)
    {
        phase.Size = size;
        return this;
    }

    /// <summary>The piece's length along the lane.</summary>
    public float Length => phase.Size;

    /// <summary>A stretch of ground the racers run on.</summary>
    public SceneObject Floor(float from, float to, float y = 0f) => Runs(Stage.Floor(from, to, y));

    /// <summary>A ramp a racer climbs or runs down.</summary>
    public SceneObject Slope(float from, float to, float fromY, float toY) => Runs(Stage.Slope(from, to, fromY, toY));

    /// <summary>A wall that stops a racer.</summary>
    public SceneObject Wall(float x, float bottom = 0f, float top = 3f, float width = 0.4f) => Runs(Stage.Wall(x, bottom, top, width));

    /// <summary>A gap in the running surface from <paramref name="from"/> to <paramref name="to"/> with spikes at its bottom.</summary>
    public SceneObject Pit(float from, float to)
    {
        var bed = Floor(from, to, -PitDepth);
        Stage.Spikes((from + to) / 2f, to - from, -PitDepth);
        return bed;
    }

    /// <summary>
    /// A surface at height 0 from <paramref name="from"/> to <paramref name="to"/>, solid only once a cut brings it into
    /// being (see <see cref="RopeWords.SwitchesOnAtCut"/>); it carries racers over what fell into place below it.
    /// </summary>
    public SceneObject Deck(float from, float to)
    {
        var o = Root.AddChild("Deck");
        o.LocalPosition = new Vector3((from + to) / 2f, 0f, 0f);
        o.Add<Kestro.Engine.Physics.BoxShape>(b =>
            (b.Size, b.Center) = (new Vector3(to - from, 0.2f, StageKit.Depth), new Vector3(0f, -0.1f, 0f))
        );
        return Runs(o);
    }

    /// <summary>
    /// A spike pit from <paramref name="from"/> to <paramref name="to"/> with a stone pier at each edge, just below the
    /// running surface, to take what falls across it; returns the <see cref="Deck"/> over it that racers tread.
    /// </summary>
    public SceneObject BridgedPit(float from, float to)
    {
        const float pier = 0.15f;
        Pit(from + pier, to - pier);
        foreach (var x in new[] { from + pier / 2f, to - pier / 2f })
            Stage.Wall(x, bottom: -PitDepth, top: -0.16f, width: pier);
        return Deck(from, to);
    }

    /// <summary>
    /// A wooden board <paramref name="width"/> long centred on (<paramref name="x"/>, <paramref name="y"/>) that falls
    /// into place under a cut: racers pass through it, and run on the surface its rope switches instead.
    /// </summary>
    public Hanging FallingBoard(float x, float y, float width)
    {
        var (board, _) = Stage.Plank(x, y, width);
        board.Object.Layer = Layer.Number(Layer.IgnoreHuman);
        return board;
    }

    /// <summary>
    /// A group of the rival's cuts that share one planned outcome: every cutter placed in it succeeds or fails together.
    /// </summary>
    public SceneObject Group(string name = "Cuts") => Root.AddChild(name);

    /// <summary>
    /// The rival's finger at (<paramref name="x"/>, <paramref name="y"/>): when its lane's camera is within
    /// <paramref name="distance"/> (times the race's speed factor), it strokes across <paramref name="success"/> or
    /// <paramref name="failure"/> (offsets from the cutter), by the outcome planned for its group, which is its own
    /// unless <paramref name="group"/> is given.
    /// </summary>
    public Cutter Cutter(float x, float y, float distance, RectangleF success, RectangleF failure, SceneObject? group = null)
    {
        // Groups sit at the piece's origin, so a cutter's place in its group is its place in the piece.
        var o = (group ?? Group()).AddChild("Cutter");
        o.LocalPosition = new Vector3(x, y, 0f);
        return o.Add<Cutter>(c =>
            c._Settings = [
                new()
                {
                    Type = KestroGame.App.Game.Multiple.Cutter.Type.Success,
                    Rect = success,
                    Distance = distance,
                },
                new()
                {
                    Type = KestroGame.App.Game.Multiple.Cutter.Type.Failure,
                    Rect = failure,
                    Distance = distance,
                },
            ]
        );
    }

    /// <summary>Makes anything placed with the stage kit a surface that racers run on and are stopped by.</summary>
    public static SceneObject Runs(SceneObject o)
    {
        o.Layer = Layer.Number(Layer.Human);
        return o;
    }
}
