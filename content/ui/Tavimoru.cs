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
        // A clear cover takes the presses; the dim itself leaves the framed button uncovered and bright.
        var cover = view.AddGraph("bg", Design);
        cover.FillColor = Color.Clear;
        var bands = Enumerable
            .Range(0, 4)
            .Select(i =>
            {
                var band = view.AddGraph("dim" + i, Vector2.Zero);
                band.FillColor = new Color(0f, 0f, 0f, 0.6f);
                band.TakesPresses = false;
                return band;
            })
            .ToArray();

        var frame = view.AddGraph("op", new Vector2(160, 90));
        frame.Pivot = new Vector2(0.5f);
        frame.FillColor = Color.Clear;
        frame.TakesPresses = false;
        frame.SetOutline(6f, UiKit.Palette.Orange);
        view.Object.Add<GuideCover>(c =>
        {
            c.View = view;
            c.Frame = frame;
            c.Bands = bands;
        });

        var box = view.AddGroup("n3", new Vector2(420, 150), new Vector2(110, 441));
        var panel = box.AddGraph("bg", box.Size);
        panel.Shape = GraphShape.RoundRect;
        panel.FillColor = UiKit.Palette.Cream;
        panel.TakesPresses = false;
        var caption = box.AddText("n2", TextData.Get("Guide_Level"), new Vector2(380, 110), new Vector2(20, 20));
        caption.FontSize = 40f;
        caption.Color = UiKit.Palette.Orange;

        // The pivot is the fingertip, so that the hint sets the hand on the button's centre; it rests a little below
        // and taps upwards.
        var hand = view.AddGroup("n5", new Vector2(96, 96));
        hand.Pivot = new Vector2(40f / 96, 4f / 96);
        var finger = hand.AddLoader("icon", new Vector2(96, 96), Rest);
        finger.Picture = UiKit.Art(Runtime.Current).Icon(Icon.Hand);
        finger.Color = Color.White;
        view.AddTransition("t0")
            .Add(finger, TransitionProperty.Position, 0f, 0.35f, Rest, Tap, Ease.OutQuad)
            .Add(finger, TransitionProperty.Position, 0.35f, 0.45f, Tap, Rest, Ease.InOutQuad);
    }

    private static readonly Vector2 Rest = new(4, 42);
    private static readonly Vector2 Tap = new(0, 24);
}
