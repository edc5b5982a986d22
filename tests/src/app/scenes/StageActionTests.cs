/*
 * Boots the miniature application of StackScenes and drives it through public calls, counting what
 * comes back. One test subscribes from a child of the stage root and fires the stage's actions;
 * the other builds a scene with a button that stacks another scene, then reads the cue count and
 * the recorded stream events.
 */
using Kestro.Engine.Ui;
using KestroGame.App.Scene;
using R3;

namespace KestroGame.Tests.App.Scenes;

public sealed class StageActionTests
{
    [Fact]
    public void Stage_content_hears_every_stage_action_as_cleanup_and_only_leaving_as_back()
    {
        using var s = new StackScenes();
        var stage = s.RootOf("Game").Get<TestStage>()!;
        // Stage content looks the interfaces up in its parents.
        var content = stage.Owner.Find("Sprite")!;
        var (cleanups, backs) = (0, 0);
        content.GetInParent<ICleanup>()!.OnObservable().Subscribe(_ => cleanups++);
        content.GetInParent<IBack>()!.OnObservable().Subscribe(_ => backs++);

        stage.OnReload();
        stage.OnNext();
        stage.OnSkip();
        Assert.Equal((3, 0), (cleanups, backs));
        stage.OnBack();
        Assert.Equal((3, 1), (cleanups, backs));
    }

    [Fact]
    public void A_scene_button_changes_once_for_clicks_within_a_tenth_of_a_second_and_answers_while_paused()
    {
        // Filled in only when the Title scene is built, so it must not be clicked before the load
        // and the steps below.
        Button button = null!;
        using var s = new StackScenes(content =>
            content.AddScene(
                "Title",
                scene =>
                {
                    var o = scene.CreateRoot("Open");
                    button = o.Add<Button>();
                    o.Add<Changer>(c =>
                    {
                        c._Name = "Skin";
                        c._IsSingle = false;
                    });
                }
            )
        );
        s.Runtime.Scenes.Load("Title", LoadMode.Additive);
        s.Run.Step(2);
        var cues = 0;
        DecideCue.Player = () => cues++;

        button.Click();
        s.Run.Step(3);
        button.Click();
        Assert.Equal(1, cues);
        Assert.Equal(["PreLoad(Skin,0)"], s.Events.Where(e => e.StartsWith("PreLoad", StringComparison.Ordinal)));

        s.Runtime.Time.TimeScale = 0f;
        // With the time scale at zero only unscaled time can close the window: seven frames of a
        // sixtieth are about 0.117 seconds, just over the tenth.
        s.Run.Step(7);
        button.Click();
        Assert.Equal(2, cues);
    }
}
