using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;

namespace KestroContent.Screens.Menu;

/// <summary>The strip at the foot of the menu where the host may show a native ad; it draws nothing itself.</summary>
public static class NativeAdPlace
{
    public static void Build(SceneObject canvas)
    {
        var slot = UiKit.Rect(canvas, "NativeAd", new Vector2(600, 150));
        slot.AnchorMin = slot.AnchorMax = new Vector2(0.5f, 0f);
        slot.AnchoredPosition = new Vector2(0, 90);
        slot.Owner.Add<MyLoadMsgAD>(a => a.delayOpen = 0.5f);
    }
}
