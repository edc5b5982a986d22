/*
 * Covers two helpers of the popup interface: the dimmer that sits behind popups, and the button
 * children that follow their button's disabled look. Both act on frame steps, so the tests change
 * the state, step the run and then read colours, sibling positions and active flags. PopupScene
 * supplies the canvas and the router.
 */
using System.Numerics;
using Kestro.Engine.Ui;
using KestroGame.Core.UI;

namespace KestroGame.Tests.Framework.Ui;

public sealed class PopupBgTests
{
    [Fact]
    public void The_dimmer_shows_only_behind_popups_that_want_it_just_below_the_topmost()
    {
        using var scene = new PopupScene();
        var bg = UiKit.Rect(scene.Canvas.Owner, "PopupBg", new Vector2(640, 1136)).Owner;
        var dim = UiKit.Panel(bg, "Root", new Vector2(640, 1136), new(0, 0, 0, 0.6f));
        bg.Add<PopupBg>();
        // None of the popups fades, so opening and closing take effect within the call and the
        // steps serve the dimmer alone.
        var notice = scene.Popup<Notice>(fades: false);
        var toast = scene.Popup<Toast>(fades: false);
        var banner = scene.Popup<Banner>(fades: false);
        var root = dim.Owner;
        scene.Run.Step();
        Assert.False(root.ActiveSelf);

        scene.Router.Show("Toast");
        scene.Run.Step();
        // Toast is open but wants no dimmer, so the root stays hidden.
        Assert.False(root.ActiveSelf);

        scene.Router.Show("Notice");
        scene.Run.Step();
        Assert.True(root.ActiveSelf);
        // One sibling index below the popup means drawn directly behind it and in front of
        // whatever lies lower.
        Assert.Equal(notice.SiblingIndex - 1, bg.SiblingIndex);
        Assert.Equal(0.6f, dim.Color.A);

        scene.Router.Show("Banner");
        scene.Run.Step(2);
        Assert.Equal(banner.SiblingIndex - 1, bg.SiblingIndex);
        // Banner asks for a nearly transparent dimmer, alpha 1/255 in place of the panel's own
        // 0.6, and the dimmer moves up behind it.
        Assert.Equal(1f / 255f, dim.Color.A);

        banner.Close();
        notice.Close();
        scene.Run.Step();
        // Toast is still open, which shows that the dimmer depends on which popups want it and not
        // on whether one is open.
        Assert.False(root.ActiveSelf);
        Assert.True(toast.IsShow);
    }

    [Fact]
    public void A_button_child_dims_from_the_first_frame_while_its_group_is_not_interactable()
    {
        using var scene = new PopupScene();
        var button = UiKit.Button(scene.Canvas.Owner, "Buy", "买", Icon.Coin, new Vector2(200, 80));
        var group = button.Owner.Add<CanvasGroup>(g => g.Interactable = false);
        var icon = button.Owner.Find("Icon")!;
        var image = icon.Get<Image>()!;
        // The image child is told which group to watch, while the caption's component below gets
        // none. The button and the group are both switched, so both children should change.
        icon.Add<ButtonChildImage>(c => c._CanvasGroup = group);
        var caption = button.Owner.Find("Caption")!.Get<Label>()!;
        var outline = caption.OutlineWidth;
        caption.Owner.Add<ButtonChildText>();
        button.Interactable = false;

        scene.Run.Step();
        Assert.Equal(button.DisabledTint.A, image.Color.A);
        Assert.Equal(button.DisabledTint.A, caption.Color.A);
        // The outline is taken away along with the dimming, and its former width, saved above,
        // must come back once the button is enabled.
        Assert.Equal(0f, caption.OutlineWidth);

        group.Interactable = true;
        button.Interactable = true;
        scene.Run.Step();
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(1f, caption.Color.A);
        Assert.Equal(outline, caption.OutlineWidth);
    }

    [Fact]
    public void A_button_child_without_a_button_above_it_removes_itself()
    {
        using var scene = new PopupScene();
        var loose = UiKit.Rect(scene.Canvas.Owner, "Loose", new Vector2(10, 10)).Owner;
        var child = loose.Add<ButtonChildImage>();
        scene.Run.Step();
        Assert.True(child.IsDestroyed);
    }
}
