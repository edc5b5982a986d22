using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroContent.Scenes;
using KestroGame.App.Game;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Weapon;
using KestroGame.App.Manager;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Enemies;

/// <summary>
/// A playing stage on a floor with box enemies built as the enemy templates build them: a body and its box, and a
/// model under the Root joint with one resting bone, an animation controller of two states and an event relay.
/// </summary>
internal sealed class EnemyStage : IDisposable
{
    public const int RopeLayer = 8;
    public const int HumanLayer = 9;
    public const int IgnoreHumanLayer = 10;
    public const int EnemyLayer = 13;

    /// <summary>The attack plays one second: the strike at 0.3 s, and it is over at the end.</summary>
    public const float AttackSec = 1f;

    private readonly IDisposable scope;

    public EnemyStage(bool floor = true)
    {
        Run = new TestRun();
        scope = Run.Runtime.Enter();
        GameLayers.Apply(Run.Runtime.Physics.Layers);
        Controller = Run.Create("GameController").Add<GameController>();
        Controller.SetStatus(GameStatus.Play);
        if (floor)
            Block(new Vector3(0f, -0.25f, 0f), new Vector3(20f, 0.5f, 4f), "Floor");
    }

    public TestRun Run { get; }
    public GameController Controller { get; }

    /// <summary>The graph of the enemy models; <paramref name="strikeOver"/> is when the blow of the attack is over.</summary>
    public static AnimatorGraph Graph(bool relay = true, float strikeOver = AttackSec)
    {
        var g = new AnimatorGraph()
            .Int("Caught")
            .Trigger("Release")
            .Trigger("Release2")
            .Bool("Grounded")
            .Float("MoveSpeed")
            .Bool("Dead")
            .Trigger("Attack")
            .Trigger("Attack_R")
            .Trigger("Attack_L")
            .Trigger("Attack_Up")
            .Trigger("Attack_Down")
            .Bool("Eat");
        if (relay)
            g.Behaviour<StateEvents>();
        var layer = g.Layer("Base");
        var idle = layer.State("Idle", new AnimationClip("Idle", loop: true, length: 1f));
        var attack = layer
            .State(
                "Attack",
                new AnimationClip("Attack", length: AttackSec)
                    .Event(0.3f, nameof(AnimEvent.SendEvent), AnimEvent.EventType.Attack)
                    .Event(strikeOver, nameof(AnimEvent.SendEvent), AnimEvent.EventType.AttackEnd)
            )
            .Tagged(Enemy.Animator.AttackTag);
        var eat = layer.State("Eat", new AnimationClip("Eat", loop: true, length: 1f)).Tagged(Enemy.Animator.EatTag);
        idle.To(attack).If("Attack");
        attack.To(idle).AfterExitTime(1f);
        idle.To(eat).If("Eat");
        eat.To(idle).IfNot("Eat");
        layer.StartIn(idle);
        return g;
    }

    /// <summary>
    /// An enemy standing on the floor at x, its feet at the pivot; <paramref name="behaviours"/> adds the rule
    /// components after the hub, controller, animator and damager.
    /// </summary>
    public SceneObject Place(
        float x,
        Identifier id = Identifier.Mafia,
        Action<SceneObject>? behaviours = null,
        bool relay = true,
        bool events = true
    )
    {
        var enemy = Run.Create(id.ToString());
        // Built whole before any creation step runs, as a template is.
        enemy.SetActive(false);
        enemy.Position = new Vector3(x, 0f, 0f);
        enemy.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        enemy.Layer = EnemyLayer;
        enemy.Add<RigidBody>(r => r.Locks = BodyLocks.Rotation);
        enemy.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.4f, 1f, 0.4f), new Vector3(0f, 0.5f, 0f)));
        var model = enemy.AddChild("Model");
        model.Layer = EnemyLayer;
        model.Add<JointSetter>(j => j._Joint = JointName.Root);
        model.Add<AnimationController>(a => a.Graph = Graph(relay));
        if (events)
            model.Add<AnimEvent>();
        var eyes = model.AddChild("Eyes");
        eyes.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var bone = model.AddChild("Pelvis");
        bone.Layer = EnemyLayer;
        bone.LocalPosition = new Vector3(0f, 0.5f, 0f);
        bone.Add<JointSetter>(j => j._Joint = JointName.Pelvis);
        bone.Add<RigidBody>();
        bone.Add<BoxShape>(b => b.Size = new Vector3(0.3f));
        enemy.Add<Enemy.Provider>(p => p._Identifier = id);
        enemy.Add<Enemy.Controller>();
        enemy.Add<KestroGame.App.Game.Actor.Collider>();
        enemy.Add<Enemy.Animator>();
        enemy.Add<Enemy.Damager>();
        behaviours?.Invoke(enemy);
        enemy.SetActive(true);
        return enemy;
    }

    /// <summary>A standing, living human box with its feet at x; it has no rules of its own.</summary>
    public Provider Human(float x, string name = "Human")
    {
        var human = Run.Create(name);
        human.Position = new Vector3(x, 0f, 0f);
        human.Layer = HumanLayer;
        human.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.3f, 1f, 0.3f), new Vector3(0f, 0.5f, 0f)));
        var prov = human.Add<Provider>(p => p._Identifier = Identifier.Human);
        prov.SetStatus(Status.Fine);
        return prov;
    }

    public SceneObject Block(Vector3 at, Vector3 size, string name = "Block")
    {
        var block = Run.Create(name);
        block.Position = at;
        block.Add<BoxShape>(b => b.Size = size);
        return block;
    }

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
    }
}

/// <summary>Writes down each call the attack drivers make, in order.</summary>
internal sealed class WeaponLog : Component, IWeapon
{
    public List<string> Calls { get; } = [];
    public List<AttackData> Strikes { get; } = [];

    /// <summary>The run's time at each start of an attack.</summary>
    public List<float> Starts { get; } = [];

    public void PreAttack(Enemy.Provider prov)
    {
        Starts.Add(Time.Time);
        Calls.Add($"pre {prov.AttackDir.X:0.#},{prov.AttackDir.Y:0.#}");
    }

    public void Attack(AttackData data)
    {
        Strikes.Add(data);
        Calls.Add($"attack {data.Target?.Owner.Name ?? "none"}");
    }

    public void AttackEnd() => Calls.Add("end");

    public void MotionEnd() => Calls.Add("motion");
}
