/*
 * Plays small stages to a verdict and compares that verdict, or the state of one device, with what
 * is expected. Each stage is given as a build action, which KitStage runs in its constructor, so
 * locals captured in the action can be used as soon as the stage exists. The tests share one
 * order: play with the ropes whole, cut them, play on, then check that the run recorded no faults.
 * The table covers plays judged by game status alone, and the later tests look at a saw, a pad and
 * a cage directly.
 */
using System.Numerics;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using KestroGame.Tests.Content.Stages;
using R3;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Content.Devices;

/// <summary>Small stages built with the kit's devices, played on the real physics with the real prisoner.</summary>
public sealed class DeviceStageTests
{
    /// <summary>
    /// The ledge begins 2.1 to the right of the pads at -1.2 and 1.6 above them, and the throw has
    /// to carry a body that far, so a smaller number on either axis can turn a completed play into
    /// a lost one.
    /// </summary>
    private static readonly Vector3 Throw = new(1.7f, 7.5f, 0f);

    /// <summary>
    /// Each row holds a label for the failure message, the build action and the status expected at
    /// the end. Several rows repeat a neighbour's geometry with one thing changed, so keep such
    /// rows in step when moving anything.
    /// </summary>
    public static TheoryData<string, Action<StageKit>, GameStatus> Plays =>
        new()
        {
            {
                "a saw running down across the way to the door cuts the walker down",
                s =>
                {
                    // The walker lands at -1.5 and the door is at 2.4, so the saw at 0.6 stands
                    // between them.
                    s.Floor(-3f, 3f);
                    s.Door(2.4f);
                    s.Saw(0.6f, 1.3f, width: 0.3f, height: 1.6f, lap: 1.6f);
                    s.Prisoner(-1.5f, 1.8f).HangFrom(-1.5f, 4f);
                },
                GameStatus.GameOver
            },
            {
                "the same saw behind a walker who goes the other way harms nobody",
                s =>
                {
                    s.Floor(-3f, 3f);
                    // With the door at -2.4 and the start at -0.8, the walk leads away from the
                    // saw at 0.6.
                    s.Door(-2.4f);
                    s.Saw(0.6f, 1.3f, width: 0.3f, height: 1.6f, lap: 1.6f);
                    s.Prisoner(-0.8f, 1.8f).HangFrom(-0.8f, 4f);
                },
                GameStatus.Complete
            },
            {
                "a spring pad throws the prisoner up onto the ledge with the door",
                s =>
                {
                    // The lower floor ends at 0 and the ledge starts at 0.9, 1.6 higher, so
                    // walking alone ends in the gap and the door is reached only by the throw.
                    s.Floor(-3f, 0f);
                    s.Floor(0.9f, 3f, y: 1.6f);
                    s.Door(2.3f, y: 1.6f);
                    s.SpringPad(-1.2f, Throw);
                    s.Prisoner(-1.2f, 2f).HangFrom(-1.2f, 4f);
                },
                GameStatus.Complete
            },
            {
                "a pad for big bodies only lets the prisoner land, walk off and fall",
                s =>
                {
                    s.Floor(-3f, 0f);
                    s.Floor(0.9f, 3f, y: 1.6f);
                    s.Door(2.3f, y: 1.6f);
                    // The prisoner does not match BodyM, so the pad leaves it to walk off the
                    // floor's end at 0.
                    s.SpringPad(-1.2f, Throw).Also(p => p._TargetAttrs = [Attr.BodyM]);
                    s.Prisoner(-1.2f, 2f).HangFrom(-1.2f, 4f);
                },
                GameStatus.GameOver
            },
            {
                "a pad broken by a heavy step throws nobody",
                s =>
                {
                    s.Floor(-3f, 0f);
                    s.Floor(0.9f, 3f, y: 1.6f);
                    s.Door(2.3f, y: 1.6f);
                    // The heavy step is dealt by hand while the stage is being built, so the pad
                    // is already broken when the prisoner lands on it.
                    var pad = s.SpringPad(-1.2f, Throw);
                    ((IHit)pad).OnHit(new HitParam { Type = DamageType.Contact, Attr = AttrUtil.Get([Attr.Footstep]) });
                    s.Prisoner(-1.2f, 2f).HangFrom(-1.2f, 4f);
                },
                GameStatus.GameOver
            },
            {
                "a jump point throws the prisoner up onto the ledge",
                s =>
                {
                    s.Floor(-3f, 0f);
                    s.Floor(0.9f, 3f, y: 1.6f);
                    s.Door(2.3f, y: 1.6f);
                    // The point lies 0.6 to the right of the landing at -1.2, so the prisoner has
                    // to walk to it.
                    s.JumpPoint(-0.6f, new Vector3(2f, 7.5f, 0f));
                    s.Prisoner(-1.2f, 2f).HangFrom(-1.2f, 4f);
                },
                GameStatus.Complete
            },
            {
                "a pool throws whoever falls in out toward the door",
                s =>
                {
                    s.Floor(-3f, -1.2f);
                    // The pool fills the gap between the floors exactly, from -1.2 to 0.4, and the
                    // prisoner hangs over its middle at -0.4.
                    s.Pool(-1.2f, 0.4f, new Vector3(2.2f, 6f, 0f));
                    s.Floor(0.4f, 3f);
                    s.Door(2.3f);
                    s.Prisoner(-0.4f, 2.2f).HangFrom(-0.4f, 4.2f);
                },
                GameStatus.Complete
            },
            {
                "a cat dropped into a pool, too deep for its gentle throw, is set on the right bank and walks to the door",
                s =>
                {
                    s.Floor(-3f, -1.2f);
                    s.Pool(-1.2f, 0.4f, new Vector3(2.2f, 6f, 0f));
                    s.Floor(0.4f, 3f);
                    s.Door(2.3f);
                    // The cat drops 0.3 from the left bank and 1.3 from the right, so the nearer
                    // bank is the one without the door.
                    s.Cat(-0.9f, 2.2f).HangFrom(-0.9f, 4.2f);
                },
                GameStatus.Complete
            },
            {
                "a row of needles kills whoever drops on it",
                s =>
                {
                    s.Floor(-3f, 3f);
                    s.Door(2.3f);
                    s.Needles(-1f, num: 6);
                    s.Prisoner(-1f, 2.2f).HangFrom(-1f, 4.2f);
                },
                GameStatus.GameOver
            },
            {
                "needles beside the drop, behind the walker, kill nobody",
                s =>
                {
                    s.Floor(-3f, 3f);
                    s.Door(2.3f);
                    // The needles are at -2, while the walker lands at -0.6 and goes right.
                    s.Needles(-2f, num: 4);
                    s.Prisoner(-0.6f, 2.2f).HangFrom(-0.6f, 4.2f);
                },
                GameStatus.Complete
            },
            {
                "a pipe carries the prisoner out of a walled pen down to the door",
                s =>
                {
                    // The pen is a floor 1.4 up with a wall near each end reaching 2.6. The pipe
                    // joins (-1, 1.4) inside it to (0.8, 0) on the lower floor.
                    s.Floor(-3f, -0.4f, y: 1.4f);
                    s.Wall(-2.9f, bottom: 1.4f, top: 2.6f);
                    s.Wall(-0.5f, bottom: 1.4f, top: 2.6f);
                    s.Floor(-0.4f, 3f);
                    s.Door(2.3f);
                    s.Prisoner(-2.6f, 3.2f).HangFrom(-2.6f, 5.2f);
                    s.Pipe(-1f, 1.4f, 0.8f, 0f);
                },
                GameStatus.Complete
            },
            {
                "the walker steps on a button, which lays the bridge over the gap to the door",
                s =>
                {
                    s.Floor(-3f, -0.6f);
                    s.Floor(0.8f, 3f);
                    s.Door(2.3f);
                    // The level slope fills the gap from -0.6 to 0.8. The button at -1.3 lies
                    // between the landing at -2.1 and the gap, so it is trodden before the bridge
                    // is needed.
                    s.Button(-1.3f, shows: s.Slope(-0.6f, 0.8f, 0f, 0f));
                    s.Prisoner(-2.1f, 2f).HangFrom(-2.1f, 4f);
                },
                GameStatus.Complete
            },
            {
                "a bridge under a button that nobody treads stays away, so the walker falls into the gap",
                s =>
                {
                    s.Floor(-3f, -0.6f);
                    s.Floor(0.8f, 3f);
                    s.Door(2.3f);
                    // The button is now behind the landing at -2.1, and the walker goes right,
                    // away from it.
                    s.Button(-2.6f, shows: s.Slope(-0.6f, 0.8f, 0f, 0f));
                    s.Prisoner(-2.1f, 2f).HangFrom(-2.1f, 4f);
                },
                GameStatus.GameOver
            },
        };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Each_device_acts_on_the_prisoner_as_it_shows(string why, Action<StageKit> build, GameStatus expected)
    {
        using var stage = new KitStage(build);
        stage.PlayFor(0.5f);
        stage.CutAll();
        // A plain comparison lets the message name the play and the status it ended in.
        Assert.True(stage.PlayFor(12f) == expected, $"{why}: ended in {stage.Controller._StatusStream.Value}");
        stage.Run.AssertNoFaults();
    }

    [Theory]
    [InlineData(true, GameStatus.GameOver)]
    [InlineData(false, GameStatus.Complete)]
    public void A_hung_saw_stays_over_the_way_until_its_own_rope_is_cut(bool cutSaw, GameStatus expected)
    {
        RopeComponent? sawRope = null,
            prisonerRope = null;
        ElectricSaw? saw = null;
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            s.Door(2.4f);
            // The rope holds a child of the saw, so the ElectricSaw is fetched from that object's
            // parent.
            var hung = s.HungSaw(0.6f, 1.1f, width: 1.6f, height: 1.6f, lap: 1.6f).HangFrom(-0.2f, 4.4f);
            (sawRope, saw) = (hung.LastRope, hung.Object.Parent!.Get<ElectricSaw>());
            prisonerRope = s.Prisoner(-1.5f, 1.8f).HangFrom(-1.5f, 4f).LastRope;
        });
        stage.PlayFor(0.5f);
        // The saw must be still while it hangs, or the later check could not credit the cut with
        // starting it.
        Assert.False(saw!.IsRunning);
        KitStage.Cut(prisonerRope!);
        // Ropes are cut singly because CutAll would free the saw in both cases.
        if (cutSaw)
            KitStage.Cut(sawRope!);
        stage.PlayFor(0.5f);
        Assert.Equal(cutSaw, saw.IsRunning);
        Assert.True(stage.PlayFor(12f) == expected, $"ended in {stage.Controller._StatusStream.Value}");
        stage.Run.AssertNoFaults();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gorilla_dropped_on_a_spring_pad_breaks_it_with_its_weight_where_the_prisoner_does_not(bool gorilla)
    {
        Jumper? pad = null;
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            // A pad for small bodies only: the gorilla is not thrown, it stands on it.
            pad = s.SpringPad(1.6f, Throw);
            // Either body hangs at the pad's own x, 1.6, so it drops straight onto it.
            if (gorilla)
                s.HangingGorilla(1.6f, 1.6f).HangFrom(1.6f, 4.4f);
            else
                s.Prisoner(1.6f, 2f).HangFrom(1.6f, 4f);
        });
        stage.PlayFor(0.5f);
        stage.CutAll();
        stage.PlayFor(2f);
        // A broken pad has its root switched off, so the root stays active only for the prisoner.
        Assert.Equal(!gorilla, pad!._Root!.ActiveSelf);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void The_kit_s_bonus_cage_falls_when_cut_and_opens_on_the_floor()
    {
        Cage? cage = null;
        using var stage = new KitStage(s =>
        {
            s.Floor(-3f, 3f);
            cage = s.BonusCage(0f, 2.5f).HangFrom(0f, 4.6f).Object.Get<Cage>();
        });
        var released = 0;
        // Subscribing before the first PlayFor means a release while the cage still hangs is
        // counted too.
        cage!.OnReleaseObservable().Subscribe(_ => released++);
        stage.PlayFor(1f);
        Assert.Equal(0, released);
        stage.CutAll();
        stage.PlayFor(3f);
        // A count, unlike a flag, also catches a cage that opens twice.
        Assert.Equal(1, released);
        // The cage was placed at 2.5, so this shows it really came down.
        Assert.True(cage.Owner.Position.Y < 1.2f);
        stage.Run.AssertNoFaults();
    }
}

internal static class Configure
{
    /// <summary>
    /// Hands back the value it was given, so a device can be adjusted inside a builder expression.
    /// The action must change the object itself: a struct would reach it as a copy, and its changes
    /// would be lost.
    /// </summary>
    public static T Also<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
