using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game;
using KestroGame.App.Game.Actor;
using ActorCollider = KestroGame.App.Game.Actor.Collider;
using EnemyRules = KestroGame.App.Game.Enemy;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// What every enemy template stands on: a body and a box on the "Enemy" layer with the enemy's hub and its rules of
/// life, ground, launch, animation and damage, and under it the model, whose object is the rig's Root and carries the animation controller and the event relay that
/// tells the attack drivers when a blow lands.
/// </summary>
internal static class EnemyBody
{
    public const string ModelName = "Model";

    public static int Layer => Math.Max(0, KestroGame.App.Layer.Number(KestroGame.App.Layer.Enemy));

    /// <summary>The enemy's own object: its main body, its box of <paramref name="size"/> standing on the origin, its hub.</summary>
    public static void Hub(SceneObject enemy, Identifier kind, Vector3 size, float mass = 1f, bool damager = true)
    {
        enemy.Layer = Layer;
        enemy.Add<RigidBody>(b =>
        {
            // It stands upright; its walker and weapons turn it by its pose.
            b.Locks = BodyLocks.Rotation;
            b.Mass = mass;
            b.Drag = 0.05f;
            b.AngularDrag = 0.05f;
        });
        enemy.Add<BoxShape>(b =>
        {
            b.Size = size;
            b.Center = new Vector3(0, size.Y / 2, 0);
        });
        enemy.Add<EnemyRules.Provider>(p => p._Identifier = kind);
        enemy.Add<EnemyRules.Controller>();
        enemy.Add<ActorCollider>();
        enemy.Add<Jumper>();
        enemy.Add<EnemyRules.Animator>();
        // A body with a hide of its own takes its hits itself.
        if (damager)
            enemy.Add<EnemyRules.Damager>();
        enemy.Add<Effector>();
    }

    /// <summary>
    /// Where the enemy looks from: a point between its eyes, on its own object and not on a bone, so that its sight
    /// does not bob with its walk.
    /// </summary>
    public const string EyesName = "Eyes";

    /// <summary>Along the floor both ways: where an enemy looks for somebody to attack.</summary>
    public static readonly Vector3[] BothSides = [-Vector3.UnitX, Vector3.UnitX];

    /// <summary>
    /// The enemy's walker, at a top speed its walk keeps pace with, and its sight from its eyes at <paramref name="at"/>
    /// along <paramref name="looks"/>, as far as <paramref name="reach"/>.
    /// </summary>
    public static SceneObject Senses(SceneObject enemy, Vector3 at, float speed, float reach, Vector3[]? looks = null)
    {
        var eyes = enemy.AddChild(EyesName);
        eyes.Layer = enemy.Layer;
        eyes.LocalPosition = at;
        enemy.Add<EnemyRules.Mover>(m =>
        {
            m._SpeedMax = speed;
            // A moment at each end of a patrol, turned to the front, so a player sees it look about.
            m._IdleSec = 0.6f;
        });
        enemy.Add<EnemyRules.Attacker>(a =>
        {
            a._Eyes = eyes;
            a._Direction = [.. looks ?? BothSides];
            a._MaxDistance = reach;
        });
        return eyes;
    }

    public const string StrikeName = "Strike";

    /// <summary>
    /// The reach of a body blow: a trigger box at <paramref name="at"/> in front of the enemy, off until a blow lands.
    /// A weapon on this object switches it on and off.
    /// </summary>
    public static SceneObject Strike(SceneObject enemy, Vector3 at, Vector3 size)
    {
        var strike = enemy.AddChild(StrikeName);
        strike.Layer = enemy.Layer;
        strike.LocalPosition = at;
        strike.Add<BoxShape>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
            b.Enabled = false;
        });
        return strike;
    }

    /// <summary>The model object under the enemy, on its layer; the rig is built into it.</summary>
    public static SceneObject Model(SceneObject enemy)
    {
        var model = enemy.AddChild(ModelName);
        model.Layer = enemy.Layer;
        return model;
    }

    /// <summary>Marks the model as the rig's Root and gives it its controller and event relay.</summary>
    public static AnimationController Animate(SceneObject model, AnimatorGraph graph)
    {
        if (model.Get<JointSetter>() is null)
            model.Add<JointSetter>(j => j._Joint = JointName.Root);
        model.Add<AnimEvent>();
        return model.Add<AnimationController>(a => a.Graph = graph);
    }
}
