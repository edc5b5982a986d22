/*
 * Builds the opponent search popup in one pass over the canvas. The title, badge, dots, text and
 * cancel button go under the popup's box, and the badge and dots are then handed to SearchingDots,
 * which moves them on each frame. Matching is added to the panel last, with its data tables, and
 * is what the caller gets back.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Versus.Menu;

/// <summary>The search for an opponent: a pulsing badge with dots running round it, a line of text and cancel.</summary>
public static class MatchingLayout
{
    /// <summary>
    /// One round sprite serves the badge and the dots; each Image tints it through its own Color.
    /// </summary>
    private static readonly PerRun<Sprite> disc = new(() =>
        KitGlyph.Draw("disc", "M48 2 C73.4 2 94 22.6 94 48 C94 73.4 73.4 94 48 94 C22.6 94 2 73.4 2 48 C2 22.6 22.6 2 48 2 Z")
    );

    /// <summary>
    /// Build has a local also called disc that hides the field, so the sprite is reached through
    /// this property.
    /// </summary>
    private static Sprite Disc => disc.Value;

    public static Matching Build(SceneObject canvas)
    {
        var (panel, _, box) = ScreenKit.Popup(canvas, "Matching", new Vector2(520, 520));
        ScreenKit.Title(box.Owner, TextData.Get("Matching_Title"), 70, 400);
        var searching = UiKit.Rect(box.Owner, "Searching", new Vector2(220, 220), new Vector2(0, 40));
        var disc = UiKit.Rect(searching.Owner, "Badge", new Vector2(130, 130)).Owner.Add<Image>();
        disc.Sprite = Disc;
        disc.Color = UiKit.Palette.Blue;
        disc.RaycastTarget = false;
        var glyph = UiKit.Rect(disc.Owner, "Icon", new Vector2(84, 84)).Owner.Add<Image>();
        glyph.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Versus);
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        var dots = new List<Image>();
        for (var i = 0; i < SearchingDots.Count; i++)
        {
            // The dots get no position here, since SearchingDots sets place, size and alpha from
            // the list order on each frame. Its ring of radius 92 plus half the largest dot, 15,
            // reaches 107 and stays inside the 220 square.
            var dot = UiKit.Rect(searching.Owner, "Dot" + i, new Vector2(26, 26)).Owner.Add<Image>();
            dot.Sprite = Disc;
            dot.Color = UiKit.Palette.Orange;
            dot.RaycastTarget = false;
            dots.Add(dot);
        }
        searching.Owner.Add<SearchingDots>(s =>
        {
            s.Badge = disc.Rect;
            s.Dots = dots;
        });
        ScreenKit.Body(box.Owner, "Text", TextData.Get("Matching_Desc"), 30, new Vector2(440, 50), new Vector2(0, -100));
        ScreenKit.Button(
            box.Owner,
            "ButtonCancel",
            TextData.Get("Common_Cancel"),
            Icon.Close,
            new Vector2(260, 92),
            new Vector2(0, -190),
            UiKit.Palette.Blue
        );
        return panel.Add<Matching>(m =>
        {
            m._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
            m._DataMultipleSystem = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");
            m._DataSystem = DataTables.Load<DataSystem>("DataSystem");
        });
    }
}
