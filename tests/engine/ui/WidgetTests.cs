/*
 * Drives real widgets on a 640 x 1136 canvas through simulated pointer, key and typing events,
 * then compares their state with positions worked out by hand. UiScene supplies the canvas and
 * turns a tap or drag into stepped frames, so inertia and input play out over the run's own time.
 * Widgets sit around the screen centre at (320, 568), with y growing upwards, and the pointer
 * points below are derived from that.
 */
using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using R3;

namespace Kestro.Engine.Tests.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void A_flung_list_coasts_slows_and_settles_inside_its_ends()
    {
        using var ui = new UiScene();
        var list = UiKit.ScrollList(ui.Root, "List", new Vector2(400, 300));
        // Twenty rows of 60 add up to 1200, four times the height of the view, which leaves the
        // fling room to coast.
        for (var i = 0; i < 20; i++)
            UiKit.Rect(list.Content!.Owner, $"Row{i}", new Vector2(380, 60)).Owner.Add<Image>();
        ui.Canvas.Refresh();
        Assert.Equal(1f, list.NormalizedPosition.Y, 3);

        // The stroke moves up 120 in four frames, 30 a frame, and is released without a hold, so
        // the list still has speed when the pointer lifts.
        ui.Drag(new Vector2(320, 500), new Vector2(320, 620), frames: 4);
        var released = list.Content!.AnchoredPosition.Y;
        ui.Run.Step(10);
        Assert.True(list.Content.AnchoredPosition.Y > released + 20, "it coasts on after the release");
        ui.Run.StepSeconds(4);
        var settled = list.Content.AnchoredPosition.Y;
        // Thirty further frames must not change the position at all, so the comparison has no
        // tolerance: the list has to stop, not creep.
        ui.Run.Step(30);
        Assert.Equal(settled, list.Content.AnchoredPosition.Y);
        Assert.Equal(Vector2.Zero, list.Velocity);
        Assert.InRange(list.NormalizedPosition.Y, 0f, 0.95f);

        // Pulled past the top end, it stretches and springs back to the end.
        list.NormalizedPosition = Vector2.One;
        // The list starts at its top end, where the position is 0, so pulling down takes it below
        // zero.
        ui.Drag(new Vector2(320, 600), new Vector2(320, 400), frames: 4);
        Assert.True(list.Content.AnchoredPosition.Y < -1f);
        ui.Run.StepSeconds(2);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_grid_places_cells_in_rows_from_the_top_left_and_fits_its_height()
    {
        using var ui = new UiScene();
        var rect = UiKit.Rect(ui.Root, "Grid", new Vector2(300, 10));
        var grid = rect.Owner.Add<GridLayout>(g =>
        {
            g.CellSize = new Vector2(80, 50);
            g.Spacing = new Vector2(10, 6);
            // The second value is the bottom inset and the fourth the top one: the expected
            // rectangles below start 12 under the top edge.
            g.Padding = new Insets(20, 8, 20, 12);
            g.FitHeight = true;
        });
        var cells = Enumerable.Range(0, 7).Select(i => rect.Owner.AddChild($"C{i}").Add<UiRect>()).ToList();
        ui.Canvas.Refresh();

        // Insets of 20 on both sides leave 260, exactly three cells of 80 with two gaps of 10.
        Assert.Equal(3, grid.ColumnsFor(300));
        Assert.Equal(12 + 3 * 50 + 2 * 6 + 8, rect.Size.Y);
        // The grid is centred on the screen: its left edge at 170 and its top at 568 + 91.
        var top = 568 + rect.Size.Y / 2;
        // Cell i is in column i % 3 and row i / 3, with steps of 90 across and 56 down, and a
        // rectangle is given by its lower left corner. The height is 182, so top is 659 and cell 4
        // lies at x 280, y 541.
        RectTests.AssertRect(new(190, top - 12 - 50, 80, 50), cells[0].WorldRect);
        RectTests.AssertRect(new(190 + 2 * 90, top - 12 - 50, 80, 50), cells[2].WorldRect);
        RectTests.AssertRect(new(190 + 90, top - 12 - 56 - 50, 80, 50), cells[4].WorldRect);
        RectTests.AssertRect(new(190, top - 12 - 2 * 56 - 50, 80, 50), cells[6].WorldRect);
    }

    [Fact]
    public void A_name_field_takes_typed_chinese_up_to_its_limit_and_submits_on_enter()
    {
        using var ui = new UiScene();
        var field = UiKit.InputField(ui.Root, "Name", "名字", new Vector2(400, 70), characterLimit: 6);
        var events = new List<string>();
        field.OnSubmit.Subscribe(t => events.Add("submit " + t)).AddTo(field);
        field.OnEndEdit.Subscribe(t => events.Add("end " + t)).AddTo(field);

        // Text typed before the field is tapped must be dropped.
        ui.Run.Step(1, InputEvent.Typed("不算"));
        Assert.Equal("", field.Text);
        ui.Tap(new Vector2(320, 568));
        Assert.True(field.IsEditing);
        ui.Run.Step(1, InputEvent.Typed("小猫"), InputEvent.Typed("Kit"));
        // The field holds five characters here, so only the t fits under the limit of six and the
        // rest is cut off.
        ui.Run.Step(1, InputEvent.Typed("ty喵喵"));
        Assert.Equal("小猫Kitt", field.Text);
        ui.Run.Step(1, InputEvent.Press(Key.Backspace));
        ui.Run.Step(1, InputEvent.Release(Key.Backspace), InputEvent.Typed("喵"));
        Assert.Equal("小猫Kit喵", field.Text);
        Assert.False(field.Placeholder!.Owner.ActiveSelf);
        ui.Run.Step(1, InputEvent.Press(Key.Enter));
        Assert.Equal(["submit 小猫Kit喵", "end 小猫Kit喵"], events);
        Assert.False(field.IsEditing);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_a_slider_follows_the_pointer()
    {
        using var ui = new UiScene();
        var group = ui.Root.Add<ToggleGroup>();
        var a = UiKit.Toggle(ui.Root, "A", "甲", new Vector2(300, 60), on: true);
        var b = UiKit.Toggle(ui.Root, "B", "乙", new Vector2(300, 60));
        b.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 100);
        a.Group = group;
        b.Group = group;
        ui.Tap(new Vector2(320, 668));
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        Assert.True(b.Mark!.ActiveSelf);
        // Tapping the toggle that is already on leaves it on, so the group is never left without a
        // choice.
        ui.Tap(new Vector2(320, 668));
        Assert.True(b.IsOn);

        var slider = UiKit.Slider(ui.Root, "S", new Vector2(400, 40));
        slider.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -200);
        var seen = new List<float>();
        slider.ValueAsObservable().Subscribe(seen.Add).AddTo(slider);
        // The slider spans x 120 to 520, so the press at 220 gives 0.25, the first move to 320
        // gives 0.5 and the second to 420 gives 0.75. The leading 0 in the list is the current
        // value, delivered on subscribing, and the release adds no repeat.
        ui.Drag(new Vector2(220, 368), new Vector2(420, 368), frames: 2);
        Assert.True(MathF.Abs(slider.Value - 0.75f) < 1e-3f, $"value {slider.Value}, seen {string.Join(' ', seen)}");
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], seen.Select(v => MathF.Round(v, 3)));
    }
}
