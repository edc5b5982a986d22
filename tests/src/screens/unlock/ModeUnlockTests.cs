/*
 * Checks how stage progress opens the cat and versus modes and the skin graphic. The first test
 * plays clears in a whole game whose thresholds were rewritten before the boot, turns the pages of
 * the unlock popup and then restarts on the same save. The other two put unlocker components on
 * widgets they build themselves and step the game before reading the result. Popup and Page look
 * into whichever runtime is current, so they need a running GameRun.
 */
using System.Text.Json.Nodes;
using Kestro.Engine.Ui;
using KestroContent.Screens.Unlock;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Tests.Screens.Daily;
using Tilvane;

namespace KestroGame.Tests.Screens.Unlock;

public sealed class ModeUnlockTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Returns an edit to be run on the folder of table copies. It changes only the two thresholds
    /// and must happen before the boot that reads them.
    /// </summary>
    private static Action<string> Unlocks(int cat, int multiple) =>
        shipped =>
        {
            var path = Path.Combine(shipped, "DataSystem.json");
            var table = JsonNode.Parse(File.ReadAllText(path))!;
            table["UnlockCat"] = cat;
            table["UnlockMultiple"] = multiple;
            File.WriteAllText(path, table.ToJsonString());
        };

    /// <summary>
    /// Looked up again at each use, because a clear brings the stage scene back anew and a kept
    /// reference could belong to the old one.
    /// </summary>
    private static ModeUnlock Popup => Runtime.Current.Scenes.Find<ModeUnlock>()!;

    private static SceneObject Page(string name) => Popup.Owner.Find("Root/Card/Pages/" + name)!;

    [Fact]
    public void A_clear_that_reaches_both_modes_shows_the_cat_page_then_the_versus_page_and_saves_both()
    {
        using var run = new GameRun(Start, Unlocks(cat: 2, multiple: 2));
        // With both thresholds at 2, the first clear must queue nothing and the second must queue
        // both modes.
        run.Clear();
        Assert.Empty(ModeUnlock._ListUnlockMode);
        run.Clear();

        // The start after the clear is a start-up that shows the pages and holds the result screen back.
        Assert.Equal(GameStatus.Startup, run.Controller._StatusStream.Value);
        Assert.True(Popup.IsShow);
        Assert.True(Page("PageCat").ActiveSelf);
        Assert.False(Page("PageMultiple").ActiveSelf);
        Assert.Equal(1, UIManager.Instance!.ResultPopup);

        // A double tap turns one page only: the second tap lands in the page's fade.
        run.Seconds(0.4f);
        // The wait before this tap lets the page's fade end. Only this tap is asserted to land on
        // a visible widget; the next one comes within the new fade and must change nothing.
        Assert.True(run.Tap(Popup.Owner.Find("Root")));
        run.Tap(Popup.Owner.Find("Root"));
        Assert.True(Popup.IsShow);
        Assert.True(Page("PageMultiple").ActiveSelf);
        Assert.False(Page("PageCat").ActiveSelf);
        Assert.Equal(1, UIManager.Instance!.ResultPopup);

        run.Seconds(0.4f);
        run.Tap(Popup.Owner.Find("Root"));
        run.Seconds(0.4f);
        Assert.False(Popup.IsShow);
        Assert.Equal(0, UIManager.Instance!.ResultPopup);
        Assert.False(UIManager.Instance!.IsShowModeUnlock);

        // The restart keeps the save, so the two flags read next come from disk. The further clear
        // shows that a mode already unlocked is not announced again.
        run.Restart();
        Assert.True(run.Game.Unlock is { Cat: true, Multiple: true });
        run.Clear();
        Assert.Empty(ModeUnlock._ListUnlockMode);
        Assert.False(Popup.IsShow);
    }

    [Fact]
    public void The_lock_opens_a_mode_button_once_the_stage_of_its_threshold_is_passed_and_points_at_the_cat_mode_once()
    {
        using var run = new GameRun(Start, Unlocks(cat: 2, multiple: 3));
        run.Settings.SetInt("Tollibran", 0);
        var canvas = run.Runtime.Scenes.Find<Canvas>()!.Owner;
        // The menu's cat entry, where the guide points.
        var entry = canvas.Scene!.CreateRoot("Menu");
        // The first part of the path is skipped because the root made above already stands for it;
        // the rest are nested one inside the other.
        foreach (var name in ModeUnlocker.CatGuidePath.Split('/').Skip(1))
            entry = entry.AddChild(name);
        entry.Add<UiRect>().SizeDelta = new(400, 120);
        // Builds a fresh button for each case and steps two frames, so that the unlocker has
        // worked out its state before it is read.
        ModeUnlocker Lock(GameMode mode)
        {
            var button = UiKit.Button(canvas, "Mode" + mode, "模式", Icon.Play, new(400, 120)).Owner;
            var unlocker = ModeLock.Add(button, mode);
            run.Step(2);
            return unlocker;
        }

        // (next stage's number, mode, locked, hint)
        var cases = new (int Next, GameMode Mode, bool Locked, string Hint)[]
        {
            (2, GameMode.Cat, true, "通过第2关后解锁"),
            (3, GameMode.Cat, false, "通过第2关后解锁"),
            (3, GameMode.Multiple, true, "通过第3关后解锁"),
            (4, GameMode.Multiple, false, "通过第3关后解锁"),
            (9, GameMode.Normal, true, ""),
        };
        // A mode opens when the next stage's number exceeds its threshold. With the cat threshold
        // at 2, next stage 2 is still locked because stage 2 is yet to be cleared, and 3 is open.
        // Normal has no threshold here and stays locked with an empty hint even at 9.
        foreach (var (next, mode, locked, hint) in cases)
        {
            // Set before the button is built, since the unlocker reads the progress as it starts.
            run.Game.StageDisplayNo = next;
            var unlocker = Lock(mode);
            Assert.Equal(locked, unlocker._Lock!.ActiveSelf);
            Assert.Equal(!locked, unlocker.Get<Button>()!.Interactable);
            Assert.Equal(hint, unlocker._TextLock!.Text);
        }
        // Two of the cases open a mode, the cat at 3 and versus at 4, yet the guide opens a single
        // time.
        Assert.Equal(1, GuideUI_Vashmire.OpenCount);
    }

    [Fact]
    public void The_skin_graphic_is_hidden_on_the_first_normal_stage_only()
    {
        using var run = new GameRun(Start);
        // Each call makes a new image with its own unlocker, so the second check reads the state
        // after the clear, not one left from before it.
        Image Graphic()
        {
            var image = UiKit.Rect(run.Runtime.Scenes.Find<Canvas>()!.Owner, "SkinButton", new(100, 100)).Owner.Add<Image>();
            image.Owner.Add<SkinUnlocker>();
            run.Step(2);
            return image;
        }
        Assert.False(Graphic().Enabled);
        run.Clear();
        Assert.True(Graphic().Enabled);
    }
}
