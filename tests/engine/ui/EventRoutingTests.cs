/*
 * Follows pointer input from the screen to a widget and checks which button, if any, gets the
 * click. A UiScene supplies the canvas and the stepped run, MakeButton places a button that writes
 * its name to a list, and the tests tap, drag or send raw events and then read that list. What
 * decides the outcome is drawing order, canvas sort order, the drag threshold, CanvasGroup
 * settings and whether the EventSystem is enabled.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using R3;

namespace Kestro.Engine.Tests.Ui;

public sealed class EventRoutingTests
{
    /// <summary>
    /// Passing the same list to several buttons records their clicks in one sequence, so a test
    /// sees both who was clicked and in which order. The subscription ends with the button.
    /// </summary>
    private static (Button Button, List<string> Clicks) MakeButton(SceneObject parent, string name, Vector2 at, List<string>? clicks = null)
    {
        clicks ??= [];
        var button = UiKit.Button(parent, name, name, Icon.Play, new Vector2(200, 80));
        button.Get<UiRect>()!.AnchoredPosition = at;
        button.OnClick.Subscribe(_ => clicks.Add(name)).AddTo(button);
        return (button, clicks);
    }

    /// <summary>
    /// The centre of the 640 by 1136 screen, which is where a button with anchored position zero
    /// lies.
    /// </summary>
    private static readonly Vector2 Middle = new(320, 568);

    [Fact]
    public void A_tap_in_one_frame_clicks_the_topmost_button_only()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        // Both buttons fill the same place; the one added later is drawn on top and takes the tap.
        MakeButton(ui.Root, "Under", Vector2.Zero, clicks);
        MakeButton(ui.Root, "Over", Vector2.Zero, clicks);
        var high = ui.Run.Create("High");
        high.Add<UiRect>();
        high.Add<CanvasScaler>();
        high.Add<Canvas>(c => c.SortOrder = 5);
        var (_, _) = MakeButton(high, "OtherCanvas", new Vector2(0, 200), clicks);

        ui.Tap(Middle);
        ui.Tap(Middle + new Vector2(0, 200));
        // Nothing is here: the highest button is centred 200 above the middle and reaches only 40
        // further. The tap must add no click.
        ui.Tap(Middle + new Vector2(0, 400));

        Assert.Equal(["Over", "OtherCanvas"], clicks);
    }

    [Fact]
    public void A_higher_canvas_covers_a_lower_one()
    {
        using var ui = new UiScene();
        var (_, clicks) = MakeButton(ui.Root, "Below", Vector2.Zero);
        var cover = ui.Run.Create("Cover");
        cover.Add<UiRect>();
        cover.Add<Canvas>(c => c.SortOrder = 1);
        // A plain image with no click handler still stops the tap from reaching the button below.
        cover.AddChild("Sheet").Add<Image>().Rect.Stretch();

        ui.Tap(Middle);
        Assert.Empty(clicks);
        Assert.True(EventSystem.IsPointerOnUi(ui.Runtime));
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(40f, false)]
    public void A_press_that_moves_past_the_threshold_inside_a_scroll_view_drags_instead_of_clicking(float distance, bool clicks)
    {
        using var ui = new UiScene();
        var list = UiKit.ScrollList(ui.Root, "List", new Vector2(400, 300));
        var (_, clicked) = MakeButton(list.Content!.Owner, "Row", Vector2.Zero);
        var row = list.Content.Owner.Find("Row")!.Get<UiRect>()!;
        // The row's WorldRect is read on the next line, so the layout has to be brought up to date
        // first.
        ui.Canvas.Refresh();
        // Half of the 200 by 80 button, so the press starts at its centre.
        var at = new Vector2(row.WorldRect.X + 100, row.WorldRect.Y + 40);

        // The threshold lies between the two cases: after 6 the release still clicks, after 40 the
        // press has become a drag of the list.
        ui.Drag(at, at + new Vector2(0, distance), frames: 3);

        Assert.Equal(clicks, clicked.Count == 1);
    }

    [Fact]
    public void Groups_and_switches_decide_whether_a_press_lands()
    {
        using var ui = new UiScene();
        var (button, clicks) = MakeButton(ui.Root, "B", Vector2.Zero);
        var group = button.Owner.Add<CanvasGroup>();

        // Each switch is turned off for one tap and back on before the next, so each tap is
        // blocked by a single cause. The assert below covers both taps.
        group.Interactable = false;
        ui.Tap(Middle);
        group.Interactable = true;
        var routing = ui.Runtime.Scenes.ActiveScene.Find("EventSystem")!.Get<EventSystem>()!;
        routing.Enabled = false;
        ui.Tap(Middle);
        routing.Enabled = true;
        Assert.Empty(clicks);

        // A group that lets presses through uncovers what lies below it.
        var (_, below) = MakeButton(ui.Root, "Top", Vector2.Zero);
        ui.Root.Find("Top")!.Add<CanvasGroup>().BlocksPointer = false;
        ui.Tap(Middle);
        Assert.Equal(["B"], clicks);
        Assert.Empty(below);
    }

    [Fact]
    public void A_pressed_button_darkens_and_shrinks_and_a_group_fades_its_quads()
    {
        using var ui = new UiScene();
        var (button, _) = MakeButton(ui.Root, "B", Vector2.Zero);
        button.Owner.Add<CanvasGroup>().Alpha = 0.5f;
        var rest = button.Get<UiRect>()!.WorldRect;
        ui.Run.Step(1, Kestro.Engine.Input.InputEvent.Move(320, 568), Kestro.Engine.Input.InputEvent.Down(320, 568));
        // The press effect is animated, so it gets some frames to show, and more after the release
        // to return to rest.
        ui.Run.Step(10);

        Assert.True(button.IsPressed);
        Assert.True(button.Get<UiRect>()!.WorldRect.Width < rest.Width * 0.95f);
        // The button is the only widget on this canvas, and its background is the first quad.
        var quad = ui.Canvas.Quads[0];
        Assert.Equal(0.5f, quad.Color.A, 3);
        Assert.True(quad.Color.R < UiKit.Palette.Orange.R);
        ui.Run.Step(1, Kestro.Engine.Input.InputEvent.Up(320, 568));
        ui.Run.Step(20);
        Assert.Equal(rest.Width, button.Get<UiRect>()!.WorldRect.Width, 2);
        Assert.Equal(UiKit.Palette.Orange with { A = 0.5f }, ui.Canvas.Quads[0].Color);
    }
}
