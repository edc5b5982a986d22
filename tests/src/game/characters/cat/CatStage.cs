using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using KestroGame.Tests.Game.Characters.Damage;
using KestroGame.Tests.Game.Characters.Lifecycle;
using KestroGame.Tests.Game.Rope;
using CatAnimator = KestroGame.App.Game.Actor.Cat.Animator;
using CatController = KestroGame.App.Game.Actor.Cat.Controller;
using CatDamager = KestroGame.App.Game.Actor.Cat.Damager;
using CatRopeFixer = KestroGame.App.Game.Actor.Cat.RopeFixer;
using Jumper = KestroGame.App.Game.Actor.Jumper;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Game.Characters.Cat;

/// <summary>
/// A playing rope stage with caged cats built the way the cat template builds them: a box whose origin is at its
/// feet, a cage of loose bars, the whole-cage model, and a root body welded to the top of the cat.
/// </summary>
internal sealed class CatStage : IDisposable
{
    public const int CageLayer = 11;
    public const int RagdollLayer = 12;
    public const float Height = 1f;
    public const int Bars = 4;

    public CatStage()
    {
        Life = new LifeStage();
        var layers = Run.Runtime.Physics.Layers;
        layers.SetName(CageLayer, KestroGame.App.Layer.Cage);
        // What is dead, and the bars of a broken cage, never touch the living.
        layers.SetCollide(LifeStage.HumanLayer, LifeStage.IgnoreHumanLayer, false);
        layers.SetCollide(LifeStage.HumanLayer, CageLayer, false);
        layers.SetCollide(CageLayer, RopeStage.RopeLayer, false);
        // The rig of a living cat sits inside its box.
        layers.SetName(RagdollLayer, KestroGame.App.Layer.HumanColl);
        layers.SetCollide(LifeStage.HumanLayer, RagdollLayer, false);
        Group = Run.Create("Cats");
    }

    public LifeStage Life { get; }
    public TestRun Run => Life.Ropes.Run;
    public GameController Controller => Life.Ropes.Controller;
    public SceneObject Group { get; }

    public SceneObject Cat(Vector3 feet, string name = "Cat", bool plainDamager = false)
    {
        var cat = Group.AddChild(name);
        cat.Position = feet;
        cat.Layer = LifeStage.HumanLayer;

        var cage = cat.AddChild("Cage");
        cage.LocalPosition = new Vector3(0f, Height / 2f, 0f);
        for (var i = 0; i < Bars; i++)
        {
            var bar = cage.AddChild($"Bar{i}");
            var angle = i * MathF.PI / 2f;
            bar.LocalPosition = new Vector3(0.35f * MathF.Cos(angle), 0f, 0.35f * MathF.Sin(angle));
            bar.Layer = CageLayer;
            bar.Add<BoxShape>(b => (b.Size, b.Enabled) = (new Vector3(0.05f, Height, 0.05f), false));
        }
        var dummy = cat.AddChild("CageDummy");

        BuildModel(cat.AddChild("Model"));

        var root = cat.AddChild("Root");
        root.LocalPosition = new Vector3(0f, Height + 0.1f, 0f);
        root.Layer = LifeStage.HumanLayer;

        var body = cat.Add<RigidBody>();
        cat.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.7f, Height, 0.7f), new Vector3(0f, Height / 2f, 0f)));
        cat.Add<Provider>(p => p._Identifier = Identifier.Human);
        cat.Add<CatController>(c => (c._Cage, c._CageDummy) = (cage, dummy));
        cat.Add<KestroGame.App.Game.Actor.Collider>();
        cat.Add<Jumper>();
        cat.Add<Mover>();
        cat.Add<CatAnimator>();
        if (plainDamager)
            cat.Add<Damager>();
        else
            cat.Add<CatDamager>();
        cat.Add<CatRopeFixer>(f => f._Root = root);

        root.Add<RigidBody>(r => r.Mass = 0.1f);
        root.Add<FixedJoint>(j => j.ConnectedBody = body);
        return cat;
    }

    /// <summary>A rig under the Root joint: a pelvis and a head that rest while the cat lives, apart so they never touch.</summary>
    private static void BuildModel(SceneObject model)
    {
        model.Layer = LifeStage.HumanLayer;
        model.Add<JointSetter>(j => j._Joint = JointName.Root);
        model.Add<AnimationController>(a => a.Graph = RigStage.Graph());
        foreach (var (joint, y) in new[] { (JointName.Pelvis, 0.3f), (JointName.Head, 0.75f) })
        {
            var bone = model.AddChild(joint.ToString());
            bone.Layer = RagdollLayer;
            bone.LocalPosition = new Vector3(0f, y, 0f);
            bone.Add<JointSetter>(j => j._Joint = joint);
            bone.Add<RigidBody>(r => (r.IsKinematic, r.Mass) = (true, 0.5f));
            bone.Add<BoxShape>(b => (b.Size, b.Enabled) = (new Vector3(0.15f), false));
        }
    }

    /// <summary>A rope whose last link hangs at <paramref name="tie"/>, tied to the cat.</summary>
    public RopeComponent Hang(SceneObject cat, Vector3 tie, int links = 5) =>
        Life.Ropes.Hang(tie + new Vector3(0f, 0.3f * (links - 1), 0f), cat, links);

    /// <summary>The point above the cat's head where a single rope ends.</summary>
    public static Vector3 Tie(SceneObject cat, float dx = 0f) => cat.Position + new Vector3(dx, Height + 0.1f, 0f);

    public static void Cut(RopeComponent rope, int link = 2) => RopeStage.Links(rope)[link].OnHit(new());

    /// <summary>A floor with its top at 0, and a goal zone over it that sends whoever falls in to <paramref name="door"/>.</summary>
    public void FloorWithGoal(float door, float width = 8f)
    {
        Life.Floor(0f, [Attr.None], width);
        var zone = Run.Create("Goal");
        zone.Position = new Vector3(0f, 1.5f, 0f);
        zone.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(width, 3f, 2f), true));
        var target = Run.Create("Door");
        target.Position = new Vector3(door, 0f, 0f);
        zone.Add<Goal>(g => g._Target = target);
    }

    public void Dispose() => Life.Dispose();
}
