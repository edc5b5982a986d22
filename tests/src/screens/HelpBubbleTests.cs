using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Input;
using KestroContent.Characters;
using KestroContent.Screens.Hud;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens;

/// <summary>The first stage's prisoner and the bubble over their head, played by a player who has seen the hints.</summary>
public sealed class HelpBubbleTests
{
    // A patch of sky left of the rope, where no widget and no rope is.
    private static readonly Vector2 Sky = new(90, 640);

    private static FlowRun Run(GameController.TransitionType start)
    {
        var run = new FlowRun(static r =>
        {
            r.Settings.SetInt("Level", 1);
            r.Settings.SetInt("Tollibran", 1);
        });
        run.UntilStarted();
        if (start != GameController.TransitionType.Top)
        {
            GameController.Transition = start;
            run.Stage.OnReload();
            run.Step(3);
            run.UntilStarted();
        }
        return run;
    }

    private static SceneObject Bubble(FlowRun run) => run.Runtime.Scenes.Find<Helpme>()!.Owner;

    private static void Down(FlowRun run) =>
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(Sky.X, Sky.Y), InputEvent.Down(Sky.X, Sky.Y)]);

    private static void Up(FlowRun run) => run.Runtime.Step(GameTime.FixedStep, [InputEvent.Up(Sky.X, Sky.Y)]);

    private static void Tap(FlowRun run)
    {
        Down(run);
        Up(run);
    }

    [Fact]
    public void It_waits_for_play_and_leaves_at_the_first_tap_of_play_only()
    {
        using var run = Run(GameController.TransitionType.Startup);
        Assert.Equal(GameStatus.Startup, run.Status);
        var bubble = Bubble(run);
        Tap(run);
        run.Seconds(0.5f);
        Assert.Equal(0f, bubble.FindChild("Art")!.LocalScale.X);
        run.Controller.SetStatus(GameStatus.Play);
        run.Seconds(1f);
        Assert.True(bubble.ActiveSelf);
        Assert.True(bubble.FindChild("Art")!.LocalScale.X > 0.9f, "the bubble has popped up");
        Tap(run);
        run.Seconds(0.5f);
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void Untouched_it_leaves_by_itself_after_its_time_but_never_once_play_is_over()
    {
        using (var run = Run(GameController.TransitionType.Top))
        {
            Assert.Equal(GameStatus.Play, run.Status);
            var bubble = Bubble(run);
            run.Seconds(1.8f);
            Assert.True(bubble.ActiveSelf);
            run.Seconds(0.7f);
            Assert.False(bubble.ActiveSelf);
        }
        using (var run = Run(GameController.TransitionType.Top))
        {
            var bubble = Bubble(run);
            run.Seconds(0.5f);
            run.Controller.SetStatus(GameStatus.Complete);
            Tap(run);
            run.Seconds(1.8f);
            Assert.True(bubble.ActiveSelf, "neither the tap nor the time-out counts after the clear");
        }
    }

    /// <summary>
    /// A finger already down when play starts makes no new touch: held on, it still sends the bubble away; lifted
    /// early, it leaves the bubble to its time-out.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.1f, true)]
    public void A_finger_held_into_play_sends_it_away_and_a_short_one_does_not(float held, bool staysASecond)
    {
        using var run = Run(GameController.TransitionType.Startup);
        var bubble = Bubble(run);
        Down(run);
        run.Seconds(0.1f);
        if (held < 0.25f)
            Up(run);
        run.Controller.SetStatus(GameStatus.Play);
        run.Seconds(held);
        Up(run);
        run.Seconds(0.5f);
        Assert.Equal(staysASecond, bubble.ActiveSelf);
    }

    [Fact]
    public void It_leaves_when_its_character_is_safe()
    {
        using var run = Run(GameController.TransitionType.Top);
        var bubble = Bubble(run);
        run.Seconds(0.5f);
        bubble.GetInParent<KestroGame.App.Game.Actor.Provider>()!.SetStatus(KestroGame.App.Game.Actor.Status.Fine);
        run.Seconds(0.5f);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>
    /// Characters hung either side of the middle, turned to the camera as every hanging prisoner is: each bubble
    /// stands upright on the middle's side of its head, and its text reads left to right.
    /// </summary>
    [Theory]
    [InlineData(-1.5f)]
    [InlineData(1.5f)]
    public void It_stands_upright_on_the_side_of_the_middle_and_its_text_is_never_mirrored(float x)
    {
        using var run = Run(GameController.TransitionType.Top);
        var character = run.Stage.Owner.AddChild("Probe");
        character.LocalPosition = new Vector3(x, 2f, 0f);
        character.LocalRotation = CharacterTemplates.HumanHanging;
        HelpBubble.Attach(character);
        run.Step(2);

        var bubble = character.FindChild("Helpme")!;
        var text = bubble.GetInChildren<WorldText>(includeInactive: true)!.Owner;
        Assert.True(Quaternion.Dot(bubble.Rotation, Quaternion.Identity) is > 0.999f or < -0.999f, "upright");
        Assert.Equal(MathF.Sign(-x), MathF.Sign(bubble.Position.X - x));
        Assert.Equal(x > 0, bubble.LocalScale.X < 0);
        Assert.True(bubble.LocalScale.X * text.LocalScale.X > 0, "the text reads left to right");
    }
}
