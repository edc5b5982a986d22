/*
 * Guards the per-frame cost of the UI and checks two things drawn in special ways: the immediate
 * overlay and the camera portrait. The cost test repeats layout, hit test and overlay drawing on
 * an unchanged screen and demands zero allocated bytes. The overlay test goes through a real
 * component and a tap, and the portrait test follows one texture from the camera to the raw image.
 */
using System.Drawing;
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Engine.Tests.Ui;

public sealed class FrameCostTests
{
    /// <summary>
    /// Draws in design units of 640 by 1136 and lets gui.Scale stretch them to the real screen.
    /// Button returns true when it is pressed, which is counted in Presses.
    /// </summary>
    private sealed class Overlay : ImmediateGuiComponent
    {
        public int Presses;

        protected override void OnImmediateGui(ImmediateGui gui)
        {
            gui.Scale = new Vector2(Runtime.ScreenWidth / 640f, Runtime.ScreenHeight / 1136f);
            gui.Cover(new Color(0, 0, 0, 0.3f));
            gui.Label(new RectangleF(60, 90, 500, 60), "FPS:60");
            if (gui.Button(new RectangleF(60, 150, 500, 60), "金币 Coin"))
                Presses++;
        }
    }

    [Fact]
    public void Laying_out_drawing_and_hit_testing_a_steady_screen_allocates_nothing()
    {
        using var ui = new UiScene();
        PreviewTests.BuildSample(ui.Root);
        var routing = ui.Runtime.Scenes.ActiveScene.Find("EventSystem")!.Get<EventSystem>()!;
        var gui = UiRun.Of(ui.Runtime).Gui;
        var frame = 0;
        // One frame's work, done by hand so that only these calls are measured and not the rest of
        // the run. The frame number rises each time, so the gui sees a new frame.
        void Frame()
        {
            ui.Canvas.Rebuild();
            _ = routing.Raycast(new Vector2(320, 300));
            gui.BeginFrame(++frame);
            gui.Cover(new Color(0, 0, 0, 0.3f));
            gui.Label(new RectangleF(60, 90, 500, 60), "FPS:60");
            _ = gui.Button(new RectangleF(60, 150, 500, 60), "金币 Coin");
        }
        // The first frames render the texts and warm the code; after that the same screen costs no memory.
        ui.Run.Step(1);
        for (var i = 0; i < 200; i++)
            Frame();
        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_overlay_draws_above_everything_and_its_button_answers_a_tap()
    {
        using var ui = new UiScene(1280, 2272);
        var overlay = ui.Run.Create("Overlay").Add<Overlay>();
        ui.Run.Step(1);
        var gui = ui.Runtime.Drawing.Canvases.Single(c => c is ImmediateGui);
        // The highest possible sort order keeps the overlay above the other canvases.
        Assert.Equal(int.MaxValue, gui.SortOrder);
        Assert.Equal(new RectangleF(0, 0, 1280, 2272), gui.Quads[0].Rect);
        // The button's design box, 60..560 x 150..210 from the top, is doubled on this screen.
        ui.Tap(new Vector2(200, 2272 - 360));
        // 600 from the top is below the button's doubled box, which ends at 420, so only the first
        // tap counts.
        ui.Tap(new Vector2(200, 2272 - 600));
        Assert.Equal(1, overlay.Presses);
    }

    [Fact]
    public void A_portrait_shows_its_camera_target_in_a_raw_image()
    {
        using var ui = new UiScene();
        var camera = ui.Run.Create("PortraitCamera").Add<Camera>();
        var image = UiKit.Rect(ui.Root, "Face", new Vector2(128, 128)).Owner.Add<RawImage>();
        var portrait = ui
            .Run.Create("Portrait")
            .Add<ModelPortrait>(p =>
            {
                p.Camera = camera;
                p.Image = image;
            });
        // Camera and image are set in the Add callback, and the texture is already the camera's
        // target when Add returns.
        Assert.Same(portrait.Texture, camera.Target);
        ui.Run.Step(1);
        Assert.Same(portrait.Texture, ui.Canvas.Quads.Single().Texture);
        // Disabling the portrait must release the target and stop the camera too, not just hide
        // the image.
        portrait.Enabled = false;
        Assert.Null(camera.Target);
        Assert.False(camera.Enabled);
    }
}
