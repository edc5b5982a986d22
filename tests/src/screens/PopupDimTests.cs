using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Tests.Screens.Menu;

namespace KestroGame.Tests.Screens;

public sealed class PopupDimTests
{
    [Fact]
    public void Popups_opened_over_one_another_share_one_dim_that_lies_under_the_topmost()
    {
        using var run = MenuRun.Start();
        run.ToMenu();
        var canvas = run.Runtime.Scenes.FindObject("Menu/Canvas")!;
        var dim = canvas.FindChild("PopupBg")!;
        int Index(string name) => canvas.FindChild(name)!.SiblingIndex;
        Assert.False(run.Shown("Menu/Canvas/PopupBg/Root"));

        UIManager.Instance!.Show("SettingPopup");
        run.Seconds(0.5f);
        Assert.True(run.Shown("Menu/Canvas/PopupBg/Root"));
        Assert.Equal(Index("SettingPopup") - 1, dim.SiblingIndex);

        UIManager.Instance.Show("MessagePopup", new PopupParam().SetParam(KestroGame.App.Presenter.MessagePopup.GetParamOne("?")));
        run.Seconds(0.5f);
        Assert.Equal(Index("MessagePopup") - 1, dim.SiblingIndex);
        Assert.True(Index("SettingPopup") < dim.SiblingIndex);
        Assert.Single(canvas.GetAllInChildren<Kestro.Engine.Ui.Image>(), i => i.Owner.ActiveInHierarchy && IsFullScreenDim(i));

        run.Tap("Menu/Canvas/MessagePopup/Root/Panel/BtnCenter");
        run.Seconds(0.5f);
        Assert.Equal(Index("SettingPopup") - 1, dim.SiblingIndex);
        run.Tap("Menu/Canvas/SettingPopup/Root/Panel/BtnClose");
        run.Seconds(0.5f);
        Assert.False(run.Shown("Menu/Canvas/PopupBg/Root"));
    }

    private static bool IsFullScreenDim(Kestro.Engine.Ui.Image image) =>
        image.Sprite is null
        && image.Color.A > 0.2f
        && image.Rect.AnchorMin == System.Numerics.Vector2.Zero
        && image.Rect.AnchorMax == System.Numerics.Vector2.One;
}
