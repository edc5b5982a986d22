/*
 * Checks how text in the default font is measured, broken into lines and drawn. The layout and
 * glyph tests call TextLayout and Fonts directly, while the sizing and drawing tests put a caption
 * on a canvas and step the run before they read its quads. The expected widths and breaks rest on
 * a full-width character being about one font size wide.
 */
using System.Numerics;
using System.Text;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Tests.Ui;

public sealed class TextTests
{
    [Fact]
    public void Preferred_size_follows_the_text_and_wrapping_and_best_fit_shrinks_to_the_box()
    {
        using var ui = new UiScene();
        var label = UiKit.Caption(ui.Root, "L", "猫", 40, new Vector2(200, 60), outlined: false);
        label.BestFit = false;
        var one = label.PreferredWidth;
        Assert.InRange(one, 36f, 44f);
        // Four glyphs of 36 to 44 fit the 200 wide box and give the height of one line. Eight need
        // at least 288, so they wrap onto a second.
        label.Text = "猫猫猫猫";
        Assert.Equal(4 * one, label.PreferredWidth, 1);
        var line = label.PreferredHeight;
        label.Text = "猫猫猫猫猫猫猫猫";
        Assert.Equal(2 * line, label.PreferredHeight, 1);
        label.Wrap = false;
        Assert.Equal(line, label.PreferredHeight, 1);

        label.Wrap = true;
        label.BestFit = true;
        Assert.InRange(label.ShownFontSize, 12f, 25f);
        ui.Run.Step(1);
        // The drawn text stays inside its box.
        var quad = ui.Canvas.Quads.Single();
        Assert.True(quad.Rect.Width <= 200 + 6 && quad.Rect.Height <= 60 + 6, quad.Rect.ToString());
    }

    [Fact]
    public void Lines_break_between_chinese_characters_and_at_spaces_but_not_before_closing_punctuation()
    {
        var font = Fonts.Default;
        var size = 20f;
        // The width is 110, so five characters take 100 and the comma would have to open the next
        // line. It may not, so 五 moves down with it.
        var cjk = TextLayout.Build(font, "一二三四五，六", size, 1f, size * 5.5f);
        Assert.Equal(["一二三四", "五，六"], cjk.Lines.Select(l => cjk.Text.Substring(l.Start, l.Length)));
        var latin = TextLayout.Build(font, "rope and blade\nend", size, 1f, size * 5f);
        Assert.Equal(["rope and", "blade", "end"], latin.Lines.Select(l => latin.Text.Substring(l.Start, l.Length)));
    }

    [Fact]
    public void The_font_has_every_glyph_of_the_latin_set_and_of_a_gb2312_sample()
    {
        var text = new StringBuilder();
        for (var c = 0x21; c < 0x7F; c++)
            text.Append((char)c);
        text.Append("，。！？、：；“”‘’（）《》…—￥·ー");
        text.Append("あいうえおアイウエオ");
        // GetEncoding finds gb2312 only after this provider is registered.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb2312 = Encoding.GetEncoding("gb2312");
        // Steps of 3 and 7 give 24 rows by 14 cells, a sample of 336 places spread over the table.
        for (var row = 0xB0; row <= 0xF7; row += 3)
        for (var cell = 0xA1; cell <= 0xFE; cell += 7)
        {
            // The few unassigned places of the table decode to private-use characters, which nobody types.
            var c = gb2312.GetString([(byte)row, (byte)cell]);
            if (c[0] is < '\uE000' or > '\uF8FF')
                text.Append(c);
        }
        text.Append("喵旮旯");
        var missing = Fonts.Default.FindMissingGlyph(text.ToString());
        Assert.True(missing is null, $"no glyph for U+{missing?.Value:X4}");
        // A character known to be missing shows that the null above is a real search result.
        Assert.Equal(new Rune('한'), Fonts.Default.FindMissingGlyph("猫한"));
    }

    [Fact]
    public void A_missing_glyph_is_a_fault_and_a_steady_text_is_rendered_once()
    {
        var run = new TestRun();
        using (run.Runtime.Enter())
        {
            var root = run.Create("Canvas");
            var canvas = root.Add<Canvas>();
            var label = UiKit.Caption(root, "L", "分数 12", 30, new Vector2(300, 60));
            run.Step(1);
            var texture = canvas.Quads.Single().Texture;
            run.Step(5);
            // The same texture object after five more frames means that unchanged text was not
            // rendered again.
            Assert.Same(texture, canvas.Quads.Single().Texture);
            label.Text = "한";
            run.Step(1);
            _ = canvas.Quads;
        }
        var fault = Assert.Single(run.Runtime.Faults);
        Assert.Contains("U+D55C", fault.Message);
        run.Runtime.Dispose();
        Directory.Delete(run.Folder, recursive: true);
    }
}
