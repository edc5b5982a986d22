using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Screens.Unlock;

/// <summary>
/// The mode unlock pages: a full-screen veil that closes the page when tapped, over a card with a badge of the new
/// mode, its name and a line on how to reach it.
/// </summary>
public static class ModeUnlockScreen
{
    public static ModeUnlock Build(SceneObject canvas)
    {
        var (panel, root) = ScreenKit.Popup(canvas, nameof(ModeUnlock));
        // A tap anywhere on the screen, over the shared dim, turns the page.
        root.Add<Image>().Color = Color.Clear;
        var bg = root.Add<Button>();

        var card = UiKit.Panel(root, "Card", new Vector2(560, 620));
        card.RaycastTarget = false;
        card.Rect.AnchoredPosition = new Vector2(0, 40);
        var ribbon = UiKit.Panel(card.Owner, "Ribbon", new Vector2(420, 96), UiKit.Palette.Orange);
        ribbon.RaycastTarget = false;
        ribbon.Rect.AnchorMin = ribbon.Rect.AnchorMax = new Vector2(0.5f, 1f);
        ribbon.Rect.AnchoredPosition = new Vector2(0, -8);
        UiKit.Caption(ribbon.Owner, "Title", TextData.Get("ModeUnlock_Title"), 46, new Vector2(380, 70)).Rect.AnchoredPosition = new(0, 4);

        var pages = UiKit.Rect(card.Owner, "Pages", new Vector2(520, 300), new Vector2(0, 60)).Owner;
        var roots = new List<SceneObject?> { null, null };
        roots.Add(Page(pages, "PageMultiple", "Mode_Multiple_Name", UiKit.Palette.Blue, TextData.Get("Mode_Multiple_Mark")));
        roots.Add(Page(pages, "PageCat", "Mode_Cat_Name", UiKit.Palette.Green, null));

        var text = UiKit.Caption(card.Owner, "TextMain", "", 30, new Vector2(500, 110), UiKit.Palette.Ink, outlined: false);
        text.Rect.AnchoredPosition = new Vector2(0, -170);
        var tap = UiKit.Caption(root, "TapHint", TextData.Get("ModeUnlock_Tap"), 30, new Vector2(520, 50));
        tap.Rect.AnchoredPosition = new Vector2(0, -340);

        return panel.Add<ModeUnlock>(m =>
        {
            m._DataSystem = DataTables.Load<DataSystem>("DataSystem");
            m._Roots = roots;
            m._TextMain = text;
            m._BtnBg = bg;
        });
    }

    /// <summary>A round badge of the mode over its name; the cat page shows a cat's face.</summary>
    private static SceneObject Page(SceneObject parent, string name, string nameKey, Color color, string? mark)
    {
        var page = UiKit.Rect(parent, name, new Vector2(520, 300)).Owner;
        var badge = UiKit.Panel(page, "Badge", new Vector2(200, 200), color);
        badge.RaycastTarget = false;
        badge.Rect.AnchoredPosition = new Vector2(0, 40);
        if (mark is not null)
            UiKit.Caption(badge.Owner, "Mark", mark, 96, new Vector2(180, 130));
        else
            CatFace(badge.Owner);
        UiKit.Caption(page, "Name", TextData.Get(nameKey), 44, new Vector2(480, 64), UiKit.Palette.Orange).Rect.AnchoredPosition = new(
            0,
            -112
        );
        page.SetActive(false);
        return page;
    }

    private static void CatFace(SceneObject badge)
    {
        var face = UiKit.Rect(badge, "Cat", new Vector2(150, 150)).Owner.Add<Image>();
        face.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Cat);
        face.PreserveAspect = true;
        face.RaycastTarget = false;
    }
}
