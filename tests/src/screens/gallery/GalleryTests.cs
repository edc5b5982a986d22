/*
 * Drives the skin gallery with taps and drags and checks its paging, equipping, video reward and
 * way back to the title. Each test opens a run of its own through Open, reaches widgets with
 * GalleryRun's extension methods, and reads the outcome from the page strip, the cells and the
 * equipped skin number. Saved state is changed before the tap that depends on it, and frames are
 * stepped afterwards so that the screen can catch up before it is checked.
 */
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Data;
using static KestroGame.Tests.Screens.Gallery.GalleryRun;

namespace KestroGame.Tests.Screens.Gallery;

public sealed class GalleryTests
{
    /// <summary>
    /// A page counts as current when the first child of its dot is switched on, so this relies on
    /// the order of the dot's children.
    /// </summary>
    private static bool Lit(PageItem page) => page.Dot!.Children[0].ActiveSelf;

    /// <summary>
    /// Drag distances are given as fractions of this width, so the tests do not depend on how large
    /// the strip is drawn.
    /// </summary>
    private static float ViewWidth(KestroGame.Tests.App.Flow.FlowRun run) =>
        run.GalleryWidget("Gallery/Scroll").Get<UiRect>()!.WorldRect.Width;

    [Fact]
    public void The_gallery_opens_on_the_page_of_the_equipped_skin_with_six_cells_a_page_and_a_dot_each()
    {
        var equipped = 0;
        using var run = Open(before: r =>
        {
            // The gallery scene is not open yet, so the rows come from the stage. Row 7 lies on
            // the second page, since 7 / 6 = 1, which shows that the gallery does not simply open
            // on page 0.
            var rows = r.Runtime.Scenes.Find<KestroGame.App.Scene.Stage>()!._DataAvatar!.Skins!;
            equipped = rows[7].No;
            r.Own(equipped);
            r.Game.AvatarSkin.EquipNo = equipped;
        });
        var pages = run.Strip().Pages;
        var rows = run.Rows();
        // Rounds up to whole pages: 13 rows give (13 + 5) / 6 = 3.
        Assert.Equal((rows.Count + 5) / 6, pages.Count);
        Assert.Equal(Enumerable.Range(0, pages.Count), pages.Select(p => p.Index));
        // The last page is left out because it may hold fewer than six cells.
        Assert.All(pages.SkipLast(1), p => Assert.Equal(6, p.Owner.GetAllInChildren<SkinItem>(includeInactive: true).Count));
        Assert.Equal("End", run.GalleryWidget("Gallery/Scroll/Content").Children[^1].Name);

        Assert.Equal(1, run.Strip().Selected);
        Assert.Equal([false, true], pages.Take(2).Select(Lit));
        Assert.True(run.Cell(equipped).Mesh is not null, "the equipped skin's model has loaded");
        Assert.True(run.Cell(equipped)._Active!.ActiveSelf);
        Assert.True(run.Gallery().Owner.GetInChildren<Coin>(includeInactive: true)!._IsShow, "the gallery shows its coins once faded in");
    }

    [Fact]
    public void A_drag_past_half_a_page_settles_on_the_next_page_and_the_ends_hold()
    {
        using var run = Open();
        var strip = run.Strip();
        // Three tenths of the view is short of half a page, so the strip has to spring back to
        // where it was.
        Drag(run, -0.3f * ViewWidth(run));
        Assert.Equal(0, strip.Selected);
        Assert.Equal(0f, strip.Content!.AnchoredPosition.X, 0.01f);

        Drag(run, -0.7f * ViewWidth(run));
        Assert.Equal(1, strip.Selected);
        // Neighbouring pages rest this far apart, so page n is at rest when the content stands at
        // -n times this distance.
        var page = strip.Pages[1].Get<UiRect>()!.SizeDelta.X + 40f;
        Assert.Equal(-page, strip.Content!.AnchoredPosition.X, 0.01f);
        Assert.True(Lit(strip.Pages[1]) && !Lit(strip.Pages[0]));

        // From page 1 this pulls well beyond the first page, which must still come to rest at
        // exactly 0.
        Drag(run, 2f * ViewWidth(run));
        Assert.Equal(0, strip.Selected);
        Assert.Equal(0f, strip.Content!.AnchoredPosition.X, 0.01f);
        Drag(run, -9f * ViewWidth(run));
        Assert.Equal(strip.Pages.Count - 1, strip.Selected);
        Assert.Equal(-page * (strip.Pages.Count - 1), strip.Content!.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Tapping_an_owned_cell_equips_it_and_a_locked_one_opens_its_detail()
    {
        using var run = Open();
        var owned = run.First(DataAvatar.LockType.Video);
        // Only the saved status changes here; the two frames that follow let the cell pick it up
        // before its lock is read.
        run.Own(owned.No);
        run.Step(2);
        Assert.False(run.Cell(owned.No).IsLocked);
        Tap(run, run.Cell(owned.No).Owner.Find("Button")!);
        Assert.Equal(owned.No, run.Game.AvatarSkin.EquipNo);
        Assert.True(run.Cell(owned.No)._Active!.ActiveSelf);
        Assert.False(run.Cell(run.Rows()[0].No)._Active!.ActiveSelf);
        Assert.False(run.Detail().IsShow);

        // Limited to the first six rows, because only the first page is in view for the tap.
        var locked = run.Rows().Take(6).First(r => r.Lock != DataAvatar.LockType.None && r.No != owned.No);
        Tap(run, run.Cell(locked.No)._BtnLock!.Owner);
        Assert.True(run.Detail().IsShow);
        Assert.Same(locked, run.Detail().Skin);
        Assert.Equal(owned.No, run.Game.AvatarSkin.EquipNo);
    }

    [Fact]
    public void The_video_gives_a_random_video_skin_and_hides_once_none_is_left()
    {
        using var run = Open();
        var video = run.Rows().Where(r => r.Lock == DataAvatar.LockType.Video).ToList();
        Assert.True(video.Count >= 1);
        // One watched video for each video skin: every answer has to unlock a different one, or
        // some would still be locked after the loop.
        foreach (var _ in video)
        {
            Assert.True(run.Gallery()._BtnVideo!.Owner.ActiveInHierarchy);
            Tap(run, run.Gallery()._BtnVideo!.Owner);
            run.AnswerVideo(Video, watched: true);
            run.Seconds(0.2f);
        }
        Assert.All(video, v => Assert.False(run.Cell(v.No).IsLocked));
        // The order of the rewards is random, so the equipped skin is only known to be one of the
        // video skins.
        Assert.Contains(run.Game.AvatarSkin.EquipNo, video.Select(v => v.No));
        Assert.Equal(video.Count, run.Game.AvatarSkin.GARandomRewardCount);
        Assert.False(run.Gallery()._BtnVideo!.Owner.ActiveSelf);
    }

    [Fact]
    public void Back_returns_to_the_title_once_however_often_it_is_tapped()
    {
        using var run = Open();
        var coins = run.Gallery().Owner.GetInChildren<Coin>(includeInactive: true)!;
        // The three taps land on consecutive frames, before the change of scene has finished.
        Tap(run, run.GalleryWidget("ButtonBack"), times: 3);
        Assert.False(coins._IsShow);
        run.Seconds(1f);
        Assert.Equal("Game", SceneManager.Instance!.ActiveName);
        Assert.False(SceneManager.Instance.IsExist("Skin"));
    }
}
