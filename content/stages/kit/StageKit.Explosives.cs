using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Props.Explosives;
using KestroContent.Props.Projectiles;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Stages.Kit;

/// <summary>The kit's explosives and breakables.</summary>
public sealed partial class StageKit
{
    /// <summary>
    /// A bomb centred on (<paramref name="x"/>, <paramref name="y"/>): it blows up on whatever it bumps into, or when
    /// something deadly reaches it. Its own ropes go slack when it does.
    /// </summary>
    public Hanging Bomb(float x, float y)
    {
        var rig = Root.AddChild("Bomb");
        var o = ExplosiveTemplates.Bomb.Build();
        o.Name = "Body";
        o.SetParent(rig, keepWorldPose: false);
        o.LocalPosition = new Vector3(x, y, 0f);
        Grow(x - 0.4f, x + 0.4f, y - 0.4f, y + 0.5f);
        return new Hanging(this, o, ExplosiveTemplates.BombTie, rig);
    }

    /// <summary>A bucket of water centred on (<paramref name="x"/>, <paramref name="y"/>): it spills where it lands, and water puts fires out.</summary>
    public Hanging Bucket(float x, float y)
    {
        var o = ExplosiveTemplates.Bucket.Build();
        o.SetParent(Root, keepWorldPose: false);
        o.LocalPosition = new Vector3(x, y, 0f);
        Grow(x - 0.35f, x + 0.35f, y - 0.3f, y + 0.6f);
        return new Hanging(this, o, ExplosiveTemplates.BucketTie);
    }

    /// <summary>
    /// A plunger at <paramref name="x"/> on the floor at <paramref name="y"/>, wired to charges standing at
    /// <paramref name="charges"/>: the first body to walk into it fires them all.
    /// </summary>
    public Dynamite Dynamite(float x, float y, params float[] charges)
    {
        var rig = Piece("Dynamite", new Vector3(x, y, 0f));
        var plunger = ExplosiveTemplates.Plunger.Build();
        plunger.SetParent(rig, keepWorldPose: false);
        var push = rig.AddChild("Push");
        push.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var zone = push.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.7f, 1.2f, 1.2f), true));
        var bombs = new List<SceneObject>();
        var wire = new MeshBuilder().Paint("#2c2c30");
        foreach (var at in charges)
        {
            var charge = ExplosiveTemplates.Charge.Build();
            charge.SetParent(rig, keepWorldPose: false);
            charge.LocalPosition = new Vector3(at - x, 0f, 0f);
            bombs.Add(charge);
            // A wire along the ground shows which charges the plunger fires.
            wire.Place(Vector3.Zero).Tube([new(0f, 0.08f, 0.3f), new((at - x) / 2f, 0.03f, 0.4f), new(at - x, 0.05f, 0.1f)], 0.02f, 5);
            Grow(at - 0.2f, at + 0.2f, y, y + 0.9f);
        }
        if (charges.Length > 0)
            KestroContent.Props.Models.Part(rig, "Wire", wire, Vector3.Zero);
        Grow(x - 0.35f, x + 0.35f, y, y + 1f);
        return rig.Add<Dynamite>(d =>
            (d._Collider, d._Switch, d._Bombs, d._TemplateShell) = (zone, plunger, bombs, ShellTemplates.Explosion)
        );
    }

    /// <summary>A wooden board standing at <paramref name="x"/> on <paramref name="y"/>: a wall until a blast smashes it.</summary>
    public BreakBoard Board(float x, float y = 0f, float height = 2.4f) => PlaceBoard(Root, x, y, height, null);

    /// <summary>Boards that break together: a blast that reaches one smashes them all.</summary>
    public List<BreakBoard> Boards(float y, float height, params float[] xs)
    {
        var group = Root.AddChild("Boards");
        return [.. xs.Select(x => PlaceBoard(group, x, y, height, group))];
    }

    /// <summary>A cannon on a wooden stand at <paramref name="x"/> on <paramref name="y"/>, facing right (or left); a blast knocks it out.</summary>
    public BreakCannon CannonStand(float x, float y = 0f, bool facingLeft = false)
    {
        var o = Piece("CannonStand", new Vector3(x, y, 0f));
        if (facingLeft)
            o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var stand = ExplosiveTemplates.BuildCannonStand(o);
        Grow(x - 0.8f, x + 0.8f, y, y + 1.2f);
        return stand;
    }

    private BreakBoard PlaceBoard(SceneObject parent, float x, float y, float height, SceneObject? group)
    {
        var o = parent.AddChild("Board");
        o.LocalPosition = new Vector3(x, y, 0f);
        var board = ExplosiveTemplates.BuildBoard(o, height);
        board._GroupRoot = group;
        Grow(x - 0.2f, x + 0.2f, y, y + height);
        return board;
    }

    /// <summary>Water puts the fire out: its flames sink away, its sparks stop and it no longer burns.</summary>
    private static void Dousable(SceneObject fire)
    {
        var sink = Curve.Smooth(0, 1f, 0.5f, 0f);
        var off = new AnimationClip("Off")
            .Scale("Flames", sink, sink, sink)
            .Property<ParticleSystem>("Sparks", nameof(ParticleSystem.Rate), Curve.Stepped(0, 0f));
        var graph = new AnimatorGraph().Trigger("Off");
        var layer = graph.Layer("Base");
        layer.State("Burn").To(layer.State("Off", off)).If("Off");
        fire.Add<AnimationController>(a => a.Graph = graph);
        fire.Add<WaterReceiver>();
    }
}
