/*
 * Pins down the life of a popup: the order of its events and callbacks, its fades, and when its
 * buttons respond. Router.Show finds popups by class name and hands them a PopupParam, whose
 * callbacks run when a fade ends, while the popup's own events come as the fade starts. A fade
 * lasts 0.3 s, so the tests step by that amount or by parts of it to look before, during and
 * after. UIBase.IsTransition is static, so one fading popup affects the others.
 */
using Kestro.Engine.Ui;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.Tests.Framework.Ui;

public sealed class PopupFadeTests
{
    /// <summary>
    /// Puts the popup's events and the param's callbacks into one list, so that their order
    /// relative to each other can be compared. Subscribe before showing, or the opening events are
    /// missed.
    /// </summary>
    private static List<string> Record(UIBase popup, PopupParam param)
    {
        var log = new List<string>();
        popup.OnOpenCloseObservable().Subscribe(e => log.Add(e.ToString())).AddTo(popup);
        param.SetOpen(() => log.Add("open cb")).SetClose(() => log.Add("close cb")).SetDecide(() => log.Add("decide cb"));
        return log;
    }

    [Fact]
    public void Events_come_as_the_fade_starts_and_callbacks_when_it_ends_and_the_decide_button_closes_it()
    {
        using var scene = new PopupScene();
        // The separate coin counter is shown while a popup with a coin display is open, and the
        // popup's own Coin object is hidden in its place.
        var counter = KestroContent.Ui.CoinHud.Build(scene.Canvas.Owner);
        var notice = scene.Popup<Notice>(coin: true);
        var group = notice.Owner.Find("Root")!.Get<CanvasGroup>()!;
        var param = new PopupParam();
        var log = Record(notice, param);

        Assert.Same(param, scene.Router.Show("Notice", param));
        Assert.Same(notice, param.UIBase);
        Assert.Equal(["PreOpen", "PostOpen"], log);
        Assert.True(notice.IsShow && UIBase.IsTransition);
        Assert.Equal(0f, group.Alpha);
        Assert.False(notice.Owner.Find("Root/Coin")!.ActiveSelf);
        Assert.True(counter._IsShow);

        // The fade takes 18 frames of 1/60 s. After 17 the open callback must still be waiting,
        // and one more step fires it.
        scene.Run.StepSeconds(0.3f - 1f / 60f);
        Assert.DoesNotContain("open cb", log);
        scene.Run.Step();
        Assert.Equal("open cb", log[^1]);
        Assert.Equal(1f, group.Alpha);
        Assert.False(UIBase.IsTransition);

        log.Clear();
        // The button closes the popup by itself: the decide event and callback come first, then
        // the close events, all within the tap. The close callback waits for the fade-out.
        scene.Tap(notice, "ButtonDecide");
        Assert.Equal(["Decide", "decide cb", "PreClose", "PostClose"], log);
        Assert.False(notice.IsShow);
        Assert.True(notice.Owner.Find("Root")!.ActiveSelf, "Root stays up through the fade-out");
        Assert.False(counter._IsShow);
        scene.Run.StepSeconds(0.3f);
        Assert.Equal("close cb", log[^1]);
        Assert.False(notice.Owner.Find("Root")!.ActiveSelf);
        Assert.Equal(0f, group.Alpha);

        // The param fires each callback only once, however often it is shown.
        log.Clear();
        scene.Router.Show("Notice", param);
        // Closed while still fading in; the events come again, but the callbacks used up by the
        // first showing do not.
        notice.Close();
        scene.Run.StepSeconds(0.7f);
        Assert.Equal(["PreOpen", "PostOpen", "PreClose", "PostClose"], log);
    }

    [Fact]
    public void Without_a_canvas_group_the_callbacks_run_inside_the_call_before_the_post_events()
    {
        using var scene = new PopupScene();
        var notice = scene.Popup<Notice>(fades: false);
        var param = new PopupParam();
        var log = Record(notice, param);
        scene.Router.Show("Notice", param);
        notice.Close();
        // With no fade to wait for, each callback runs between its Pre and Post event, before Show
        // or Close returns.
        Assert.Equal(["PreOpen", "open cb", "PostOpen", "PreClose", "close cb", "PostClose"], log);
        Assert.False(UIBase.IsTransition);
        Assert.False(notice.Owner.Find("Root")!.ActiveSelf);
    }

    [Fact]
    public void Buttons_ignore_clicks_while_any_popup_fades_while_closing_and_within_the_click_interval()
    {
        using var scene = new PopupScene();
        var notice = scene.Popup<Notice>();
        var offer = scene.Popup<Offer>(fades: false);
        var decided = 0;
        offer.OnDecideObservable().Subscribe(_ => decided++).AddTo(offer);

        scene.Router.Show("Offer");
        scene.Router.Show("Notice");
        // Offer has no fade of its own. Its click is refused because Notice is fading in.
        scene.Tap(offer, "ButtonDecide");
        Assert.Equal(0, decided);
        Assert.True(offer.IsShow);

        scene.Run.StepSeconds(0.3f);
        scene.Tap(offer, "ButtonDecide");
        Assert.Equal(1, decided);

        // Opened again at once, it still takes no second click within 0.1 s of the first.
        scene.Router.Show("Offer");
        scene.Tap(offer, "ButtonDecide");
        Assert.Equal(1, decided);
        scene.Run.StepSeconds(0.1f);
        scene.Tap(offer, "ButtonDecide");
        Assert.Equal(2, decided);

        // A popup that is closing ignores its buttons even while its root still shows.
        scene.Router.Show("Notice");
        scene.Run.StepSeconds(0.3f);
        notice.Close();
        var closes = 0;
        // Subscribed after Close has been called, so the count could only rise from the tap
        // itself.
        notice.OnClose().Subscribe(_ => closes++).AddTo(notice);
        scene.Run.StepSeconds(0.1f);
        scene.Tap(notice, "ButtonClose");
        Assert.Equal(0, closes);
    }

    [Fact]
    public void A_popup_opened_again_during_its_close_fade_stays_open_and_its_close_callback_fires_once()
    {
        using var scene = new PopupScene();
        var notice = scene.Popup<Notice>();
        var root = notice.Owner.Find("Root")!;
        var closed = 0;
        scene.Router.Show("Notice", new PopupParam().SetClose(() => closed++));
        scene.Run.StepSeconds(0.3f);

        notice.Close();
        scene.Run.StepSeconds(0.1f);
        // 0.1 s into the fade-out. When 0.3 s have passed since Close, the old close callback
        // fires, but the popup must not be hidden by it; by 0.4 s after reopening, alpha is back
        // at 1.
        notice.Open();
        scene.Run.StepSeconds(0.2f);
        Assert.Equal(1, closed);
        Assert.True(notice.IsShow && root.ActiveSelf);
        scene.Run.StepSeconds(0.2f);
        Assert.Equal(1f, root.Get<CanvasGroup>()!.Alpha);
        Assert.True(root.ActiveSelf);
        Assert.Equal(1, closed);

        // Shown again from inside its own close callback, it keeps the new param and stays open.
        var second = new PopupParam();
        notice.Close();
        scene.Run.StepSeconds(0.3f);
        Assert.False(root.ActiveSelf);
        // The close callback shows the same popup again from within the end of its own fade-out.
        // Clearing the param or hiding the root after that callback would undo the new opening.
        scene.Router.Show("Notice", new PopupParam().SetClose(() => scene.Router.Show("Notice", second)));
        notice.Close();
        scene.Run.StepSeconds(0.3f);
        Assert.True(notice.IsShow && root.ActiveSelf);
        Assert.Same(notice, second.UIBase);
    }

    [Fact]
    public void A_popup_reopened_with_a_new_param_during_its_close_fade_fires_only_the_old_close_when_that_fade_ends()
    {
        using var scene = new PopupScene();
        var notice = scene.Popup<Notice>();
        var root = notice.Owner.Find("Root")!;
        var closes = new List<string>();
        scene.Router.Show("Notice", new PopupParam().SetClose(() => closes.Add("first")));
        scene.Run.StepSeconds(0.3f);

        notice.Close();
        scene.Run.StepSeconds(0.1f);
        scene.Router.Show("Notice", new PopupParam().SetClose(() => closes.Add("second")));
        // 0.5 s after Close the old fade has ended and fired "first". The new param's callback
        // must survive that moment and wait for its own close.
        scene.Run.StepSeconds(0.4f);
        Assert.Equal(["first"], closes);
        Assert.True(notice.IsShow && root.ActiveSelf);

        notice.Close();
        scene.Run.StepSeconds(0.3f);
        Assert.Equal(["first", "second"], closes);
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void Requests_reach_every_active_popup_of_the_class_and_no_inactive_one()
    {
        using var scene = new PopupScene();
        var first = scene.Popup<Notice>();
        var second = scene.Popup<Notice>();
        var param = scene.Router.Show("Notice");
        Assert.True(first.IsShow && second.IsShow);
        // Both popups take the same param and each writes itself into it, so the one that answers
        // last is left there.
        Assert.Same(second, param.UIBase);

        scene.Run.StepSeconds(0.3f);
        first.Close();
        second.Close();
        scene.Run.StepSeconds(0.3f);
        second.Owner.SetActive(false);
        var unanswered = scene.Router.Show("Notice");
        Assert.True(first.IsShow);
        Assert.False(second.IsShow);
        // The inactive second popup does not answer, so the param names the first.
        Assert.Same(first, unanswered.UIBase);
        // Class names are matched by case, and a request without an answer leaves UIBase null.
        Assert.Null(scene.Router.Show("notice").UIBase);
    }

    [Fact]
    public void A_param_hands_back_its_argument_or_null_and_fails_on_another_type()
    {
        var param = new PopupParam();
        Assert.Null(param.GetParam<string>());
        param.SetParam(42);
        Assert.Equal(42, param.GetParam<int>());
        // The stored value is cast, not converted, so 42 read as a string throws.
        Assert.Throws<InvalidCastException>(() => param.GetParam<string>());
    }
}
