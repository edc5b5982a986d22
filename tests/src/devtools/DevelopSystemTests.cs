/*
 * Checks the developer menu by loading its scene into a test run and driving it through clicks,
 * pointer events and static row values. Most tests start from the Open helper that returns the run
 * and the menu, and the second Open overload clicks the readout so the rows are showing. PressRow
 * then turns a row's design rectangle into screen coordinates and sends the press over two steps.
 * The row values and keepsMenu are static, so the flag has to be set before the scene loads, and
 * each test disposes its run before the next one relies on fresh rows.
 */
using Kestro.Engine.Drawing;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroContent.Devtools;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Develop;
using Id = KestroGame.Develop.DevelopSystem.ContentId;

namespace KestroGame.Tests.Devtools;

public sealed class DevelopSystemTests
{
    /// <summary>A run with a save and the developer's scene loaded beside it, the menu kept or not.</summary>
    private static (TestRun Run, DevelopSystem? Menu) Open(bool kept, int width = 640, int height = 1136)
    {
        // The catalog is handed over at construction so that the scene can later be loaded by
        // name, and the screen size decides how PressRow scales its coordinates.
        var run = new TestRun(content: DevelopSceneCatalog(), screen: (width, height));
        // The save exists before the menu's first step, because the coin row writes to
        // SaveManager's game data.
        run.Create("Save").Add<SaveManager>();
        // Set before the load, since the menu reads it when deciding whether to remove itself.
        DevelopSystem.keepsMenu.Value = kept;
        // Additive loading leaves the Save object created above in place.
        run.Runtime.Scenes.LoadNow(DevelopScene.Name, LoadMode.Additive);
        run.Step();
        // Read only after the step, so a menu that removed itself comes back as null instead of as
        // a destroyed object.
        return (run, DevelopSystem.Instance);
    }

    private static ContentCatalog DevelopSceneCatalog()
    {
        var catalog = new ContentCatalog();
        DevelopScene.Register(catalog);
        return catalog;
    }

    /// <summary>
    /// With the menu object gone, the static rows must still give their starting values, here Fps
    /// off and Ads on, because game code can ask IsOn without a menu.
    /// </summary>
    [Fact]
    public void In_this_build_the_menu_removes_itself_and_the_rows_still_answer()
    {
        var (run, menu) = Open(kept: false);
        using (run)
        {
            run.Step();
            Assert.Null(menu);
            Assert.Null(run.Runtime.Scenes.FindObject("DevelopSystem"));
            Assert.False(DevelopSystem.IsOn(Id.Fps));
            Assert.True(DevelopSystem.IsOn(Id.Ads));
            run.AssertNoFaults();
        }
    }

    /// <summary>
    /// The second size has a scale of 1.6875 across and about 1.69 down, so the press lands on the
    /// row only if the menu scales its layout in the same way.
    /// </summary>
    [Theory]
    [InlineData(640, 1136)]
    [InlineData(1080, 1920)]
    public void The_coin_row_adds_ten_thousand_at_each_press_and_returns_to_off(int width, int height)
    {
        // Two presses give 2 x 10000 = 20000. The row's value is back at 0 afterwards, so it acts
        // as a trigger and doesn't hold a state.
        var (run, menu) = Open(kept: true, width, height);
        using (run)
        {
            var save = SaveManager.Instance!;
            Open(run, menu!);
            PressRow(run, Id.Coin);
            PressRow(run, Id.Coin);
            Assert.Equal(20000, save.Game.Coin);
            Assert.Equal(0, DevelopSystem.GetValue(Id.Coin));
        }
    }

    /// <summary>
    /// A row is yellow while its value differs from the one it started with, not while it is on.
    /// The CPU row and the Blood row check this from both sides.
    /// </summary>
    [Fact]
    public void Pressing_a_row_cycles_its_values_and_its_text_and_a_changed_row_turns_yellow()
    {
        var (run, menu) = Open(kept: true);
        using (run)
        {
            Open(run, menu!);
            var cpu = DevelopSystem._DebugSetting[(int)Id.MultipleCpu];
            var texts = new List<string> { cpu.GetText(DevelopSystem.GetValue(Id.MultipleCpu)) };
            // Three values cycle 0, 1, 2, 0, so the third press restores the starting value and
            // the colour goes back to white.
            for (var i = 0; i < 3; i++)
            {
                PressRow(run, Id.MultipleCpu);
                texts.Add(cpu.GetText(DevelopSystem.GetValue(Id.MultipleCpu)));
                Assert.Equal(i < 2 ? Yellow : Color.White, menu!.RowColor((int)Id.MultipleCpu));
            }
            Assert.Equal(["NONE", "SUCCESS", "FAILURE", "NONE"], texts);

            // The background row offers each shipped background by name, then comes round to off.
            var names = DataTables.Load<DataBg>("DataBg").BgList!.Select(b => b.Name!).ToList();
            var bg = DevelopSystem._DebugSetting[(int)Id.Bg];
            // MaxValue is the number of values including off, so it is one more than the number of
            // backgrounds.
            Assert.Equal(names.Count + 1, bg.MaxValue);
            var shown = new List<string>();
            // The loop runs names.Count + 1 times, one press for each name and a last one that
            // wraps to off.
            for (var i = 0; i <= names.Count; i++)
            {
                PressRow(run, Id.Bg);
                shown.Add(bg.GetText(DevelopSystem.GetValue(Id.Bg)));
            }
            Assert.Equal([.. names, "OFF"], shown);

            // A row that starts on reads as changed once it is off.
            PressRow(run, Id.Blood);
            Assert.Equal(("OFF", Yellow), (DevelopSystem._DebugSetting[(int)Id.Blood].GetText(0), menu!.RowColor((int)Id.Blood)));
            // A row nobody pressed stays white, which shows that the colour belongs to the single
            // row.
            Assert.Equal(Color.White, menu.RowColor((int)Id.Fps));
            run.AssertNoFaults();
        }
    }

    [Fact]
    public void The_readout_opens_the_menu_and_pauses_the_game_and_closes_it_again()
    {
        var (run, menu) = Open(kept: true);
        using (run)
        {
            // The readout text doubles as the button that opens and closes the menu.
            var button = menu!._TextFps!.Get<Button>()!;
            button.Click();
            run.Step();
            // Opening sets the time scale to 0. Steps still run at that scale, so the second click
            // can be handled and put it back to 1.
            Assert.Equal((true, 0f), (menu._UI!.ActiveSelf, run.Runtime.Time.TimeScale));
            button.Click();
            run.Step();
            Assert.Equal((false, 1f), (menu._UI.ActiveSelf, run.Runtime.Time.TimeScale));
            // A press where a row would be does nothing while the menu is closed.
            PressRow(run, Id.Coin);
            Assert.Equal(0, SaveManager.Instance!.Game.Coin);
        }
    }

    [Fact]
    public void The_fps_row_shows_the_rate_and_memory_and_off_empties_the_text_once()
    {
        var (run, menu) = Open(kept: true);
        using (run)
        {
            var (fps, memory) = (menu!._TextFps!, menu._TextMemory!);
            Assert.Equal(("", false), (fps.Text, memory.Enabled));
            DevelopSystem.SetValue(Id.Fps, 1);
            // The rate appears only after a measuring interval has passed, so the run goes on for
            // just over a second.
            run.StepSeconds(1.1f);
            Assert.Equal("FPS:60.00", fps.Text);
            Assert.True(memory.Enabled);
            Assert.Matches(@"^\d+\.\d MB\n\d+\.\d MB\n\d+\.\d MB$", memory.Text);
            // Each line loses its last three characters, " MB", and is parsed with the invariant
            // culture so that a decimal comma on the machine doesn't matter.
            var figures = memory
                .Text.Split('\n')
                .Select(l => double.Parse(l[..^3], System.Globalization.CultureInfo.InvariantCulture))
                .ToArray();
            // Real memory use varies between machines, so only the relations are checked: the
            // first figure is positive and the third is no smaller than it.
            Assert.True(figures[0] > 0 && figures[2] >= figures[0], memory.Text);

            DevelopSystem.SetValue(Id.Fps, 0);
            run.Step();
            Assert.Equal(("", false), (fps.Text, memory.Enabled));
            // Once the text is empty the menu leaves both alone.
            memory.Enabled = true;
            run.Step(3);
            Assert.True(memory.Enabled);
        }
    }

    /// <summary>
    /// Every row name is tested together with one of its texts, so a glyph missing from the menu
    /// font shows up as the offending row.
    /// </summary>
    [Fact]
    public void The_menu_font_draws_every_row_and_the_portrait_test_shows_its_skin()
    {
        var (run, menu) = Open(kept: true);
        using (run)
        {
            // The background row is asked for value 1, the first background's name, while the
            // others give the text of value 0.
            var missing = DevelopSystem
                ._DebugSetting.Select((row, i) => (row.Name, Text: row.GetText(i == (int)Id.Bg ? 1 : 0)))
                .Where(r => menu!._Font!.FindMissingGlyph(r.Name + r.Text) is not null);
            Assert.Empty(missing);
            // The portrait gets a few steps before its texture is read.
            run.Step(3);
            Assert.NotNull(run.Runtime.Scenes.Find<CreateAvatarIconTest>(includeInactive: true)!._Image!.Texture);
            run.AssertNoFaults();
        }
    }

    [Fact]
    public void The_readout_canvas_follows_the_main_camera()
    {
        var (run, menu) = Open(kept: true);
        using (run)
        {
            var canvas = menu!._Canvas!;
            Assert.Equal(0.5f, canvas.PlaneDistance);
            Assert.Same(Camera.Main, canvas.Camera);
            // Clearing the camera imitates losing it. One step must be enough for the canvas to
            // take up the main camera again.
            canvas.Camera = null;
            run.Step();
            Assert.Same(Camera.Main, canvas.Camera);
        }
    }

    /// <summary>
    /// Disposing the Hud stream must not reset its value to the starting one. The second run then
    /// proves that the static rows are reset for each run.
    /// </summary>
    [Fact]
    public void The_rows_start_afresh_in_every_run_and_a_disposed_stream_keeps_its_last_value()
    {
        using (new TestRun())
        {
            DevelopSystem.SetValue(Id.Hud, 0);
            DevelopSystem.DisposeValueStream(Id.Hud);
            Assert.False(DevelopSystem.IsOn(Id.Hud));
        }
        using var next = new TestRun();
        Assert.True(DevelopSystem.IsOn(Id.Hud));
        Assert.Equal(17, DevelopSystem._DebugSetting.Length);
    }

    private static readonly Color Yellow = new(1f, 1f, 0f);

    /// <summary>
    /// Opens the menu by its readout, as a user would, and steps once so the rows can take presses.
    /// </summary>
    private static void Open(TestRun run, DevelopSystem menu)
    {
        menu._TextFps!.Get<Button>()!.Click();
        run.Step();
    }

    /// <summary>Presses and releases a row's button, laid out on the 640 x 1136 design screen and scaled to the run's.</summary>
    private static void PressRow(TestRun run, Id id)
    {
        // The rectangle is in design units with Y counted down from the top, while the pointer
        // counts Y up from the bottom. A row at Y 100 with height 40 has its middle at 120, which
        // becomes 1136 - 120 = 1016 before scaling.
        var rect = DevelopSystem.RowRect((int)id);
        var (sx, sy) = (run.Runtime.ScreenWidth / 640f, run.Runtime.ScreenHeight / 1136f);
        var x = (rect.X + rect.Width / 4) * sx;
        var y = (1136 - (rect.Y + rect.Height / 2)) * sy;
        // Down and up go into separate steps, so the press is seen in one frame and the release in
        // the next.
        run.Step(1, InputEvent.Move(x, y), InputEvent.Down(x, y));
        run.Step(1, InputEvent.Up(x, y));
    }
}
