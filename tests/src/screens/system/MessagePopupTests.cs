/*
 * Shows the message popup over the menu with different payloads and checks its buttons. A payload
 * carries the text, captions and callbacks, and must be complete before Show hands it to
 * UIManager. Clicks then run the callbacks, which the tests count in local variables.
 */
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Screens.Menu;
using KestroGame.Utility;

namespace KestroGame.Tests.Screens.System;

public sealed class MessagePopupTests
{
    private const string Box = "Menu/Canvas/MessagePopup/Root/Panel/";

    /// <summary>
    /// Returns half a second after showing, with the popup open. The caller owns the run and has to
    /// dispose it.
    /// </summary>
    private static FlowRun Show(MessagePopup.PopupParam payload)
    {
        var run = MenuRun.Start();
        run.ToMenu();
        UIManager.Instance!.Show("MessagePopup", new PopupParam().SetParam(payload));
        run.Seconds(0.5f);
        return run;
    }

    [Fact]
    public void One_button_shows_the_ok_caption_and_a_double_click_runs_its_callback_once()
    {
        var runs = 0;
        var payload = MessagePopup.GetParamOne("Hello");
        payload.Callback0 = () => runs++;
        using var run = Show(payload);
        // Filters the three names down to the visible ones, so this checks both that the centre
        // button shows and that the other two do not.
        Assert.Equal(["BtnCenter"], new[] { "BtnLeft", "BtnRight", "BtnCenter" }.Where(b => run.Shown(Box + b)));
        Assert.Equal(
            TextData.Get("Common_Ok"),
            run.Runtime.Scenes.FindObject(Box + "BtnCenter/Caption")!.Get<Kestro.Engine.Ui.Label>()!.Text
        );
        Assert.Equal("Hello", run.Runtime.Scenes.FindObject(Box + "Text")!.Get<Kestro.Engine.Ui.Label>()!.Text);

        var button = run.Runtime.Scenes.FindObject(Box + "BtnCenter")!.Get<Kestro.Engine.Ui.Button>()!;
        // Both clicks come without a frame between them, so the popup has to refuse the second at
        // once and not when it has closed.
        button.Click();
        button.Click();
        run.Seconds(0.5f);
        Assert.Equal(1, runs);
        Assert.False(run.Shown("Menu/Canvas/MessagePopup/Root"));
    }

    [Fact]
    public void A_box_that_continues_stays_open_and_runs_the_right_callback_at_each_click()
    {
        var (left, right) = (0, 0);
        var payload = MessagePopup.GetParamTwo("?", "Common_Cancel", "Common_Ok");
        (payload.Callback0, payload.Callback1, payload.IsContinue) = (() => left++, () => right++, true);
        using var run = Show(payload);
        run.Tap(Box + "BtnRight");
        // IsContinue keeps the box open, and after this pause the button must answer again: two
        // clicks count 2 on the right and 0 on the left.
        run.Seconds(0.2f);
        run.Tap(Box + "BtnRight");
        Assert.Equal((0, 2), (left, right));
        Assert.True(run.Shown("Menu/Canvas/MessagePopup/Root"));
    }

    [Fact]
    public void Without_a_payload_no_button_shows_or_acts()
    {
        using var run = MenuRun.Start();
        run.ToMenu();
        // No payload is passed, so the popup has neither captions nor callbacks to use and must
        // keep all three buttons hidden.
        UIManager.Instance!.Show("MessagePopup");
        run.Seconds(0.5f);
        Assert.DoesNotContain(new[] { "BtnLeft", "BtnRight", "BtnCenter" }, b => run.Shown(Box + b));
    }
}
