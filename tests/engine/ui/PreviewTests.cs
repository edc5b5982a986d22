/*
 * Builds one screen with the kit's widgets and renders it to a bitmap, both as a test and as a
 * picture to look at. BuildSample only adds objects below the given root; the test then steps the
 * scene, draws it with a UiCompositor, saves a PNG and checks the quad count and one pixel. The
 * allocation test in FrameCostTests uses the same screen, so a change to it alters what is
 * measured there.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using SkiaSharp;

namespace Kestro.Engine.Tests.Ui;

public sealed class PreviewTests
{
    /// <summary>A sample screen of the kit, for looking at; it also must draw without a fault or a missing glyph.</summary>
    internal static void BuildSample(SceneObject root)
    {
        // The panel is centred and positions below are offsets from its centre, with y upwards.
        // Its half size is 280 by 430, so the close button at (250, 400) sits in the upper right
        // corner.
        var panel = UiKit.Panel(root, "Panel", new Vector2(560, 860));
        var p = panel.Owner;
        UiKit.Caption(p, "Title", "设置 Settings", 52, new Vector2(460, 70)).Rect.AnchoredPosition = new Vector2(0, 370);
        var sub = UiKit.Caption(
            p,
            "Subtitle",
            "找到通往大门的路 — find the way to the door",
            26,
            new Vector2(480, 80),
            UiKit.Palette.Ink,
            outlined: false
        );
        sub.Rect.AnchoredPosition = new Vector2(0, 300);
        UiKit.IconButton(p, "ButtonClose", Icon.Close, 72, UiKit.Palette.Blue).Get<UiRect>()!.AnchoredPosition = new Vector2(250, 400);
        UiKit.Slider(p, "Volume", new Vector2(420, 36)).Value = 0.65f;
        // Slider returns the slider itself, so its rectangle is fetched through the name given
        // above; renaming one without the other makes Find fail.
        p.Find("Volume")!.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 220);
        UiKit.Toggle(p, "Sound", "音效 Sound", new Vector2(420, 56), on: true).Get<UiRect>()!.AnchoredPosition = new Vector2(0, 140);
        var field = UiKit.InputField(p, "Name", "输入名字 Your name", new Vector2(420, 72), 8);
        field.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 55);
        var list = UiKit.ScrollList(p, "List", new Vector2(460, 250));
        list.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -135);
        string[] rows = ["第一关 The first door", "第二关 Rope and blade", "第三关 猫咪 Cat walk", "第四关 Long way down", "第五关 最后"];
        // Five rows of 64 need at least 320, more than the list's height of 250, so the sample
        // also shows content that overflows. The row text serves as the object's name as well.
        foreach (var row in rows)
        {
            var cell = UiKit.Panel(list.Content!.Owner, row, new Vector2(430, 64), Color.White);
            var text = UiKit.Caption(cell.Owner, "Text", row, 28, new Vector2(400, 56), UiKit.Palette.Ink, outlined: false);
            text.Align = Alignment.Left;
        }
        UiKit.Button(p, "ButtonDecide", "开始 Play", Icon.Play, new Vector2(300, 96)).Get<UiRect>()!.AnchoredPosition = new Vector2(
            0,
            -340
        );
        // These two hang from the root, not the panel: at -500 with half height 45 they stay below
        // the panel's edge at -430.
        var home = UiKit.Button(root, "ButtonHome", "主页", Icon.Home, new Vector2(220, 90), UiKit.Palette.Green);
        home.Get<UiRect>()!.AnchoredPosition = new Vector2(-150, -500);
        var retry = UiKit.Button(root, "ButtonRetry", "重试", Icon.Retry, new Vector2(220, 90));
        retry.Get<UiRect>()!.AnchoredPosition = new Vector2(150, -500);
        // Leaves one button in its disabled look for the preview.
        retry.Interactable = false;
    }

    [Fact]
    public void The_sample_screen_draws_every_widget_and_writes_a_preview()
    {
        using var ui = new UiScene();
        BuildSample(ui.Root);
        ui.Run.Step(2);
        // The same size as the scene's screen, so a UI unit is one pixel in the picture.
        using var compositor = new UiCompositor(640, 1136);
        compositor.Clear(Color.Hex("#8fc8f0"));
        compositor.DrawAll(ui.Runtime);
        // Written before the asserts, so the picture is there to look at even when one of them
        // fails.
        compositor.SavePng(Path.Combine(AppContext.BaseDirectory, "ui-preview.png"));

        Assert.True(ui.Canvas.Quads.Count > 60);
        // Inside the panel's edge is its cream colour, not the sky behind it.
        var middle = compositor.Bitmap.GetPixel(60, 700);
        Assert.True(middle.Red > 240 && middle.Green > 230 && middle.Blue > 210, middle.ToString());
    }
}
