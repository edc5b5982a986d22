using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Ui;
using KestroContent.Effects;
using KestroContent.Props;
using KestroContent.Screens;
using KestroContent.Screens.System;
using KestroContent.Versus.Scenery;
using KestroGame.App;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Touch;
using KestroGame.Utility;

namespace KestroContent.Scenes;

/// <summary>
/// The race: the rival's lane in the upper half of the window, the user's in the lower half, each with its own
/// camera that follows its racer along the course. The user's finger cuts only in the lower half and only the
/// user's ropes; the rival's strokes leave a trail of their own colour.
/// </summary>
public static class MultipleScene
{
    public const string Name = KestroGame.App.Scene.Multiple.SceneName;

    /// <summary>
    /// Where the racer starts in its lane, on the start floor from x = -12 to 0: far enough back that no rival cutter
    /// of the first piece is in range while the countdown holds the runners, as a stroke made before the race runs
    /// cuts nothing.
    /// </summary>
    public static readonly Vector3 RacerStart = new(-6f, 0f, 0f);

    /// <summary>Where the portraits are painted: far below both lanes, out of every lane camera's sight.</summary>
    private static readonly Vector3 PortraitRigs = new(0f, -800f, 0f);

    /// <summary>The world z of the rival's lane; the user's is at 0.</summary>
    public const float RivalLaneZ = Cutter.Z;

    // Drawing-only layers of each lane's far backdrop, so that neither camera sees the other's.
    private const int PlayerBackdropLayer = 30;
    private const int RivalBackdropLayer = 29;

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        catalog.AddScene(Name, Build);
        return LaneTiles.Register(catalog);
    }

    public static void Build(Scene scene)
    {
        Services.Add(scene);
        KestroContent.Sound.SceneMusic.Add(scene, KestroContent.Sound.Music.Stage);
        SceneParts.Managers(scene);
        scene.CreateRoot("GameController").Add<GameController>();
        scene.CreateRoot("Effects").Add<EffectManager>(e => e._Templates = EffectTemplates.Rows());
        scene
            .CreateRoot("Resources")
            .Add<ResourceManager>(r =>
            {
                r._DataBg = DataTables.Load<DataBg>("DataBg");
                // The rope's own tan and stripes times this tint: a rosy pink with dark red stripes, the colour of the
                // rival's stroke trail, apart from the user's tan and clear against all three skies. Its blue goes
                // over 1 because the rope's tan has little blue to scale.
                r.Multiple2PRope = new Material("Rope2P", Shaders.Lit) { Color = new Color(1f, 0.64f, 1.6f) };
            });
        scene.CreateRoot("Bg").Add<BgController>(b => b.Bg = LaneTiles.Sets());

        var look = LaneLook.ByMode[(int)Info.Mode];
        var root = scene.CreateRoot(Name);
        var player = Lane(root, "Player1", ControllerType.Player, Vector3.Zero, look);
        var rival = Lane(root, "Player2", ControllerType.Rival, new Vector3(0, 0, RivalLaneZ), look);
        LaneCamera(root, player, look, Tag.Camera, new Vector4(0, 0, 1, 0.5f), PlayerBackdropLayer, RivalBackdropLayer);
        LaneCamera(root, rival, look, Tag.Multiple.Camera2P, new Vector4(0, 0.5f, 1, 0.5f), RivalBackdropLayer, PlayerBackdropLayer);
        SceneParts.Sun(root, new Vector3(60, 40, 0), shadowExtent: 9f);
        var cutter = GameScene.AddCutter(root);
        cutter.Get<DragPerspective>()!._ViewportOnly = true;
        RivalFinger(root);

        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = SceneParts.Canvas(root);
        LaneDivider(canvas);
        var popups = PopupLayer.Holder(canvas);
        RaceScreens(root, canvas, popups);
        SystemPopups.Build(canvas);
        ExitBox.Build(canvas);

        root.Add<Multiple>(m =>
        {
            m._DataMultipleSystem = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");
            m._DataMultiples = [.. new[] { "Easy", "Normal", "Hard" }.Select(d => DataTables.Load<DataMultiple>("DataMultiple" + d))];
            m._TemplateGoal = Runtime.Current.Resources.Load<Template>("Multiple/Goal");
            m._TemplatePhaseSpace = Runtime.Current.Resources.Load<Template>("Multiple/PhaseSpace");
            m._Player1 = player;
            m._Player2 = rival;
        });
    }

    /// <summary>
    /// The race's own screens, built where they are written and placed here: the countdown, the race bar, the banners
    /// and the result; a name plate over each lane; the portraits' rigs.
    /// </summary>
    private static void RaceScreens(SceneObject root, SceneObject canvas, SceneObject popups)
    {
        KestroContent.Versus.Screens.MatchScreens.BuildRace(canvas, popups);
        foreach (var lane in new[] { "Player1", "Player2" })
            KestroContent.Versus.Screens.Plates.Build(root.Find(lane)!);
        KestroContent.Screens.Reward.AvatarIconRig.Controller(root, PortraitRigs);
    }

    /// <summary>A rail across the middle of the window, so that the halves read as two lanes side by side.</summary>
    private static void LaneDivider(SceneObject canvas)
    {
        var rail = UiKit.Panel(canvas, "LaneDivider", new Vector2(700, 18), Color.Hex("#5a3a22"));
        rail.RaycastTarget = false;
        var shine = UiKit.Panel(rail.Owner, "Shine", new Vector2(700, 5), Color.Hex("#f2d6a2"));
        shine.RaycastTarget = false;
        shine.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 3);
    }

    private static SceneObject Lane(SceneObject root, string name, ControllerType type, Vector3 at, LaneLook look)
    {
        var lane = root.AddChild(name);
        lane.LocalPosition = at;
        lane.Add<SettingHolder>(s => s._ControllerType = type);
        lane.Add<LaneGround>(g => g.Look = look);
        lane.AddChild("Scroller").Add<Scroller>();
        var start = lane.AddChild("StartFloor");
        start.LocalPosition = new Vector3(-6f, 0f, 0f);
        start.Layer = Layer.Number(Layer.Human);
        Blocks.Floor(start, 12f);
        KestroContent.Versus.Racer.RacerTemplate.Place(lane, type, RacerStart);
        return lane;
    }

    /// <summary>How far the lane cameras stand in front of the course.</summary>
    private const float CameraDistance = 16f;

    /// <summary>The lane cameras' height over the running surface, the middle of what they frame.</summary>
    private const float CameraHeight = 2.4f;

    /// <summary>How far ahead of its racer each lane camera follows; the rival's strokes are timed by it.</summary>
    public const float CameraLead = 1.6f;

    /// <summary>
    /// Slides each lane's picture left so that the racer runs at a sixth of the width and the course shows 8 ahead
    /// of it, and a little up or down so that the gauges along the middle of the window cover the rival's bank
    /// and the user's sky, not the course: the user's lane shows the floor of a pit; the rival's shows the highest
    /// rope tops under the corner buttons' row and the spikes of its pits over its gauge.
    /// </summary>
    private static readonly Vector2 PlayerLens = new(-0.165f, -0.035f);
    private static readonly Vector2 RivalLens = new(-0.165f, 0.06f);

    /// <summary>
    /// Side-on and level, so that a flat course reads flat: from the pit's floor to the highest rope anchors,
    /// with the racer large enough to see its face.
    /// </summary>
    private static void LaneCamera(
        SceneObject root,
        SceneObject lane,
        LaneLook look,
        string tag,
        Vector4 viewport,
        int ownLayer,
        int otherLayer
    )
    {
        var camera = root.AddChild(tag == Tag.Camera ? "Main Camera" : "Camera2P");
        camera.Tag = tag;
        camera.Position = lane.Position + new Vector3(RacerStart.X + CameraLead, CameraHeight, -CameraDistance);
        camera.Add<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.Viewport = viewport;
            c.LensShift = tag == Tag.Camera ? PlayerLens : RivalLens;
            c.ClearColor = look.SkyBottom;
            // Short of the other lane, 20 deeper, and blind to the other lane's backdrop.
            c.Far = 32f;
            c.CullingMask = ~(1 << otherLayer);
        });
        // The lane moves where its camera looks, from 3 behind the picture's left edge to 5 past its right one; the
        // rest of the course sleeps until the camera comes near.
        camera.Add<AwakeZone>(z =>
        {
            z.Offset = new Vector3(2.6f, -CameraHeight, CameraDistance);
            z.Size = new Vector3(17.6f, 30f, 12f);
        });
        if (lane.GetAllInChildren<KestroGame.App.Game.Actor.Provider>(includeInactive: true).FirstOrDefault() is { } racer)
            camera.Add<Follower>(f =>
            {
                f._Mode = Follower.Mode.Custom;
                f._Target = racer.Owner;
                f._Axis = [new Follower.AxisData { Follow = Follower.Follow.Offset }];
            });
        Backdrop(camera, look, ownLayer);
    }

    /// <summary>The sky and the far hills, carried by the camera: too far away to be seen to move.</summary>
    private static void Backdrop(SceneObject camera, LaneLook look, int layer)
    {
        var m = new MeshBuilder();
        m.Place(new Vector3(0, 2f, 30f)).Panel(new Vector2(40, 24), look.SkyTop, look.SkyBottom);
        m.Paint(look.FarHill);
        foreach (var (x, r) in new[] { (-12f, 6f), (-3f, 5f), (6f, 7f), (15f, 5.5f) })
            m.Place(new Vector3(x, -4.6f, 29f)).Ellipsoid(new Vector3(r, r * 0.55f, 1f), 20, 10);
        m.Paint(look.NearHill);
        foreach (var (x, r) in new[] { (-8f, 5f), (1f, 6f), (10f, 5f) })
            m.Place(new Vector3(x, -6.2f, 28f)).Ellipsoid(new Vector3(r, r * 0.45f, 1f), 20, 10);
        // A field just behind the tiles, level with the running surface: where the last tile behind the racer has
        // gone back to its pool before the edge of the picture, the ground still reaches the edge.
        m.Paint(look.GroundTop)
            .Place(new Vector3(0, -CameraHeight - 2.5f, CameraDistance + 3.6f))
            .Panel(new Vector2(40, 5), look.GroundTop, look.GroundTop);
        var o = camera.AddChild("Backdrop");
        o.Layer = layer;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = m.Build("Backdrop " + look.Name);
            r.Material = new Material("Backdrop", Shaders.Unlit);
            r.CastShadows = false;
            r.ReceiveShadows = false;
        });
    }

    /// <summary>
    /// The rival's finger: a trail as quick as the user's but rosy pink like the rival's ropes, so that a glance
    /// tells whose stroke it was, and the carrier that its curved strokes ride along.
    /// </summary>
    private static void RivalFinger(SceneObject root)
    {
        var trail = root.AddChild("CutterTrail2P");
        trail.Tag = Tag.Multiple.CutterTrail2P;
        trail.Position = new Vector3(0, 0, RivalLaneZ);
        trail.Add<TrailRenderer>(t =>
        {
            // A little longer and wider than the user's: the rival's lane is half as tall, and a stroke seen there
            // for a few frames must still read as a finger.
            t.Lifetime = 0.45f;
            t.MinVertexDistance = 0.04f;
            t.StartWidth = 0.42f;
            t.EndWidth = 0.12f;
            // Painted over the sky, not added to it, and deep rose to its tail: a pale trail on a bright sky reads
            // as a white streak.
            t.StartColor = Color.Hex("#e8336f").WithAlpha(0.95f);
            t.EndColor = Color.Hex("#ff4f86").WithAlpha(0f);
            t.Blend = BlendMode.Transparent;
        });
        var bezier = root.AddChild("Bezier");
        bezier.Tag = Tag.Multiple.Bezier;
        bezier.Position = new Vector3(0, 0, RivalLaneZ);
    }
}
