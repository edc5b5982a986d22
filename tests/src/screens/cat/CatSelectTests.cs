/*
 * Checks the cat list in the menu: which face each cell shows, how cells are pooled and laid out,
 * and what a tap on each face does. Open writes a cat table of chosen length and the progress
 * index, then opens the list. Tests address stages by zero-based index, while the table numbers
 * them from 101, so index 2 is stage 103. Face and CellPath read the pooled cell behind an index,
 * which exists only for rows near the visible part.
 */
using System.Text.Json.Nodes;
using KestroGame.App.Manager;
using KestroGame.App.Presenter.Cat;
using KestroGame.App.Scene;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Screens.Menu;

namespace KestroGame.Tests.Screens.Cat;

public sealed class CatSelectTests
{
    private const string List = "Menu/Canvas/Select/Root";

    /// <summary>The cat list opened from the menu, over a cat table of the given length, with the video ready or not.</summary>
    private static FlowRun Open(int stages, int current, bool video = true)
    {
        // The table and the ready video are set up in the start callback, while the progress index
        // is written after the start but before ToMenu, so that the list opens on it.
        var run = MenuRun.Start(r =>
        {
            MenuRun.OpenModes(r);
            r.Table(
                "DataStageCat",
                t =>
                {
                    var rows = new JsonArray();
                    for (var i = 1; i <= stages; i++)
                        rows.Add(new JsonObject { ["StageNo"] = 100 + i, ["Name"] = $"Cat{i:00}" });
                    t["Order"] = rows;
                }
            );
            if (video)
                r.Host.Ready.Add(SelectItem.VideoName);
        });
        run.UntilStarted();
        run.Game.CurrentStageIndex = current;
        run.ToMenu(GameMode.Cat);
        return run;
    }

    private static Select List_(FlowRun run) => run.Runtime.Scenes.Find<Select>()!;

    /// <summary>
    /// Gives "none" for an index without a pooled cell. Single throws unless exactly one of the
    /// four faces is active, so a cell showing two faces at once fails the test here.
    /// </summary>
    private static string Face(FlowRun run, int stageIndex) =>
        List_(run).Params[stageIndex].SelectItem is { } cell
            ? new[] { "On", "Video", "Locked", "Off" }.Single(f => cell.Owner.FindChild(f)!.ActiveSelf)
            : "none";

    private static SceneObject CellPath(FlowRun run, int stageIndex, string face) =>
        List_(run).Params[stageIndex].SelectItem!.Owner.FindChild(face)!;

    /// <summary>
    /// With current at 5, indexes 0 to 5 are playable and index 6 is the only one a video can open.
    /// Without a ready video it is locked like those after it.
    /// </summary>
    [Theory]
    [InlineData(true, "Video")]
    [InlineData(false, "Locked")]
    public void Stages_up_to_the_one_in_progress_play_the_next_offers_a_video_and_later_ones_are_locked(bool video, string seventh)
    {
        using var run = Open(stages: 30, current: 5, video);
        var faces = Enumerable.Range(0, 9).Select(i => Face(run, i)).ToArray();
        Assert.Equal(["On", "On", "On", "On", "On", "On", seventh, "Locked", "Locked"], faces);
        Assert.Equal("07", List_(run).Params[6].SelectItem!.Owner.Find("On/Caption")!.Get<Kestro.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void The_grid_pools_only_the_cells_it_can_show_and_puts_a_gap_between_blocks_of_twelve()
    {
        using var run = Open(stages: 60, current: 0);
        var list = List_(run);
        Assert.Equal(4, list.CountX);
        // With four columns, index 4 lies directly under index 0, so this is the signed step from
        // one row to the next within a block. Indexes 8 and 12 share that column too.
        var pitch = list.Params[4].Center.Y - list.Params[0].Center.Y;
        // Stage 13 opens the second block: one row and one gap below stage 9.
        Assert.Equal(pitch - list._Mergin, list.Params[12].Center.Y - list.Params[8].Center.Y, 3);
        Assert.Equal(32, list.Items.Count); // eight rows of four: the six that fit and one beyond each edge
        Assert.All(list.Params.Where(p => p.SelectItem is not null), p => Assert.True(p.SelectItem!.Active));
    }

    [Fact]
    public void Watching_the_video_unlocks_the_next_stage_once_however_often_it_is_tapped()
    {
        using var run = Open(stages: 10, current: 1);
        // Taken before the first tap, so that the second tap goes to the same face object whatever
        // the cell shows by then.
        var video = CellPath(run, 2, "Video");
        run.Tap(video);
        run.Step(10);
        run.Tap(video); // the card takes all input on the desktop; here the second press reaches the cell
        run.AnswerVideo(SelectItem.VideoName, watched: true);
        run.AnswerVideo(SelectItem.VideoName, watched: true);

        // Two answers move the progress by one step only, from index 1 to 2. Stage 103 counts as
        // cleared without being played, the stage number goes on to 104, and the video offer
        // passes to index 3.
        Assert.Equal(2, run.Game.CurrentStageIndex);
        Assert.Equal(104, run.Game.CatStageNo);
        Assert.True(SaveManager.Instance!.GetStageData(GameMode.Cat, 103).IsClear);
        Assert.Equal("On", Face(run, 2));
        Assert.Equal("Video", Face(run, 3));
        Assert.Equal("Locked", Face(run, 4));
    }

    [Fact]
    public void A_video_cut_short_changes_nothing()
    {
        using var run = Open(stages: 10, current: 1);
        run.Tap(CellPath(run, 2, "Video"));
        run.AnswerVideo(SelectItem.VideoName, watched: false);
        Assert.Equal(1, run.Game.CurrentStageIndex);
        Assert.Equal("Video", Face(run, 2));
    }

    [Fact]
    public void A_locked_stage_shows_the_tip_until_its_button_hides_it()
    {
        using var run = Open(stages: 10, current: 0);
        // With current at 0, index 1 carries the video and index 5 is well inside the locked
        // range.
        run.Tap(CellPath(run, 5, "Locked"));
        Assert.True(run.Shown(List + "/TipLocked"));
        run.Tap(List + "/TipLocked/Panel/ButtonOk");
        Assert.False(run.Shown(List + "/TipLocked"));
        Assert.True(run.Shown(List));
    }

    [Fact]
    public void A_playable_stage_starts_in_the_cat_mode()
    {
        using var run = Open(stages: 3, current: 2);
        run.Tap(CellPath(run, 1, "On"));
        run.Seconds(1.5f);
        run.UntilStarted();
        // Index 1 is stage 102, below the progress index of 2: the tapped cell decides what is
        // played, not the progress.
        Assert.Equal(102, run.Game.CatStageNo);
        Assert.Equal(GameMode.Cat, run.Controller.Mode);
        Assert.Null(run.Runtime.Scenes.Get("Menu"));
    }

    [Fact]
    public void A_finished_list_scrolls_to_the_saved_stage_or_starts_over()
    {
        // Thirty stages have indexes 0 to 29, so 30 stands for a list played to its end.
        using var run = Open(stages: 30, current: 30);
        Assert.Equal(0, run.Game.CurrentStageIndex); // no row has the saved number 0: the list starts over
        Assert.Equal("On", Face(run, 0));
    }
}
