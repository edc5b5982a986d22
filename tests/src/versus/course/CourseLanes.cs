using System.Drawing;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroContent;
using KestroContent.Scenes;
using KestroGame.App;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using RaceRunner = KestroGame.App.Game.Actor.Multiple.Provider;

namespace KestroGame.Tests.Versus.Course;

/// <summary>
/// A race scene's bare bones with the shipped content: a playing status, the two lane cameras, the shared trail and
/// curve carrier, and the user's lane at z = 0 and the rival's at z = 20.
/// </summary>
internal sealed class CourseLanes : IDisposable
{
    public CourseLanes(int seed = 1, float rate = 1f)
    {
        Run = new TestRun(seed, content: GameContent.Register(new ContentCatalog()));
        GameLayers.Apply(Run.Runtime.Physics.Layers);
        Controller = Run.Create("GameController").Add<GameController>();
        Controller.MultipleSpeedRate = rate;
        Controller.MultipleSpeed = 1.5f * rate;
        Controller.SetStatus(GameStatus.Play);
        Scene = Run.Create("Multiple");
        Scene.Add<Base>();
        Camera1 = AddCamera("Camera1", Tag.Camera);
        Camera2 = AddCamera("Camera2", Tag.Multiple.Camera2P);
        var trail = Scene.AddChild("Trail");
        trail.Tag = Tag.Multiple.CutterTrail2P;
        Trail = trail.Add<TrailRenderer>();
        Scene.AddChild("Bezier").Tag = Tag.Multiple.Bezier;
        Player1 = Lane("Player1", ControllerType.Player, 0f);
        Player2 = Lane("Player2", ControllerType.Rival, Cutter.Z);
    }

    public TestRun Run { get; }
    public GameController Controller { get; }
    public SceneObject Scene { get; }
    public Camera Camera1 { get; }
    public Camera Camera2 { get; }
    public TrailRenderer Trail { get; }
    public SceneObject Player1 { get; }
    public SceneObject Player2 { get; }

    public GameStatus Status => Controller._StatusStream.Value;

    /// <summary>A course template placed at local x <paramref name="x"/> of a lane, as the race scene places it.</summary>
    public SceneObject Place(SceneObject lane, string path, float x = 0f)
    {
        var piece = Run.Runtime.Resources.Load<Template>(path)!.Build();
        piece.SetParent(lane, keepWorldPose: false);
        piece.LocalPosition = new Vector3(x, 0f, 0f);
        return piece;
    }

    /// <summary>A cutter with one Success and one Failure setting, at <paramref name="x"/> in a lane, not yet started.</summary>
    public Cutter AddCutter(SceneObject lane, float x, float distance, RectangleF success, RectangleF? failure = null, bool fastCut = false)
    {
        var o = lane.AddChild("Group").AddChild("Cutter");
        o.LocalPosition = new Vector3(x, 0f, 0f);
        return o.Add<Cutter>(c =>
        {
            c._FastCut = fastCut;
            c._Settings =
            [
                new()
                {
                    Type = KestroGame.App.Game.Multiple.Cutter.Type.Success,
                    Rect = success,
                    Distance = distance,
                },
                new()
                {
                    Type = KestroGame.App.Game.Multiple.Cutter.Type.Failure,
                    Rect = failure ?? success,
                    Distance = distance,
                },
            ];
        });
    }

    /// <summary>
    /// The least runner: a racer hub on a box 0.36 wide and 0.9 tall on the layer "Human", standing on its origin,
    /// that a test moves by hand.
    /// </summary>
    public RaceRunner Runner(SceneObject lane, ControllerType type, float x)
    {
        var o = lane.AddChild("Racer");
        o.Layer = Layer.Number(Layer.Human);
        o.LocalPosition = new Vector3(x, 0.02f, 0f);
        o.Add<RigidBody>(b => b.Locks = BodyLocks.Rotation);
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.36f, 0.9f, 0.36f), new Vector3(0f, 0.45f, 0f)));
        return o.Add<RaceRunner>(r => (r._ControllerType, r._Identifier) = (type, KestroGame.App.Game.Actor.Identifier.Human));
    }

    /// <summary>
    /// One frame of running at <paramref name="speed"/> as the racers run: the transform moves along +x, lifted along
    /// the ground it meets ahead on the layer "Human"; a wall ahead stops it through the physics.
    /// </summary>
    public void RunStep(RaceRunner runner, float speed)
    {
        var step = new Vector3(speed / 60f, 0f, 0f);
        var from = runner.Owner.Position + new Vector3(0.18f, 0.01f, 0f);
        if (Run.Runtime.Physics.Linecast(from, from + step, out var hit, Layer.Mask(Layer.Human)))
            step.Y = (step - Vector3.Dot(step, hit.Normal) * hit.Normal).Y;
        runner.Owner.Position += step;
        Run.Step();
    }

    public void Dispose() => Run.Dispose();

    private Camera AddCamera(string name, string tag)
    {
        var o = Scene.AddChild(name);
        o.Tag = tag;
        return o.Add<Camera>();
    }

    private SceneObject Lane(string name, ControllerType type, float z)
    {
        var lane = Scene.AddChild(name);
        lane.Position = new Vector3(0f, 0f, z);
        lane.Add<SettingHolder>(h => h._ControllerType = type);
        return lane;
    }
}

/// <summary>A rope-layer slab in the rival's stroke plane that counts the blades passing through it.</summary>
internal sealed class HitCounter : Component, KestroGame.App.Game.Rope.IHit
{
    public int Hits { get; private set; }

    public static HitCounter Over(TestRun run, Vector3 center, Vector3 size)
    {
        var o = run.Create("Counter");
        o.Layer = Layer.Number(Layer.Rope);
        o.Position = center;
        o.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (size, true));
        return o.Add<HitCounter>();
    }

    public void OnHit(KestroGame.App.Game.Rope.HitParam param) => Hits++;
}
