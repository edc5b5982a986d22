/*
 * Checks which background picture ResourceManager picks for a stage, a menu or a versus match, and
 * how BgChanger puts it on a renderer. Run supplies five templates with recognisable pictures,
 * Table a small set of rows, and Choose asks a new ResourceManager for the picture's name. The
 * choice depends on whether a GameController exists, and on its mode and display number. A manager
 * keeps its first choice, so tests that want a fresh one must go through Choose again.
 */
using Kestro.Engine.Drawing;
using KestroGame.App.Game;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace KestroGame.Tests.App.Game;

public sealed class BackgroundTests
{
    /// <summary>A run whose content holds background templates "Bg/B0".."Bg/B4", each with a picture named after it.</summary>
    private static TestRun Run()
    {
        var content = new ContentCatalog();
        for (var i = 0; i < 5; i++)
        {
            var picture = new Texture($"B{i}", 2, 2);
            content.AddTemplate(new Template($"B{i}", o => o.Add<BgTemplate>(t => t.Texture = picture)), $"Bg/B{i}");
        }
        return new TestRun(content: content);
    }

    // Three rows of which the second shows in the first pass only, both intervals 5; one row per versus difficulty.
    private static DataBg Table() =>
        new()
        {
            BgList = [new() { Name = "B0" }, new() { Name = "B1", IsNoLoop = true }, new() { Name = "B2" }],
            Interval = 5,
            IntervalCat = 5,
            Multiple = [new() { Name = "B2" }, new() { Name = "B3" }, new() { Name = "B4" }],
        };

    /// <summary>
    /// Gives null when no picture was chosen, which the broken tables rely on.
    /// </summary>
    private static string? Choose(TestRun run, DataBg table) =>
        run.Create("Resources").Add<ResourceManager>(r => r._DataBg = table).GetStageTex()?.Name;

    /// <summary>
    /// In Normal the row is the display number divided by 5: 4 gives B0, 5 gives B1, 10 gives B2.
    /// From 15 on only B0 and B2 take turns, so 20 gives B2 and 25 B0. Cat changes one stage later
    /// within the first pass, with 5 still on B0 and 10 on B1, yet its loop begins at 15 too, which
    /// leaves B2 just 11 to 14.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, new[] { 1, 4, 5, 9, 10, 14, 15, 19, 20, 24, 25 }, "B0 B0 B1 B1 B2 B2 B0 B0 B2 B2 B0")]
    [InlineData(GameMode.Bonus, new[] { 4, 5, 15 }, "B0 B1 B0")]
    [InlineData(GameMode.Cat, new[] { 1, 5, 6, 10, 11, 14, 15, 19, 20, 24 }, "B0 B0 B1 B1 B2 B2 B0 B0 B2 B2")]
    public void Each_row_serves_a_run_of_stages_and_the_looping_rows_cycle_after_the_first_pass(
        GameMode mode,
        int[] displayed,
        string expected
    )
    {
        using var run = Run();
        var controller = run.Create("GameController").Add<GameController>(c => c.Mode = mode);
        var table = Table();
        // The query is lazy and runs once, inside Join, so each number is set just before its own
        // picture is chosen.
        var chosen = displayed.Select(d =>
        {
            controller.StageDisplayNo = d;
            return Choose(run, table);
        });
        Assert.Equal(expected, string.Join(" ", chosen));
    }

    [Fact]
    public void Menus_show_the_last_stage_background_and_a_versus_match_its_difficultys_own()
    {
        using var run = Run();
        var table = Table();
        // No controller and no earlier stage: the first row serves.
        Assert.Equal("B0", Choose(run, table));

        var controller = run.Create("GameController").Add<GameController>(c => c.StageDisplayNo = 10);
        var stage = run.Create("Resources").Add<ResourceManager>(r => r._DataBg = table);
        Assert.Equal("B2", stage.GetStageTex()?.Name);
        // One choice for the manager's life, whatever the number does meanwhile.
        controller.StageDisplayNo = 1;
        Assert.Equal("B2", stage.GetStageTex()?.Name);

        controller.Mode = GameMode.Multiple;
        Info.Mode = Mode.Hard;
        // Hard takes the third versus row. B4 is not in the stage list, so it can't have come from
        // there.
        Assert.Equal("B4", Choose(run, table));

        run.Runtime.DestroyNow(controller.Owner);
        // Without a controller the last stage picture returns. It is B2, chosen at stage 10:
        // neither the later number 1, which would give B0, nor the versus picture has replaced it.
        Assert.Equal("B2", Choose(run, table));
    }

    [Fact]
    public void A_broken_table_gives_no_background_and_says_why()
    {
        using var run = Run();
        // Three rows of 5 end before 15, so stage 20 needs a looping row, and the table below has
        // none.
        run.Create("GameController").Add<GameController>(c => c.StageDisplayNo = 20);
        var table = Table();
        table.BgList!.ForEach(r => r.IsNoLoop = true);
        Assert.Null(Choose(run, table));
        // An interval of 0 must give null and a log line, not a division error.
        Assert.Null(Choose(run, new DataBg { BgList = table.BgList, Interval = 0 }));
        Assert.True(run.Runtime.Log.Contains("no row loops past the first pass"));
        Assert.True(run.Runtime.Log.Contains("an interval below 1"));
    }

    [Fact]
    public void The_changer_puts_the_chosen_picture_on_its_own_copy_of_the_material_once()
    {
        using var run = Run();
        run.Create("Resources").Add<ResourceManager>(r => r._DataBg = Table());
        var shared = new Material("Bg");
        var renderer = run.Create("Bg").Add<MeshRenderer>(r => r.Material = shared);
        renderer.Owner.Add<BgChanger>();
        run.Step(3);
        Assert.Equal("B0", renderer.Material!.Texture?.Name);
        // The picture shows on the renderer but not on the shared material, so other users of that
        // material keep their look.
        Assert.Null(shared.Texture);
    }
}
