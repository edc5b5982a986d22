using Kestro.Engine.Ui;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Data;
using static KestroGame.Tests.Screens.Gallery.GalleryRun;

namespace KestroGame.Tests.Screens.Guide;

public sealed class GalleryPurchaseTests
{
    [Theory]
    [InlineData(DataAvatar.LockType.Video, nameof(KestroGame.App.Presenter.Reward))]
    [InlineData(DataAvatar.LockType.Special, nameof(RewardSpecial))]
    public void A_skin_bought_in_the_gallery_is_celebrated_on_the_shipped_popup_charged_once_and_worn_in_the_stage(
        DataAvatar.LockType kind,
        string celebration
    )
    {
        // Only a starting value for the variable; the callback replaces it with the real row
        // before the gallery opens.
        var skin = new DataAvatar.SkinData();
        using var run = Open(before: r =>
        {
            // Asks for a price above 0, since a free skin could not show whether the coins were
            // charged.
            skin = r.Stage._DataAvatar!.Skins!.First(s => s.Lock == kind && s.Coin > 0);
            r.Game.Coin = skin.Coin;
        });
        // Both kinds have a skin on the first page, where the gallery opens.
        var cell = run.Cell(skin.No);
        Tap(run, cell._BtnLock!.Owner);
        run.Seconds(0.5f);
        Tap(run, run.Detail().Owner.Find("Root/Card/ButtonDecide")!, times: 2);
        run.Seconds(0.5f);

        // The second tap of the double tap neither charges again nor ends the celebration it opened.
        var popup = run.Runtime.Scenes.FindAll<RewardOffer>().SingleOrDefault(p => p.IsShow);
        // The lookup gives null when no celebration is up and throws when two are, so passing here
        // means exactly one.
        Assert.True(popup is not null, "the celebration is up");
        Assert.Equal(celebration, popup.GetType().Name);
        Assert.True(popup._Page2!.ActiveSelf);
        Assert.Same(skin, popup.CurrentParam!.Data);
        Assert.Equal(skin.Name, popup.Model!.Name);
        Assert.Equal(0, run.Game.Coin);

        // Tapped away, the gallery comes back; home, start, and the prisoner wears it.
        Tap(run, popup.Owner.Find("Root")!);
        run.Seconds(0.5f);
        Assert.False(popup.IsShow);
        Tap(run, run.GalleryWidget("ButtonBack"));
        run.Seconds(1f);
        run.UntilStarted();
        run.Seconds(0.5f);
        // The start button sits beside the menu button, so its path is the same with the last name
        // swapped.
        Tap(run, run.Runtime.Scenes.FindObject(GuiStart.MenuButton.Replace("ButtonMenu", "ButtonStart"))!);
        run.Seconds(0.5f);
        Assert.Equal(GameStatus.Play, run.Status);
        var figure = run.Runtime.Scenes.FindAll<SkinChanger>().Single().Owner;
        Assert.Contains(figure.Children, c => c.Name == skin.Name);
        // The first row's model must be gone, so the bought skin replaces it and is not added on
        // top.
        Assert.DoesNotContain(figure.Children, c => c.Name == run.Stage._DataAvatar!.Skins![0].Name);
        Assert.Equal(0, run.Game.Coin);
    }
}
