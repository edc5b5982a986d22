/*
 * Checks how an enemy finds a target by sight, turns on it, strikes and lets it go, and how the
 * blind AttackerAuto strikes by timer. Looker places a mafia at x 0 with an Attacker and a
 * WeaponLog; the tests put humans, bears and walls on its line of sight and step the stage. Sight
 * sets Target and AttackDir and moves the Provider to Attack, after which animation events drive
 * the weapon. The log of weapon calls and the stream of action statuses show the order in which
 * this happened.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using R3;
using Attribute = KestroGame.App.Game.Collision.Attribute;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Enemies;

public sealed class AttackerTests
{
    /// <summary>
    /// Right is -x and Left is +x here, so an attack to the Right is logged as "pre -1,0" and its
    /// targets stand at negative x.
    /// </summary>
    private static readonly Vector3 Right = new(-1f, 0f, 0f);
    private static readonly Vector3 Left = Vector3.UnitX;

    /// <summary>A mafia at x 0 looking along <paramref name="directions"/>, with a weapon that logs its calls.</summary>
    private static (Enemy.Attacker Attacker, WeaponLog Weapon) Looker(
        EnemyStage stage,
        bool cancel = false,
        bool events = true,
        float strikeOver = EnemyStage.AttackSec,
        params Vector3[] directions
    )
    {
        // Both are filled inside the callback given to Place, which has to run before Place
        // returns: the tuple below copies the two references at that moment.
        WeaponLog weapon = null!;
        Enemy.Attacker attacker = null!;
        stage.Place(
            0f,
            Identifier.Mafia,
            e =>
            {
                e.Find("Model")!.Get<AnimationController>()!.Graph = EnemyStage.Graph(strikeOver: strikeOver);
                weapon = e.Find("Model")!.AddChild("Hand").Add<WeaponLog>();
                attacker = e.Add<Enemy.Attacker>(a =>
                {
                    a._Eyes = e.Find("Model/Eyes");
                    // A caller that names no direction gets an enemy that looks to the Right and
                    // nowhere else.
                    a._Direction = [.. directions.DefaultIfEmpty(Right)];
                    a._IsCancel = cancel;
                });
            },
            events: events
        );
        return (attacker, weapon);
    }

    /// <summary>
    /// Without attrs the wall gets no Attribute component at all, which is the plain wall that
    /// blocks sight. With Attr.Wall, or ForeWall and Rope, the enemy sees through it.
    /// </summary>
    private static SceneObject Wall(EnemyStage stage, float x, params Attr[] attrs)
    {
        var wall = stage.Block(new Vector3(x, 1f, 0f), new Vector3(0.2f, 2f, 1f), "Wall");
        if (attrs.Length > 0)
            wall.Add<Attribute>(a => a._Attrs = [.. attrs]);
        return wall;
    }

    /// <summary>
    /// The second value is the name of the actor attacked, or null for none. The human stands at x
    /// -4 unless the case moves it, and most obstacles go to -2, between the two. A living bear
    /// there is attacked in the human's place, while a dead one is looked past.
    /// </summary>
    public static TheoryData<string, string?> Views =>
        new()
        {
            { "open", "Human" },
            { "pressed against the eyes", "Human" },
            { "too far", null },
            { "plain wall", null },
            { "wall", "Human" },
            { "fore wall", "Human" },
            { "rope", "Human" },
            { "own kind", "Human" },
            { "dead bear", "Human" },
            { "living bear", "Bear" },
            { "invisible", null },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void An_enemy_attacks_the_first_living_actor_of_another_kind_it_sees(string between, string? attacked)
    {
        using var stage = new EnemyStage();
        var (attacker, weapon) = Looker(stage);
        var human = stage.Human(
            between switch
            {
                "too far" => -10.5f,
                // The cast starts inside the human.
                "pressed against the eyes" => -0.1f,
                _ => -4f,
            }
        );
        switch (between)
        {
            case "plain wall":
                Wall(stage, -2f);
                break;
            case "wall":
                Wall(stage, -2f, Attr.Wall);
                break;
            case "fore wall":
                Wall(stage, -2f, Attr.ForeWall, Attr.Rope);
                break;
            case "rope":
                Wall(stage, -2f).Layer = EnemyStage.RopeLayer;
                break;
            case "own kind":
                stage.Place(-2f, Identifier.Mafia);
                break;
            case "dead bear":
                stage.Place(-2f, Identifier.Bear).Get<Enemy.Provider>()!._VitalityStream.Value = 0;
                break;
            case "living bear":
                stage.Place(-2f, Identifier.Bear);
                break;
            case "invisible":
                human.Owner.Add<InvisibleFromAttacker>();
                break;
        }

        stage.Run.Step(3);

        var prov = attacker.Owner.Get<Enemy.Provider>()!;
        Assert.Equal(attacked, attacker.Target?.Owner.Name);
        // Without a target the enemy stays in Move and the weapon hears nothing; with one it has
        // prepared once, towards -x, and not yet struck.
        Assert.Equal(attacked is null ? ActionStatus.Move : ActionStatus.Attack, prov.GetActionStatus);
        Assert.Equal(attacked is null ? [] : ["pre -1,0"], weapon.Calls);
        if (attacked is not null)
            Assert.Equal(Right, prov.AttackDir);
    }

    /// <summary>
    /// The first bear stands 2 away on the other side. A bear at 3 is farther and changes nothing,
    /// one at 2 is equally near and takes over, and a human wins even from 6.
    /// </summary>
    public static TheoryData<string, float, string> Rivals =>
        new()
        {
            { "Bear", 3f, "First" },
            { "Bear", 2f, "Other" },
            { "Human", 6f, "Other" },
        };

    [Theory]
    [MemberData(nameof(Rivals))]
    public void A_nearer_or_equally_near_animal_takes_an_animal_target_over_and_a_human_always_does(string kind, float x, string wins)
    {
        using var stage = new EnemyStage();
        var (attacker, _) = Looker(stage, directions: [Right, Left]);
        stage.Place(-2f, Identifier.Bear).Name = "First";
        stage.Run.Step(3);
        Assert.Equal("First", attacker.Target?.Owner.Name);

        var other = kind == "Human" ? stage.Human(x).Owner : stage.Place(x, Identifier.Bear);
        other.Name = "Other";
        var seen = new HashSet<string>();
        // The names are gathered over six steps, not read once at the end, because equally near
        // bears may take the target from each other in turn. Where First should win, the set must
        // hold that one name.
        for (var i = 0; i < 6; i++)
        {
            stage.Run.Step();
            seen.Add(attacker.Target!.Owner.Name);
        }
        Assert.Contains(wins, seen);
        if (wins == "First")
            Assert.Single(seen);
    }

    /// <summary>
    /// Both kinds of enemy prepare again towards +x for the human. The statuses tell them apart: a
    /// cancelling enemy passes through Ground and enters Attack afresh, the other stays in the
    /// Attack it was in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_target_during_an_attack_turns_it_and_only_a_cancelling_enemy_starts_it_over(bool cancel)
    {
        using var stage = new EnemyStage();
        var (attacker, weapon) = Looker(stage, cancel, directions: [Right, Left]);
        stage.Place(-2f, Identifier.Bear);
        var human = stage.Human(4f);
        // Depth 5 keeps the human off the line of sight, so the bear is taken first and the human
        // can step in during the attack.
        human.Owner.Position = new Vector3(4f, 0f, 5f);
        stage.Run.Step(3);
        var prov = attacker.Owner.Get<Enemy.Provider>()!;
        var statuses = new List<ActionStatus>();
        using var _ = prov.OnActionStatusObservable.Subscribe(statuses.Add);

        human.Owner.Position = new Vector3(4f, 0f, 0f);
        stage.Run.Step(2);

        Assert.Same(human, attacker.Target);
        Assert.Equal(Left, prov.AttackDir);
        Assert.Equal(["pre -1,0", "pre 1,0"], weapon.Calls);
        Assert.Equal(cancel ? [ActionStatus.Attack, ActionStatus.Ground, ActionStatus.Attack] : [ActionStatus.Attack], statuses);
    }

    /// <summary>
    /// One attack runs through "pre", "attack", "end" and "motion"; the extra 0.2 s leaves room for
    /// the human, still in sight, to be found again, which gives the fifth call.
    /// </summary>
    [Fact]
    public void A_human_in_sight_is_struck_at_the_animation_events_and_looked_for_again_once_the_strike_is_over()
    {
        using var stage = new EnemyStage();
        var (attacker, weapon) = Looker(stage);
        var human = stage.Human(-4f);
        var prov = attacker.Owner.Get<Enemy.Provider>()!;
        var statuses = new List<ActionStatus>();
        using var _ = prov.OnActionStatusObservable.Subscribe(statuses.Add);

        stage.Run.StepSeconds(EnemyStage.AttackSec + 0.2f);

        Assert.Equal(["pre -1,0", "attack Human", "end", "motion", "pre -1,0"], weapon.Calls);
        Assert.Equal(Right, weapon.Strikes[0].Dir);
        Assert.Same(human, weapon.Strikes[0].Target);
        Assert.Equal([ActionStatus.Move, ActionStatus.Attack, ActionStatus.AttackEnd, ActionStatus.Ground, ActionStatus.Attack], statuses);

        // The enemy dies after preparing its second attack. That adds a single "end", the sixth
        // call, and no further blow in the next second.
        prov._VitalityStream.Value = 0;
        stage.Run.StepSeconds(1f);
        Assert.Equal("end", weapon.Calls[^1]);
        Assert.Equal(6, weapon.Calls.Count);
    }

    /// <summary>
    /// The animation goes on without the target: the blow still falls, but names nobody, and the
    /// attack closes with "end" and "motion" as usual.
    /// </summary>
    [Fact]
    public void A_target_destroyed_while_it_is_attacked_is_forgotten_quietly()
    {
        using var stage = new EnemyStage();
        var (attacker, weapon) = Looker(stage);
        var human = stage.Human(-4f);
        stage.Run.Step(3);
        Assert.Same(human, attacker.Target);

        stage.Run.Runtime.Destroy(human.Owner);
        stage.Run.StepSeconds(EnemyStage.AttackSec);

        Assert.Null(attacker.Target);
        Assert.Equal(["pre -1,0", "attack none", "end", "motion"], weapon.Calls);
    }

    /// <summary>
    /// The human is in plain view throughout. Closed eyes and then IsDontChangeAction each hold the
    /// search back for three steps, and one step after both are lifted the weapon prepares.
    /// </summary>
    [Fact]
    public void An_enemy_with_its_eyes_shut_or_held_by_another_action_does_not_look()
    {
        using var stage = new EnemyStage();
        var (attacker, weapon) = Looker(stage);
        stage.Human(-4f);
        attacker._Eyes!.SetActive(false);
        stage.Run.Step(3);
        attacker._Eyes.SetActive(true);
        var prov = attacker.Owner.Get<Enemy.Provider>()!;
        prov.IsDontChangeAction = true;
        stage.Run.Step(3);
        Assert.Empty(weapon.Calls);

        prov.IsDontChangeAction = false;
        stage.Run.Step();
        Assert.Single(weapon.Calls);
    }

    /// <summary>
    /// The second "pre" falls in the rest of the first motion, too late for a blow of its own.
    /// Whether the motion runs out or a change to Move ends the attack, the enemy must prepare once
    /// more, or it would hold a target it never strikes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_found_after_the_blow_is_looked_for_afresh_once_the_attack_is_over(bool endedByAnotherRule)
    {
        using var stage = new EnemyStage();
        // The blow is over well before the motion: the human, still in sight, is found again in between.
        var (attacker, weapon) = Looker(stage, strikeOver: 0.5f);
        var human = stage.Human(-4f);
        stage.Run.StepSeconds(0.7f);
        Assert.Equal(["pre -1,0", "attack Human", "end", "pre -1,0"], weapon.Calls);

        if (endedByAnotherRule)
        {
            // As a bite held shut ends: straight back to walking, with no end of the motion.
            attacker.Owner.Get<Enemy.Provider>()!.SetActionStatus(ActionStatus.Move);
            stage.Run.Step(2);
            Assert.Equal(5, weapon.Calls.Count);
            Assert.Equal("pre -1,0", weapon.Calls[^1]);
        }
        else
        {
            stage.Run.StepSeconds(EnemyStage.AttackSec);
            // Further calls may follow within this time, so just the first seven are compared; the
            // last of them is the second blow on the same human.
            Assert.Equal(["pre -1,0", "attack Human", "end", "pre -1,0", "motion", "pre -1,0", "attack Human"], weapon.Calls[..7]);
            Assert.Same(human, weapon.Strikes[1].Target);
        }
        Assert.Same(human, attacker.Target);
    }

    [Fact]
    public void Sight_searches_allocate_nothing()
    {
        using var stage = new EnemyStage();
        // Without animation events an animal target is never let go, so the searches find nothing new: past
        // see-through walls and its own kind, at the target itself, at a plain wall and at nothing.
        Vector3[] directions = [Right, Left, Vector3.UnitY, new Vector3(-1f, -0.2f, 0f)];
        var (attacker, _) = Looker(stage, events: false, directions: directions);
        stage.Place(-5f, Identifier.Bear);
        Wall(stage, -2f, Attr.Wall);
        stage.Place(-3f, Identifier.Mafia);
        Wall(stage, 3f);
        stage.Run.Step(30);
        Assert.Equal(Identifier.Bear, attacker.Target!.Identifier);

        // The least of a few windows: a search that allocated would show in every one, while the runtime may now and
        // then allocate on this thread on its own account when other tests load the machine.
        var seen = false;
        var least = long.MaxValue;
        for (var window = 0; window < 8; window++)
        {
            // The counter covers the current thread alone, which works because Sees is called
            // directly here. A window is 200 rounds of four directions, 800 searches.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
                foreach (var dir in directions)
                    seen |= attacker.Sees(dir);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.False(seen);
        Assert.Equal(0, least);
    }

    /// <summary>
    /// The three start times fit an interval of 1 s. The third shows the carry: 0.25 left over plus
    /// two frames of 0.375 makes exactly 1, so it falls at 3. A timer reset to zero at each strike
    /// would reach it at 3.375, after the last frame.
    /// </summary>
    [Fact]
    public void A_blind_attacker_strikes_every_interval_of_fine_time_carrying_the_remainder_and_names_no_target()
    {
        using var stage = new EnemyStage();
        WeaponLog weapon = null!;
        var enemy = stage.Place(
            0f,
            Identifier.Bear,
            e =>
            {
                weapon = e.Add<WeaponLog>();
                e.Add<Enemy.AttackerAuto>(a => a._Direction = Left);
            }
        );
        // Frames of 0.375 s: the timer carries 0.125, then 0.25, then nothing.
        for (var i = 0; i < 8; i++)
            stage.Run.Runtime.Step(0.375f);
        Assert.Equal([1.125f, 2.25f, 3f], weapon.Starts);
        Assert.Equal(Left, enemy.Get<Enemy.Provider>()!.AttackDir);
        Assert.All(weapon.Strikes, s => Assert.Null(s.Target));
        Assert.Contains("attack none", weapon.Calls);
    }
}
