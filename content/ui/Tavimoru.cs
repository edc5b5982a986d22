using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.Utility;

namespace KestroContent.Ui;

/// <summary>
/// The guide's package: a dimmed cover, the frame "op" placed over a button, the caption box "n3" with its text
/// "n2", and the pointing hand "n5" that bobs with "t0". Laid out on 640 x 1134.
/// </summary>
internal static class Tavimoru
{
    public const string Path = "UI/Tavimoru";
    private static readonly Vector2 Design = new(640, 1134);

    public static ContentCatalog Register(ContentCatalog catalog) => catalog.AddResource(Path, Build);

    private static UiPackage Build() => new UiPackage("Tavimoru").AddComponent("GuideUI_Orvane", Design, Guide);

    private static void Guide(UiGroup view)
    {
        var dim = view.AddGraph("bg", Design);
        dim.FillColor = new Color(0f, 0f, 0f, 0.55f);

        var frame = view.AddGraph("op", new Vector2(160, 90));
        frame.Pivot = new Vector2(0.5f);
        frame.FillColor = new Color(1f, 1f, 1f, 0.12f);
        frame.TakesPresses = false;
        frame.SetOutline(6f, UiKit.Palette.Orange);

        var box = view.AddGroup("n3", new Vector2(420, 150), new Vector2(110, 441));
        var panel = box.AddGraph("bg", box.Size);
        panel.Shape = GraphShape.RoundRect;
        panel.FillColor = UiKit.Palette.Cream;
        panel.TakesPresses = false;
        var caption = box.AddText("n2", TextData.Get("Guide_Level"), new Vector2(380, 110), new Vector2(20, 20));
        caption.FontSize = 40f;
        caption.Color = UiKit.Palette.Orange;

        var hand = view.AddGroup("n5", new Vector2(96, 96));
        hand.Pivot = new Vector2(0.2f, 0f);
        var finger = hand.AddLoader("icon", new Vector2(96, 96));
        finger.Picture = UiKit.Art(Runtime.Current).Icon(Icon.Play);
        finger.Color = Color.White;
        finger.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        view.AddTransition("t0")
            .Add(finger, TransitionProperty.Position, 0f, 0.4f, new Vector2(0, 40), new Vector2(0, 10), Ease.OutQuad)
            .Add(finger, TransitionProperty.Position, 0.4f, 0.4f, new Vector2(0, 10), new Vector2(0, 40), Ease.InQuad);
    }
}
