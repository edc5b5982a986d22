/*
 * Builds the smallest race scene in which the scrolling background can run, for the scroller
 * tests. The constructor puts two tagged cameras and two lanes under one root and a background
 * controller beside it; a test then moves a camera, steps Run and reads the result through Tiles.
 * Disposing the fixture disposes the run that holds it all.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using KestroGame.App;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Scene;

namespace KestroGame.Tests.Versus.Scenery;

/// <summary>A scene root with a camera for each lane and the lanes under it, as the race scene lays them.</summary>
internal sealed class LaneFixture : IDisposable
{
    public LaneFixture(int tileTemplates)
    {
        var root = Run.Create("Race");
        root.Add<Base>();
        PlayerCamera = Camera(root, Tag.Camera);
        RivalCamera = Camera(root, Tag.Multiple.Camera2P);
        // The templates build nothing and differ only by name, Tile0, Tile1 and so on, which is
        // enough to compare sequences. A count of 0 gives a set with no tiles.
        Bg = Run.Create("Bg")
            .Add<BgController>(b =>
                b.Bg = [
                    new BgController.BgSet
                    {
                        Templates = [.. Enumerable.Range(0, tileTemplates).Select(i => new Template("Tile" + i, _ => { }))],
                    },
                ]
            );
        Player = Lane(root, "Player1", ControllerType.Player, 0f);
        Rival = Lane(root, "Player2", ControllerType.Rival, 20f);
    }

    /// <summary>
    /// Initialised before the constructor's body runs, which already needs it to create the root.
    /// </summary>
    public TestRun Run { get; } = new();
    public BgController Bg { get; }
    public SceneObject PlayerCamera { get; }
    public SceneObject RivalCamera { get; }
    public SceneObject Player { get; }
    public SceneObject Rival { get; }

    /// <summary>The x of every tile the lane shows, left to right, with its template's name.</summary>
    public static List<(float X, string Name)> Tiles(SceneObject lane) =>
        [
            .. lane
                .Children.Single(c => c.Name == "Scroller")
                .Children.Where(t => t.ActiveSelf)
                .Select(t => (t.Position.X, t.Name))
                .OrderBy(t => t.X),
        ];

    /// <summary>
    /// The tag doubles as the object's name.
    /// </summary>
    private static SceneObject Camera(SceneObject root, string tag)
    {
        var camera = root.AddChild(tag);
        camera.Tag = tag;
        camera.Add<Camera>();
        return camera;
    }

    /// <summary>
    /// The Scroller must stay the lane's first child, since tests reach it as Children[0] as well
    /// as by name.
    /// </summary>
    private static SceneObject Lane(SceneObject root, string name, ControllerType type, float z)
    {
        var lane = root.AddChild(name);
        lane.Position = new Vector3(0, 0, z);
        lane.Add<SettingHolder>(s => s._ControllerType = type);
        lane.AddChild("Scroller").Add<Scroller>();
        return lane;
    }

    public void Dispose() => Run.Dispose();
}
