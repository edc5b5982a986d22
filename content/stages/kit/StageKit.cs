using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroContent.Props;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Stages.Kit;

/// <summary>
/// The builder a stage file writes its diorama with. Positions are in world units on the plane of the ropes: x to
/// the right, y up, 0 the usual floor height. Floors walk whoever lands on them on toward the door, and whatever
/// leaves the diorama dies, so a stage cannot leave anybody standing for ever.
/// </summary>
public sealed partial class StageKit
{
    /// <summary>How deep the toy blocks are, front to back.</summary>
    public const float Depth = Blocks.Depth;

    private readonly List<Run> floors = [];
    private readonly List<Run> slopes = [];
    private readonly List<(float X, float Bottom, float Top, float Half)> walls = [];
    private Vector2? door;
    private Bounds bounds = new(float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity);

    public StageKit(SceneObject root) => Root = root;

    /// <summary>The stage's own root; every piece is placed under it.</summary>
    public SceneObject Root { get; }

    /// <summary>A stage template that builds its diorama with <paramref name="build"/>.</summary>
    public static Template Template(string name, Action<StageKit> build) =>
        new(
            name,
            root =>
            {
                var kit = new StageKit(root);
                build(kit);
                kit.Finish();
            }
        );

    /// <summary>A grassy block whose top runs from <paramref name="from"/> to <paramref name="to"/> at height <paramref name="y"/>.</summary>
    public SceneObject Floor(float from, float to, float y = 0f)
    {
        var (left, right) = Order(from, to);
        var o = Piece("Floor", new Vector3((left + right) / 2f, y, 0f));
        Blocks.Floor(o, right - left);
        WalkedOn(o, left, right, y, Blocks.FloorThickness);
        return o;
    }

    /// <summary>Makes <paramref name="o"/> plain ground whose flat top, at <paramref name="y"/>, characters walk along.</summary>
    private void WalkedOn(SceneObject o, float left, float right, float y, float thickness)
    {
        o.Add<Ground>(g => g._Attr = Attr.None);
        floors.Add(new Run(left, right, y, y));
        Grow(left, right, y - thickness, y);
    }

    /// <summary>
    /// A ramp from (<paramref name="from"/>, <paramref name="fromY"/>) to (<paramref name="to"/>, <paramref name="toY"/>).
    /// A gliding ramp is a slide: whoever falls on it slides down without landing.
    /// </summary>
    public SceneObject Slope(float from, float to, float fromY, float toY, bool glide = false)
    {
        var a = new Vector2(from, fromY);
        var b = new Vector2(to, toY);
        if (b.X < a.X)
            (a, b) = (b, a);
        var o = Piece(glide ? "Slide" : "Slope", new Vector3((a + b) / 2f, 0f));
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(b.Y - a.Y, b.X - a.X));
        Blocks.Slope(o, Vector2.Distance(a, b), glide);
        o.Add<Ground>(g =>
        {
            g._Attr = glide ? Attr.Glide : Attr.None;
            g._IsDynamicFriction = glide;
            g._DynamicFriction = 0f;
        });
        if (!glide)
            slopes.Add(new Run(a.X, b.X, a.Y, b.Y));
        Grow(a.X, b.X, MathF.Min(a.Y, b.Y) - Blocks.FloorThickness, MathF.Max(a.Y, b.Y));
        return o;
    }

    /// <summary>A stone wall standing at <paramref name="x"/> from <paramref name="bottom"/> up to <paramref name="top"/>.</summary>
    public SceneObject Wall(float x, float bottom = 0f, float top = 3f, float width = 0.4f)
    {
        var (low, high) = Order(bottom, top);
        var o = Piece("Wall", new Vector3(x, low, 0f));
        Blocks.Wall(o, width, high - low);
        o.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.Wall]);
        walls.Add((x, low, high, width / 2f));
        Grow(x - width / 2f, x + width / 2f, low, high);
        return o;
    }

    /// <summary>The way out at <paramref name="x"/>, standing on the floor at <paramref name="y"/>: whoever enters walks in.</summary>
    public SceneObject Door(float x, float y = 0f)
    {
        var o = Piece("Door", new Vector3(x, y, 0f));
        var anim = Doors.Build(o);
        var target = o.AddChild("Target");
        target.LocalPosition = new Vector3(0f, WalkHeight, 0f);
        var zone = o.AddChild("GoalZone");
        zone.LocalPosition = new Vector3(0f, 0.8f, 0f);
        zone.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.9f, 1.6f, 1.2f), true));
        zone.Add<Goal>(g => (g._Target, g._AnimDoor) = (target, anim));
        door = new Vector2(x, y);
        Grow(x - 0.6f, x + 0.6f, y, y + Doors.Height);
        return o;
    }

    /// <summary>A bed of spikes <paramref name="width"/> wide centred on <paramref name="x"/>: touching it kills.</summary>
    public SceneObject Spikes(float x, float width = 1f, float y = 0f)
    {
        var o = Piece("Spikes", new Vector3(x, y, 0f));
        Traps.Spikes(o, width);
        Deadly(o, new Vector3(width, 0.35f, 1.2f), new Vector3(0f, 0.2f, 0f), Attr.Dead);
        Grow(x - width / 2f, x + width / 2f, y, y + 0.4f);
        return o;
    }

    /// <summary>A fire <paramref name="width"/> wide on the floor at <paramref name="x"/>: whoever touches it burns.</summary>
    public SceneObject Fire(float x, float y = 0f, float width = 0.8f)
    {
        var o = Piece("Fire", new Vector3(x, y, 0f));
        Traps.Fire(o, width);
        Deadly(o, new Vector3(width, 0.9f, 1.2f), new Vector3(0f, 0.45f, 0f), Attr.Burn);
        Dousable(o);
        Grow(x - width / 2f, x + width / 2f, y, y + 1f);
        return o;
    }

    /// <summary>A heavy iron weight whose centre is at (<paramref name="x"/>, <paramref name="y"/>); it crushes while it falls.</summary>
    public Hanging Weight(float x, float y)
    {
        var o = Piece("Weight", new Vector3(x, y, 0f));
        var top = Weights.Build(o);
        Grow(x, x, y, y);
        return new Hanging(this, o, top);
    }

    /// <summary>The prisoner, standing with the feet at (<paramref name="x"/>, <paramref name="y"/>) until something holds them.</summary>
    public Hanging Prisoner(float x, float y) => Character(KitCharacters.Kind.Human, x, y);

    /// <summary>A cat with the feet at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Hanging Cat(float x, float y) => Character(KitCharacters.Kind.Cat, x, y);

    /// <summary>Any template placed at (<paramref name="x"/>, <paramref name="y"/>), for pieces the kit has no word for yet.</summary>
    public SceneObject Place(string templatePath, float x, float y)
    {
        var template =
            Runtime.Current.Resources.Load<Template>(templatePath)
            ?? throw new InvalidOperationException($"no template {templatePath} to place in the stage");
        var o = template.Build();
        o.SetParent(Root, keepWorldPose: false);
        o.LocalPosition = new Vector3(x, y, 0f);
        Grow(x, x, y, y);
        return o;
    }

    /// <summary>Makes anything already placed hang: its tie is at <paramref name="tie"/> in its own space.</summary>
    public Hanging Hang(SceneObject body, Vector3 tie) => new(this, body, tie);

    private Hanging Character(KitCharacters.Kind kind, float x, float y)
    {
        var o = KitCharacters.Build(kind);
        o.SetParent(Root, keepWorldPose: false);
        o.LocalPosition = new Vector3(x, y, 0f);
        o.LocalRotation = KitCharacters.Hanging(kind);
        Grow(x, x, y, y + 1f);
        return new Hanging(this, o, KitCharacters.Tie(kind));
    }

    private void Deadly(SceneObject o, Vector3 size, Vector3 center, Attr made)
    {
        o.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [made]);
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (size, center, true));
        o.Add<Dead>();
    }

    private SceneObject Piece(string name, Vector3 at)
    {
        var o = Root.AddChild(name);
        o.LocalPosition = at;
        return o;
    }

    /// <summary>A peg where a rope is tied, so that no rope hangs from thin air.</summary>
    internal void Anchor(Vector3 at)
    {
        var o = Piece("Anchor", at);
        Blocks.Peg(o);
    }

    internal void Grow(float left, float right, float bottom, float top) =>
        bounds = new(
            MathF.Min(bounds.Left, left),
            MathF.Max(bounds.Right, right),
            MathF.Min(bounds.Bottom, bottom),
            MathF.Max(bounds.Top, top)
        );

    private static (float, float) Order(float a, float b) => a <= b ? (a, b) : (b, a);

    /// <summary>A stretch of walkable top, from its left end to its right end.</summary>
    private readonly record struct Run(float Left, float Right, float LeftY, float RightY);

    private readonly record struct Bounds(float Left, float Right, float Bottom, float Top);
}
