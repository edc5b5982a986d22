using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroContent.Characters.Enemies;
using KestroContent.Props.Board;
using KestroGame.App.Game;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;
using Enemy = KestroGame.App.Game.Enemy;

namespace KestroGame.Tests.Content.Enemies;

/// <summary>The enemy templates as the enemy rules drive them: what their graphs declare, how they attack, eat, hang and die.</summary>
public sealed class EnemyBodyTests
{
    /// <summary>The parameters the character and enemy animators write, read off their handles.</summary>
    private static readonly string[] Written = [.. typeof(Animator.Parameters).GetProperties().Select(p => p.Name), "Eat"];

    private static readonly string[] Attacks = ["Attack", "Attack_R", "Attack_L", "Attack_Up", "Attack_Down"];

    public static TheoryData<string, string[]> Templates =>
        new()
        {
            { "Mafia", Attacks },
            { "MafiaKnife", Attacks },
            { "MafiaGrenade", Attacks },
            { "MafiaLauncher", Attacks },
            { "MafiaBoard", Attacks },
            { "Bear", Attacks },
            { "Dog", Attacks },
            { "Tiger", Attacks },
            { "Crocodile", ["Action", "Back"] },
            { "Gorilla", [.. Attacks, "IsRope", "IsFall"] },
        };

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_template_has_its_joints_and_what_the_rules_write_and_hear(string name, string[] triggers)
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var enemy = EnemyTemplates.All.Single(t => t.Name == name).Prototype;
        Assert.NotNull(enemy.Get<Enemy.Provider>());
        // One pair of eyes: a second driver would start attacks of its own and strike every weapon again.
        Assert.Single(enemy.GetAll<Enemy.Attacker>());
        foreach (var joint in Enum.GetValues<JointName>())
            Assert.True(JointSetter.GetJoint(enemy, joint) is not null, $"no {joint} joint");

        // A blow's reach (a bite, a paw) is off until the blow lands; only harmless contact, a heavy tread, is always on.
        Assert.All(
            enemy
                .GetAllInChildren<Shape>(includeInactive: true)
                .Where(s => s.IsTrigger && s.Owner.Get<Damage>() is not { _DamageType: DamageType.Contact }),
            s => Assert.False(s.Enabled && s.Owner.ActiveSelf, s.Owner.Path)
        );

        var anim = enemy.GetInChildren<AnimationController>(includeInactive: true)!;
        Assert.Same(JointSetter.GetJoint(enemy, JointName.Root), anim.Owner);
        Assert.NotNull(anim.Owner.Get<AnimEvent>());
        var graph = anim.Graph!;
        Assert.Contains(graph.Behaviours, b => b() is StateEvents);
        foreach (var p in Written)
            Assert.True(graph.HasParameter(p), $"no parameter {p}");
        foreach (var p in triggers)
            Assert.Equal(ParameterType.Trigger, graph.Parameters.Single(g => g.Name == p).Type);

        var states = graph.Layers[0].States;
        Assert.Contains(states, s => s.Tag == Enemy.Animator.EatTag);
        var attacks = states.Where(s => s.Tag == Enemy.Animator.AttackTag).ToList();
        Assert.NotEmpty(attacks);
        foreach (var attack in attacks)
        {
            // The blow lands, then is over, both before the state can end.
            var events = attack.Clip!.Events.Select(e => ((AnimEvent.EventType)e.Argument!, e.Time)).ToList();
            Assert.Equal([AnimEvent.EventType.Attack, AnimEvent.EventType.AttackEnd], events.Select(e => e.Item1));
            Assert.True(events[0].Time < events[1].Time && events[1].Time < attack.Clip.Length * 0.9f, attack.Name);
        }
    }

    public static TheoryData<string, float, float, string> Directions =>
        new()
        {
            { "Gunman", -1f, 0f, "AttackR" },
            { "Gunman", 1f, 0f, "AttackL" },
            { "Gunman", -1f, 1f, "AttackR" },
            { "Gunman", 0f, 1f, "AttackUp" },
            { "Gunman", 0f, -1f, "AttackDown" },
            { "Gunman", 0f, 0f, "Attack" },
            { "KnifeThrower", 1f, 0f, "AttackL" },
            { "Bomber", -1f, 0f, "AttackR" },
            { "Rocketeer", 0f, 1f, "AttackUp" },
            { "BoardRider", -1f, 0f, "AttackR" },
            { "Bear", 1f, 0f, "AttackL" },
            { "Dog", 0f, 0f, "Attack" },
            { "Tiger", -1f, 0f, "AttackR" },
            { "Gorilla", 0f, -1f, "AttackDown" },
        };

    [Theory]
    [MemberData(nameof(Directions))]
    public void An_attack_plays_its_side_lands_its_blow_and_ends_by_the_animation(string kind, float x, float y, string state)
    {
        using var e = new EnemyBodyStage(kind);
        e.Hub.AttackDir = new Vector3(x, y, 0f);
        e.Hub.SetActionStatus(ActionStatus.Attack);
        e.Step(1.3f);

        Assert.Contains(state, e.States);
        Assert.Equal([AnimEvent.EventType.Attack, AnimEvent.EventType.AttackEnd], e.Events);
        // The animation ends the attack, and the driver sends the enemy back to walking.
        // The bite ends by the crocodile's own rule, straight back to walking.
        Assert.Equal("Move", e.Actions[^1]);
        Assert.Equal("Move", e.State);
    }

    [Fact]
    public void The_crocodile_bites_on_its_own_trigger_and_lets_go_when_told()
    {
        using var e = new EnemyBodyStage("Crocodile");
        e.Hub.SetActionStatus(ActionStatus.Attack);
        e.Anim.SetTrigger("Action");
        e.Step(1f);
        // The jaws stay shut on the catch until it is told to go back (the crocodile's own rule does, at 1.2 s).
        Assert.Equal("Bite", e.State);
        Assert.Equal([AnimEvent.EventType.Attack, AnimEvent.EventType.AttackEnd], e.Events);

        e.Anim.SetTrigger("Back");
        e.Step(0.5f);
        Assert.Equal("Move", e.State);
        // The bite ends by the crocodile's own rule, straight back to walking.
        Assert.Equal("Move", e.Actions[^1]);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_lured_enemy_eats_walking_and_stops_when_the_lure_is_gone(string kind)
    {
        using var e = new EnemyBodyStage(kind);
        e.Hub.MoveSpeed = 1.5f;
        e.Hub.SetActionStatus(ActionStatus.Follow);
        e.Step(0.5f);
        Assert.Equal("Eat", e.State);
        Assert.Equal(1.5f, e.Anim.GetFloat("MoveSpeed"));

        e.Hub.SetActionStatus(ActionStatus.Move);
        e.Step(0.5f);
        Assert.Equal("Move", e.State);
    }

    public static TheoryData<string> Kinds => [.. EnemyBodyStage.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_ragdoll_rests_while_alive_and_falls_when_dead(string kind)
    {
        using var e = new EnemyBodyStage(kind);
        var model = JointSetter.GetJoint(e.Enemy, JointName.Root)!;
        var bodies = model.GetAllInChildren<RigidBody>();
        var pelvis = JointSetter.GetJoint(e.Enemy, JointName.Pelvis)!;
        e.Hub.MoveSpeed = 2f;
        e.Step(2f);

        Assert.True(e.Hub.IsFine);
        Assert.True(bodies.Count >= 6, $"{bodies.Count} ragdoll bodies");
        Assert.All(bodies, b => Assert.True(b.IsKinematic));
        Assert.All(model.GetAllInChildren<Shape>(), s => Assert.False(s.Enabled && !s.IsTrigger));
        Assert.InRange(pelvis.Position.Y, 0.1f, 1.2f);

        e.Hub._VitalityStream.Value = 0;
        e.Step(2f);
        // The crocodile's own death stops its animation at once and leaves the pose to its ragdoll.
        if (kind != "Crocodile")
            Assert.Contains("Dead", e.States);
        Assert.Equal(Status.Dead, e.Hub.GetStatus);
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        // Limp on the floor, not through it.
        Assert.InRange(pelvis.Position.Y, -0.05f, 1.2f);
    }

    [Fact]
    public void The_gorilla_hangs_by_its_hands_and_drops_when_let_go()
    {
        using var e = new EnemyBodyStage("Gorilla");
        e.Anim.SetTrigger("IsRope");
        e.Step(0.5f);
        Assert.Equal("Hang", e.State);
        // Both fists close round the rope's end.
        var tie = e.Enemy.TransformPoint(Gorilla.HangingHands);
        foreach (var side in (string[])["R", "L"])
        {
            var fist = e.Enemy.Find($"Model/Pelvis/Torso/Arm{side}/Fore{side}")!.TransformPoint(new Vector3(0, -0.24f, 0));
            Assert.True(Vector3.Distance(fist, tie) < 0.1f, $"{side} fist {fist}, rope {tie}");
        }

        e.Anim.SetTrigger("IsFall");
        e.Step(0.3f);
        Assert.Equal("Drop", e.State);
        e.Step(0.6f);
        Assert.Equal("Move", e.State);
    }

    [Fact]
    public void A_rider_set_down_on_the_floor_smashes_its_board_at_once_and_the_board_is_put_away_once_its_break_has_played()
    {
        using var e = new EnemyBodyStage("BoardRider");
        // The wreck is left behind in the stage, no longer part of its rider.
        Assert.Null(e.Enemy.Find(RiderBoard.Name));
        var board = e.Enemy.Parent!.FindChild(RiderBoard.Name)!;
        Assert.All(board.Children, p => Assert.NotNull(p.Get<RigidBody>()));
        e.Step(1.8f);
        Assert.False(board.ActiveSelf);
        // Off its deck it stands on the floor itself, alive.
        Assert.InRange(e.Enemy.Position.Y, -0.03f, 0.03f);
        Assert.True(e.Hub.IsFine);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void On_patrol_it_walks_and_goes_for_a_human_it_sees(string kind)
    {
        using var e = new EnemyBodyStage(kind, s => s.Patrol(-3.5f, 3.5f));
        var start = e.Enemy.Position.X;
        e.Step(1f);
        Assert.True(MathF.Abs(e.Enemy.Position.X - start) > 0.3f, "it did not walk");
        Assert.True(e.Anim.GetFloat("MoveSpeed") > 0.5f, "its walk is not played");

        // Close in front of it, whichever way it walks.
        e.Human(e.Enemy.Position.X + MathF.Sign(e.Enemy.Forward.X) * 0.9f);
        e.Step(1.5f);
        Assert.Contains("Attack", e.Actions);
        if (kind != "Crocodile")
        {
            Assert.Contains(e.States, s => e.Anim.Graph!.Layers[0].States.Single(g => g.Name == s).Tag == Enemy.Animator.AttackTag);
            Assert.Contains(AnimEvent.EventType.Attack, e.Events);
        }
    }

    [Fact]
    public void A_prisoner_cut_down_in_front_of_a_gunman_is_shot_at()
    {
        using var e = new EnemyBodyStage("Gunman", s => s.Prisoner(1.3f, 1.8f).HangFrom(1.3f, 4f));
        e.Kit.CutAll();
        e.Step(2.5f);
        Assert.Contains("AttackL", e.States);
    }
}
