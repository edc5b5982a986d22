/*
 * Checks when a trap springs, how long it stays deadly and whether it can spring again. Build
 * makes a trap from bare parts, with a trigger box, a killing child and an animator, and the tests
 * move victims in and out of the box. The results are read from two places: the animator's
 * triggers and whether the killing child is active.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Game.Hazards;

public sealed class TrapTests
{
    private static readonly Vector3 Away = new(3f, 0f, 0f);

    /// <summary>A trap watching a box at the origin, with a killing part and a graph that keeps every trigger it is given.</summary>
    private static (Trap Trap, SceneObject Dead, AnimationController Anim) Build(KitStage stage, Action<Trap> set)
    {
        var o = stage.Run.Create("Trap");
        var sensor = o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (new Vector3(1f, 1f, 1f), new Vector3(0, 0.5f, 0), true));
        var dead = o.AddChild("Dead");
        var graph = new AnimatorGraph().Trigger("Action").Trigger("Snap").Trigger("Back");
        // The single state has no transitions, so nothing consumes a trigger, and a test can still
        // read it frames after it was set.
        graph.Layer("Base").State("Idle");
        var anim = o.Add<AnimationController>(a => a.Graph = graph);
        var trap = o.Add<Trap>(t =>
        {
            t._Collider = sensor;
            t._Dead = dead;
            set(t);
        });
        // The killing child is created active; this step lets the trap run before a test asserts
        // that the child is off.
        stage.Run.Step();
        return (trap, dead, anim);
    }

    /// <summary>
    /// An empty strike name falls back to "Action". An idle time of zero means the trap stays
    /// sprung for good, not that it goes back at once, so that row expects neither a return nor a
    /// second strike.
    /// </summary>
    public static TheoryData<string, Action<Trap>, string, bool, bool> Springs =>
        new()
        {
            // why, settings, strike trigger, goes back after a second, springs again
            { "the default trap", _ => { }, "Action", true, true },
            { "a named strike", t => t._TriggerNameAction = "Snap", "Snap", true, true },
            { "an empty name", t => t._TriggerNameAction = "", "Action", true, true },
            { "a trap that springs once", t => t._IsOnce = true, "Action", true, false },
            { "a trap that never goes back", t => t._AttackIdleSec = 0f, "Action", false, false },
        };

    [Theory]
    [MemberData(nameof(Springs))]
    public void A_touch_springs_the_trap_which_kills_while_sprung_and_then_goes_back_or_stays(
        string why,
        Action<Trap> set,
        string strike,
        bool goesBack,
        bool springsAgain
    )
    {
        using var stage = new KitStage(_ => { });
        var (_, dead, anim) = Build(stage, set);
        var victim = Victim.Place(stage, Away);
        Assert.False(dead.ActiveSelf);

        victim.MoveTo(stage, Vector3.Zero);
        Assert.True(anim.GetBool(strike), why);
        Assert.True(dead.ActiveSelf, why);
        // Cleared by hand, so that the last check sees only a trigger set by the second visit.
        anim.ResetTrigger(strike);

        victim.MoveTo(stage, Away);
        // Sprung for a whole second: still deadly just before it.
        stage.Run.StepSeconds(0.9f);
        Assert.False(anim.GetBool("Back"), why);
        Assert.True(dead.ActiveSelf, why);
        // The two waits straddle the one-second mark: 0.9 s plus the few frames of the moves is
        // still under it, and another 0.2 s is past it.
        stage.Run.StepSeconds(0.2f);
        Assert.Equal(goesBack, anim.GetBool("Back"));
        Assert.Equal(!goesBack, dead.ActiveSelf);

        victim.MoveTo(stage, Vector3.Zero);
        Assert.True(anim.GetBool(strike) == springsAgain, why);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void Only_the_living_spring_a_trap()
    {
        using var stage = new KitStage(_ => { });
        var (_, dead, anim) = Build(stage, _ => { });
        var corpse = Victim.Place(stage, Away);
        corpse.Prov.SetStatus(KestroGame.App.Game.Actor.Status.Dead);
        corpse.MoveTo(stage, Vector3.Zero);
        Assert.False(anim.GetBool("Action"));
        Assert.False(dead.ActiveSelf);

        // The same trap then springs for a living victim, which proves that the corpse was ignored
        // and the trap was not simply broken.
        Victim.Place(stage, Away).MoveTo(stage, Vector3.Zero);
        Assert.True(anim.GetBool("Action"));
    }
}
