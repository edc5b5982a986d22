/*
 * Follows the skin icon in a bonus stage from the opened cage back to its resting place. The data
 * tables are edited before the game starts, so that clearing the first stage leads to a bonus
 * stage with a cage. The test then cuts the ropes, waits for the cage's release and samples the
 * icon's visibility and position as time passes.
 */
using Kestro.Engine.Ui;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Game.Rope;
using R3;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Screens.Gallery;

public sealed class SkinIconTests
{
    [Fact]
    public void In_a_bonus_stage_the_icon_appears_where_the_cage_opened_and_flies_home()
    {
        using var run = new FlowRun(r =>
        {
            r.Table(
                "DataSystem",
                t =>
                {
                    // With both values at 1 the very next stage is a bonus stage, as the check of
                    // the mode after Clear confirms.
                    t["BonusStartStageNo"] = 1;
                    t["BonusInterval"] = 1;
                }
            );
            // Every bonus row plays the demo stage with a hung cage.
            r.Table(
                "DataStage",
                t =>
                {
                    foreach (var row in t["Bonus"]!.AsArray())
                        row!["Name"] = "PieceBonusCage";
                }
            );
        });
        run.UntilStarted();
        var normalIcon = run.Runtime.Scenes.Find<SkinIcon>()!.Get<Image>()!;
        Assert.False(normalIcon.Enabled);
        run.Clear();
        Assert.Equal(GameMode.Bonus, run.Controller.Mode);

        var icon = run.Runtime.Scenes.Find<SkinIcon>()!;
        var image = icon.Get<Image>()!;
        var rect = icon.Get<UiRect>()!;
        // Taken before the cage opens, because the icon is moved on release and must return to
        // exactly this point.
        var home = rect.AnchoredPosition;
        var cage = run.Runtime.Scenes.Find<Cage>()!;
        var released = 0;
        cage.OnReleaseObservable().Subscribe(_ => released++);
        foreach (var rope in run.Runtime.Scenes.FindAll<RopeComponent>())
            RopeStage.Links(rope)[2].OnHit(new());
        // The limit of 600 frames turns a cage that never opens into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 600 && released == 0; i++)
            run.Step();
        Assert.Equal(1, released);
        run.Step();
        // The icon is moved while still hidden; it is visible but away from home 1.35 seconds
        // later, and home after a further 0.9.
        Assert.False(image.Enabled);
        Assert.NotEqual(home, rect.AnchoredPosition);

        run.Seconds(1.35f);
        Assert.True(image.Enabled);
        Assert.NotEqual(home, rect.AnchoredPosition);
        run.Seconds(0.9f);
        Assert.Equal(home, rect.AnchoredPosition);
    }
}
