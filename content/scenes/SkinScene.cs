/*
 * Builds the gallery's fixed frame and leaves the filling to the Skin component. Build sets up the
 * services and managers, the camera, a light and the canvas, and then Strip makes an empty
 * scrolling row for the pages and another row for the dots. Both come back as a pair and go to
 * Skin at the end, together with the buttons and the cell and page templates. The text lookups
 * rely on the services having been added first.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens.Gallery;
using KestroContent.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Scenes;

/// <summary>
/// The skin gallery, opened over the title, the menu or the clear screen: the skins in pages of six on a paged
/// strip, the page dots, back and settings, the coin counter, the free-skin video and the detail popup. Loaded on
/// its own, it brings the services and the scene stack that the stage scene brings.
/// </summary>
public static class SkinScene
{
    public const string Name = "Skin";

    /// <summary>
    /// Exactly one page wide, so that a single page fills the view, with 40 spare in height. The
    /// board, the strip's content and the dots are all measured from it, so a change here moves
    /// them together.
    /// </summary>
    private static readonly Vector2 ViewSize = new(SkinCell.PageSize.X, SkinCell.PageSize.Y + 40);

    public static void Build(Scene scene)
    {
        Services.Add(scene);
        SceneParts.Managers(scene);

        var root = scene.CreateRoot(Name);
        root.AddChild("Camera").Add<Camera>(c => c.ClearColor = Color.Hex("#8cc6ee"));
        // Set up here and not through SceneParts.Sun, because this light casts no shadows and has
        // its own angle and shade colours.
        var sun = root.AddChild("Sun");
        sun.EulerAngles = new Vector3(40, 150, 0);
        sun.Add<Light>(l =>
        {
            l.Color = Color.Hex("#fff4e2");
            l.Intensity = 1.1f;
            l.Shadows = false;
            l.SkyColor = Color.Hex("#e2eeff");
            l.GroundColor = Color.Hex("#b8a894");
        });
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = SceneParts.Canvas(root);
        Backdrop(canvas);

        var title = UiKit.Caption(canvas, "Title", TextData.Get("Gallery_Title"), 64, new Vector2(300, 90));
        Anchor(title.Rect, new Vector2(0.5f, 1f), new Vector2(0, -150));
        var back = UiKit.IconButton(canvas, "ButtonBack", Icon.Back, 92, UiKit.Palette.Orange);
        Anchor(back.Owner.Get<UiRect>()!, new Vector2(0, 1), new Vector2(66, -66));
        var setting = UiKit.IconButton(canvas, "ButtonSetting", Icon.Settings, 92, UiKit.Palette.Blue);
        Anchor(setting.Owner.Get<UiRect>()!, new Vector2(0, 1), new Vector2(176, -66));
        var coin = UiKit.Rect(canvas, "CoinPlace", CoinHud.Size);
        Anchor(coin, new Vector2(1, 1), new Vector2(-136, -66));

        // A full-canvas holder for the strip and the video button, which SkinDetail also receives.
        // The title, the back and settings buttons and the coin place stay outside it, directly on
        // the canvas.
        var gallery = UiKit.Rect(canvas, "Gallery", Vector2.Zero).Owner;
        gallery.Get<UiRect>()!.Stretch();
        var (content, dots) = Strip(gallery);
        var video = UiKit.Button(
            gallery,
            "ButtonVideo",
            TextData.Get("Gallery_Video"),
            Icon.Video,
            new Vector2(360, 110),
            UiKit.Palette.Green
        );
        Anchor(video.Owner.Get<UiRect>()!, new Vector2(0.5f, 0), new Vector2(0, 170));

        // These two have neither caption nor icon and are left where UiKit puts them; the Skin
        // component takes them as fields.
        var yinsi = UiKit.Button(canvas, "ButtonYinsi", "", Icon.None, new Vector2(10, 10));
        var protocol = UiKit.Button(canvas, "ButtonProtocol", "", Icon.None, new Vector2(10, 10));

        SkinDetail.Build(root, canvas, gallery);
        KestroContent.Screens.Reward.RewardScreens.Popups(root, canvas);
        KestroContent.Screens.System.SystemPopups.Settings(canvas);
        KestroContent.Screens.PopupLayer.Add(canvas);
        CoinHud.Build(canvas, isHud: false);

        // Added once the widgets exist, since the callback only copies references. The content
        // holds no pages at this point, just its end marker.
        root.Add<KestroGame.App.Scene.Skin>(s =>
        {
            s._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
            s._BtnBack = back;
            s._BtnSetting = setting;
            s._BtnVideo = video;
            s._BtnYinsi = yinsi;
            s._BtnProtocol = protocol;
            s._Content = content;
            s._PageIconRoot = dots;
            s._TemplateItem = SkinCell.Cell();
            s._TemplateSkinPage = SkinCell.Page();
            s._Coin = coin;
        });
    }

    /// <summary>The paged strip of cells on a soft board, and the row of page dots under it.</summary>
    private static (SceneObject Content, SceneObject Dots) Strip(SceneObject gallery)
    {
        // The board is 14 wider than the view on each side and 110 taller in all. As the view sits
        // 24 above the middle, 31 of that shows above it and 79 below, which leaves room for the
        // dots.
        var board = UiKit.Panel(gallery, "Board", ViewSize + new Vector2(28, 110), new Color(1f, 1f, 1f, 0.35f));
        board.RaycastTarget = false;
        board.Rect.AnchoredPosition = new Vector2(0, 0);
        var view = UiKit.Rect(gallery, "Scroll", ViewSize, new Vector2(0, 24));
        // Fully transparent, so it paints nothing. Unlike the board it keeps its default raycast
        // setting, so that a drag can also begin between cells.
        view.Owner.Add<Image>().Color = new Color(1, 1, 1, 0);
        view.Owner.Add<ClipArea>();
        var content = UiKit.Rect(view.Owner, "Content", new Vector2(0, ViewSize.Y));
        // Starts with no width and is held by its left edge, so that added width extends to the
        // right and the first page begins at the view's left side.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.Owner.Add<RowLayout>(r =>
        {
            r.Spacing = SkinCell.PageSpacing;
            r.ChildAlignment = Alignment.Left;
        });
        // The strip's last child stays last: pages are put in before it.
        UiKit.Rect(content.Owner, "End", new Vector2(0, ViewSize.Y));
        // Sits on the same object as the ClipArea, so pages that slide sideways out of the view
        // are cut off at its edge.
        view.Owner.Add<ScrollRectEx>(s =>
        {
            s.Content = content;
            s.Vertical = false;
        });

        // The row is 40 high and centred 20 below half the view's height. With the view raised by
        // 24, that leaves a gap of 24 between the cells and the dots' row.
        var dots = UiKit.Rect(gallery, "PageIcons", new Vector2(500, 40), new Vector2(0, -ViewSize.Y / 2 - 20)).Owner;
        dots.Add<RowLayout>(r =>
        {
            r.Spacing = 16;
            r.ChildAlignment = Alignment.Center;
        });
        return (content.Owner, dots);
    }

    /// <summary>
    /// Neither image takes raycasts, so the scenery does not catch touches.
    /// </summary>
    private static void Backdrop(SceneObject canvas)
    {
        var sky = UiKit.Rect(canvas, "Backdrop", Vector2.Zero).Owner.Add<Image>();
        sky.Rect.Stretch();
        sky.Color = Color.Hex("#8cc6ee");
        sky.RaycastTarget = false;
        // Anchored from the bottom left to the bottom right corner, so the width of 0 means no
        // more than the canvas width, while 360 is the real height.
        var ground = UiKit.Rect(canvas, "Ground", new Vector2(0, 360)).Owner.Add<Image>();
        ground.Rect.AnchorMin = Vector2.Zero;
        ground.Rect.AnchorMax = new Vector2(1, 0);
        ground.Rect.Pivot = new Vector2(0.5f, 0);
        ground.Rect.AnchoredPosition = Vector2.Zero;
        ground.Color = Color.Hex("#a8d68a");
        ground.RaycastTarget = false;
    }

    /// <summary>
    /// Pins a rect of fixed size to one point of its parent. The coin place, at anchor (1, 1) with
    /// (-136, -66), lies 136 left of and 66 below the top right corner.
    /// </summary>
    private static void Anchor(UiRect rect, Vector2 anchor, Vector2 at)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
    }
}
