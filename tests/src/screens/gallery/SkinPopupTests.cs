using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Tests.App.Flow;
using R3;
using static KestroGame.Tests.Screens.Gallery.GalleryRun;

namespace KestroGame.Tests.Screens.Gallery;

/// <summary>Stands in for the reward celebration: it keeps what it was opened with, and closes when told.</summary>
public class Reward : UIBase
{
    /// <summary>
    /// Null until the popup is first opened, and also when it was opened without a parameter.
    /// </summary>
    public RewardBase.Param? Shown { get; private set; }

    protected override void OnFirstFrame() =>
        OnOpen().Subscribe(this, static (_, r) => r.Shown = r._PopupParam?.GetParam<RewardBase.Param>()).AddTo(this);
}

/// <summary>
/// Needs no code of its own: the separate type name gives its panel another name in StandIn, and
/// the recording is inherited.
/// </summary>
public sealed class RewardSpecial : Reward;

public sealed class SkinPopupTests
{
    /// <summary>Puts the scene's own celebration popups away, so that only a test's stand-in answers by their name.</summary>
    private static void WithoutShippedCelebrations(FlowRun run)
    {
        foreach (var popup in run.Runtime.Scenes.FindAll<KestroGame.App.Presenter.RewardBase>())
            popup.Owner.SetActive(false);
    }

    /// <summary>
    /// Builds the least a popup needs: a stretched panel named after the type, with a Root child
    /// that starts hidden. The component is added last, when the hierarchy beneath it is complete.
    /// </summary>
    private static T StandIn<T>(FlowRun run)
        where T : UIBase, new()
    {
        WithoutShippedCelebrations(run);
        var panel = run.Runtime.Scenes.FindObject("Skin/Canvas")!.AddChild(typeof(T).Name);
        panel.Add<UiRect>().Stretch();
        var root = panel.AddChild("Root");
        root.Add<UiRect>().Stretch();
        root.SetActive(false);
        return panel.Add<T>();
    }

    /// <summary>
    /// Turns to the skin's page first, because a cell on another page is out of reach of a tap; row
    /// 13, for example, is on page 13 / 6 = 2. The skin must still be locked, since the tap goes to
    /// its lock button.
    /// </summary>
    private static SkinPopup OpenDetail(FlowRun run, DataAvatar.SkinData skin)
    {
        var page = run.Rows().ToList().IndexOf(skin) / 6;
        run.Strip().Pages[page].OnFocus();
        run.Seconds(1f);
        Tap(run, run.Cell(skin.No)._BtnLock!.Owner);
        run.Seconds(0.5f);
        Assert.True(run.Detail().IsShow);
        return run.Detail();
    }

    /// <summary>
    /// The tests read this object's active state as a sign of whether the gallery is showing: off
    /// under the popup or a celebration, on again afterwards.
    /// </summary>
    private static SceneObject Mask(FlowRun run) => run.Detail()._Mask!;

    private static Button Decide(FlowRun run) => run.Detail().Owner.Find("Root/Card/ButtonDecide")!.Get<Button>()!;

    [Theory]
    [InlineData(DataAvatar.LockType.Video, nameof(Reward))]
    [InlineData(DataAvatar.LockType.Special, nameof(RewardSpecial))]
    public void Exactly_enough_coins_buy_equip_and_celebrate_the_skin_and_a_double_tap_charges_once(
        DataAvatar.LockType kind,
        string celebration
    )
    {
        using var run = Open();
        var reward = StandIn<Reward>(run);
        var special = StandIn<RewardSpecial>(run);
        var skin = run.First(kind);
        // Exactly the price is the lowest balance that may buy, and a single charge takes it to 0.
        run.Game.Coin = skin.Coin;
        var popup = OpenDetail(run, skin);
        Assert.False(Mask(run).ActiveSelf);
        Assert.True(Decide(run).Interactable);
        // The invariant culture keeps the expected text independent of the language of the machine
        // running the test.
        Assert.Equal(skin.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), popup._Price!.GetInChildren<Label>()!.Text);

        Tap(run, Decide(run).Owner, times: 2);
        run.Seconds(0.5f);
        Assert.Equal(0, run.Game.Coin);
        Assert.Equal(skin.No, run.Game.AvatarSkin.EquipNo);
        Assert.False(run.Cell(skin.No).IsLocked);
        Assert.True(run.Cell(skin.No)._Active!.ActiveSelf);
        Reward shown = celebration == nameof(Reward) ? reward : special;
        Assert.True(shown.IsShow);
        Assert.Equal(celebration == nameof(Reward), !special.IsShow);
        Assert.Same(skin, shown.Shown!.Data);
        Assert.True(shown.Shown.IsGot);
        // The gallery stays away while the celebration plays, and comes back once it is dismissed.
        Assert.False(Mask(run).ActiveSelf);
        shown.Close();
        run.Seconds(0.5f);
        Assert.True(Mask(run).ActiveSelf);
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void One_coin_too_few_leaves_the_buy_button_dead_and_the_coins_untouched()
    {
        using var run = Open();
        var skin = run.First(DataAvatar.LockType.Video);
        // The balance just below the limit, the counterpart of the purchase with exactly enough.
        run.Game.Coin = skin.Coin - 1;
        OpenDetail(run, skin);
        Assert.False(Decide(run).Interactable);
        Tap(run, Decide(run).Owner);
        run.Seconds(0.5f);
        Assert.Equal(skin.Coin - 1, run.Game.Coin);
        Assert.True(run.Cell(skin.No).IsLocked);
        Assert.True(run.Detail().IsShow);
    }

    [Fact]
    public void A_skin_earned_by_playing_shows_what_unlocks_it_and_no_price()
    {
        // Plenty of coins, so that a dead buy button can only come from the kind of skin and not
        // from a lack of money.
        using var run = Open(coins: 99999);
        var skin = run.First(DataAvatar.LockType.Stage);
        var popup = OpenDetail(run, skin);
        Assert.False(popup._Price!.ActiveSelf);
        Assert.True(popup._Desc!.ActiveSelf);
        Assert.False(string.IsNullOrWhiteSpace(popup._Desc.GetInChildren<Label>()!.Text));
        // Of the three backgrounds only the last is on for a skin unlocked by stages.
        Assert.Equal([false, false, true], popup._Bgs.Select(b => b.Owner.ActiveSelf));
        Assert.False(Decide(run).Interactable);
        Assert.Equal(0, popup.Price);
    }

    /// <summary>Every way the popup can go, the gallery behind it comes back.</summary>
    [Theory]
    [InlineData("close button")]
    [InlineData("background")]
    [InlineData("purchase without a celebration")]
    [InlineData("back down the stack")]
    public void The_gallery_comes_back_however_the_popup_closes(string how)
    {
        using var run = Open();
        var skin = run.First(DataAvatar.LockType.Video);
        run.Game.Coin = skin.Coin;
        var popup = OpenDetail(run, skin);
        Assert.False(Mask(run).ActiveSelf);
        switch (how)
        {
            case "close button":
                Tap(run, popup.Owner.Find("Root/ButtonClose")!);
                break;
            case "background":
                // Below the card, on the dimmed gallery.
                var dim = popup._Bg!.Owner.Get<UiRect>()!.WorldRect;
                TapAt(run, new System.Numerics.Vector2(dim.X + dim.Width / 2, dim.Y + dim.Height * 0.96f));
                break;
            case "purchase without a celebration":
                // With no celebration to hand over to, the purchase itself has to close the popup
                // and bring the gallery back.
                WithoutShippedCelebrations(run);
                Tap(run, Decide(run).Owner);
                // Shows that the purchase went through, so the closing checked below follows from
                // it and not from a missed tap.
                Assert.Equal(0, run.Game.Coin);
                break;
            case "back down the stack":
                popup.Close();
                break;
        }
        run.Seconds(0.5f);
        Assert.False(popup.IsShow);
        Assert.True(Mask(run).ActiveSelf);
        // A closed popup must not hold on to the model it displayed.
        Assert.Null(popup.Model);
    }
}
