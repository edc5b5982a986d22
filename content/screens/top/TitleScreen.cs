/*
 * Builds the title overlay and returns the Top component, which sits on the panel and receives the
 * four buttons. Everything visible hangs under a root that starts hidden. The logo is anchored to
 * the top edge and the buttons to the bottom, so a taller screen widens the space between them.
 * The letters and the start button move through endless tweens handed to the current runtime.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Utility;

namespace KestroContent.Screens.Top;

/// <summary>
/// The title over the stage: the game's name in bouncing outlined letters, a big start button, and a row of
/// three smaller buttons for the skins, the daily bonus and the other modes.
/// </summary>
public static class TitleScreen
{
    /// <summary>
    /// One colour for each letter of the name, taken by index. A name longer than these six entries
    /// would run past the end of the array, so extend both together.
    /// </summary>
    private static readonly Color[] LetterColours =
    [
        UiKit.Palette.Orange,
        Color.Hex("#ffd23c"),
        UiKit.Palette.Green,
        UiKit.Palette.Blue,
        Color.Hex("#ff6f91"),
        Color.Hex("#b07cff"),
    ];

    public static KestroGame.App.Presenter.Top Build(SceneObject canvas)
    {
        var panel = UiKit.Rect(canvas, "Top", Vector2.Zero);
        panel.Stretch();
        var root = UiKit.Rect(panel.Owner, "Root", Vector2.Zero);
        root.Stretch();
        root.Owner.Add<CanvasGroup>();

        Logo(root.Owner);
        var start = UiKit.Button(
            root.Owner,
            "ButtonStart",
            TextData.Get("Top_Start"),
            Icon.Play,
            new Vector2(360, 120),
            UiKit.Palette.Green
        );
        Place(start, 0, 300);
        Pulse(start.Owner);
        var skin = UiKit.Button(root.Owner, "ButtonSkin", TextData.Get("Top_Skin"), Icon.Skin, new Vector2(188, 84), UiKit.Palette.Blue);
        // The three buttons are 188 wide and stand 200 apart, which leaves gaps of 12. Their top
        // edge is at 170 + 42 = 212, and the start button begins at 300 - 60 = 240.
        Place(skin, -200, 170);
        var sign = UiKit.Button(root.Owner, "ButtonSign", TextData.Get("Top_Sign"), Icon.Gift, new Vector2(188, 84));
        Place(sign, 0, 170);
        var menu = UiKit.Button(root.Owner, "ButtonMenu", TextData.Get("Top_Menu"), Icon.Modes, new Vector2(188, 84), UiKit.Palette.Blue);
        Place(menu, 200, 170);
        root.Owner.SetActive(false);

        return panel.Owner.Add<KestroGame.App.Presenter.Top>(t =>
        {
            t._BtnStart = start;
            t._BtnSkin = skin;
            t._BtnSign = sign;
            t._BtnMenu = menu;
        });
    }

    /// <summary>The name, one letter at a time, each leaning its own way and bobbing a beat after the one before.</summary>
    private static void Logo(SceneObject root)
    {
        var logo = UiKit.Rect(root, "Logo", new Vector2(600, 220));
        logo.AnchorMin = logo.AnchorMax = new Vector2(0.5f, 1f);
        logo.AnchoredPosition = new Vector2(0, -250);
        const string name = "Kestro";
        const float step = 88f;
        for (var i = 0; i < name.Length; i++)
        {
            var letter = UiKit.Caption(logo.Owner, "Letter" + i, name[i].ToString(), 132, new Vector2(120, 170), LetterColours[i]);
            letter.BestFit = false;
            letter.OutlineWidth = 12f;
            letter.ShadowOffset = new Vector2(0, -9);
            // Centres the row on the logo whatever the name's length: six letters run from -2.5 *
            // 88 = -220 to 220.
            var x = (i - (name.Length - 1) / 2f) * step;
            letter.Rect.AnchoredPosition = new Vector2(x, 0);
            // Even letters lean by 6 degrees and odd ones by 5 the other way, converted to radians
            // for the quaternion.
            letter.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 6f : -5f) * MathF.PI / 180f);
            // Must follow the placing above, since Bob takes the current position as its rest
            // point. The sixth letter starts 5 * 0.12 = 0.6 seconds after the first, just as that
            // one reaches its top.
            Bob(letter.Rect, 12f, 0.6f, i * 0.12f);
        }
        var tagline = UiKit.Caption(logo.Owner, "Tagline", TextData.Get("Top_Tagline"), 34, new Vector2(560, 56));
        tagline.Rect.AnchoredPosition = new Vector2(0, -120);
    }

    /// <summary>
    /// Anchors the button to the middle of the bottom edge, so x counts from the screen's centre
    /// line and fromBottom upwards from the edge.
    /// </summary>
    private static void Place(Button button, float x, float fromBottom)
    {
        var rect = button.Get<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(x, fromBottom);
    }

    private static void Bob(UiRect rect, float height, float seconds, float delay)
    {
        // Kept once, so that each step sets rest plus y, from 0 to 12 units up, and the movement
        // cannot add up over the loops.
        var rest = rect.AnchoredPosition;
        var tween = new ValueTween<float>(
            0f,
            height,
            seconds,
            y => rect.AnchoredPosition = rest + new Vector2(0, y),
            static (a, b, t) => a + (b - a) * t
        );
        tween.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetLink(rect.Owner);
        Runtime.Current.Tweens.Add(tween);
    }

    /// <summary>The start button breathes, so that a new player knows where to press.</summary>
    private static void Pulse(SceneObject button)
    {
        var tween = new ValueTween<float>(
            1f,
            1.06f,
            0.7f,
            s => button.LocalScale = new Vector3(s, s, 1f),
            static (a, b, t) => a + (b - a) * t
        );
        // The loop has no end of its own, so the tween is linked to the button it scales. At its
        // peak the button grows from 360 by 120 to about 382 by 127, still clear of the row below.
        tween.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(button);
        Runtime.Current.Tweens.Add(tween);
    }
}
