using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroContent.Ui;
using KestroGame.App.Presenter;

namespace KestroContent.Screens.Coin;

/// <summary>
/// The stage scene's coin counter, on a full-screen layer of its own drawn over every popup, so that it sits where a
/// popup's placeholder was laid out and the flying coins pass in front of the panels.
/// </summary>
public static class CoinLayer
{
    /// <summary>Above the popups of the stage canvas.</summary>
    public const int SortOrder = 50;

    public static KestroGame.App.Presenter.Coin Build(SceneObject canvas)
    {
        var layer = canvas.AddChild("CoinLayer");
        layer.Add<UiRect>().Stretch();
        layer.Add<Canvas>(c => c.SortOrder = SortOrder);
        return CoinHud.Build(layer);
    }
}
