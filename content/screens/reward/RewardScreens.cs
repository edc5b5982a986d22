/*
 * Builds the scene objects of three reward popups and, through Build, the RewardController that
 * goes with them. Each popup pairs a studio from RewardStudio.Build, where the model is filmed,
 * with a window on the canvas that shows the studio camera's picture. Page1 puts the question and
 * Page2, hidden at first, holds the celebration. The presenter component goes on the panel last,
 * once the marker, buttons and pages it is given exist. Build makes the popups too, so a scene
 * calls either Build or Popups; calling both would make a second set.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Screens.Reward;

/// <summary>
/// The stage scene's skin rewards: the queue controller under the stage root, and the three reward popups, each a
/// rounded window around a picture of its live model, with an offer page and a celebration page.
/// </summary>
public static class RewardScreens
{
    /// <summary>
    /// Half this height, 390, is the distance from the window's centre to its top and bottom edges,
    /// and the title and the side buttons are placed from it. The main buttons, the texts and the
    /// picture use fixed offsets, so check those by hand when the size changes.
    /// </summary>
    private static readonly Vector2 WindowSize = new(560, 780);
    private static readonly Vector2 PictureSize = new(440, 440);
    private static readonly Vector2 MainButton = new(380, 96);
    private static readonly Vector2 SideButton = new(260, 76);

    public static void Build(SceneObject stageRoot, SceneObject canvas)
    {
        var avatars = DataTables.Load<DataAvatar>("DataAvatar");
        var system = DataTables.Load<DataSystem>("DataSystem");
        stageRoot
            .AddChild("RewardController")
            .Add<RewardController>(c =>
            {
                c._DataAvatar = avatars;
                c._DataSystem = system;
            });
        Popups(stageRoot, canvas, system);
    }

    /// <summary>The three reward popups alone, for a scene that shows a skin's celebration but earns none itself.</summary>
    public static void Popups(SceneObject root, SceneObject canvas) => Popups(root, canvas, DataTables.Load<DataSystem>("DataSystem"));

    /// <summary>
    /// The index sets the studio's place along x in steps of 40, giving 0, 40 and 80. Each popup
    /// needs an index of its own, or two models would stand on the same spot and appear in each
    /// other's pictures.
    /// </summary>
    private static void Popups(SceneObject root, SceneObject canvas, DataSystem system)
    {
        BuildOffer<KestroGame.App.Presenter.Reward>(root, canvas, 0, "Reward", system);
        BuildOffer<RewardSpecial>(root, canvas, 1, "RewardSpecial", system);
        BuildAchievement(root, canvas, 2, system);
    }

    /// <summary>
    /// The type's name becomes the name of the panel and the start of the studio's, while texts is
    /// the prefix of the text keys: "RewardSpecial" reads RewardSpecial_Title and
    /// RewardSpecial_Desc. The button captions use the same Reward_ keys for both offers.
    /// </summary>
    private static void BuildOffer<T>(SceneObject stageRoot, SceneObject canvas, int index, string texts, DataSystem system)
        where T : RewardOffer, new()
    {
        var studio = RewardStudio.Build(stageRoot, typeof(T).Name, index);
        var (panel, root, window) = Window(canvas, typeof(T).Name, texts + "_Title", studio);

        var page1 = Page(window, "Page1");
        Text(page1, "Desc", TextData.Get(texts + "_Desc"), -205);
        var get = UiKit.Button(page1, "ButtonGet", TextData.Get("Reward_Get"), Icon.Play, MainButton, UiKit.Palette.Green);
        get.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -300);
        // Below the window, smaller and quieter than the offer itself.
        var noThx = UiKit.Button(page1, "ButtonNoThx", TextData.Get("Reward_NoThx"), Icon.Close, SideButton, UiKit.Palette.Blue);
        // The centre lands at -780 / 2 - 64 = -454. With a height of 76 the button's top edge is
        // at -416, 26 units under the window's edge at -390.
        noThx.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -WindowSize.Y / 2 - 64);

        var page2 = Celebration(window, studio);
        panel.Add<T>(r =>
        {
            r._DataSystem = system;
            r._SrcAvatar = studio.Marker;
            r._BtnGet = get;
            r._BtnNoThx = noThx;
            r._Page1 = page1;
            r._Page2 = page2;
        });
    }

    private static void BuildAchievement(SceneObject stageRoot, SceneObject canvas, int index, DataSystem system)
    {
        var studio = RewardStudio.Build(stageRoot, nameof(RewardAchievement), index);
        var (panel, root, window) = Window(canvas, nameof(RewardAchievement), "RewardAchievement_Title", studio);

        var page1 = Page(window, "Page1");
        // No text key is looked up for this description, unlike in the offers; the label itself is
        // handed to the component as _TextDesc.
        var desc = Text(page1, "Desc", "", -205);
        var use = UiKit.Button(page1, "ButtonUse", TextData.Get("RewardAchievement_Use"), Icon.Check, MainButton, UiKit.Palette.Green);
        use.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -300);
        var dontUse = UiKit.Button(
            page1,
            "ButtonDontUse",
            TextData.Get("RewardAchievement_DontUse"),
            Icon.Close,
            SideButton,
            UiKit.Palette.Blue
        );
        dontUse.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -WindowSize.Y / 2 - 64);

        var page2 = Celebration(window, studio);
        panel.Add<RewardAchievement>(r =>
        {
            r._DataSystem = system;
            r._DataDailyBonus = DataTables.Load<DataDailyBonus>("DataDailyBonus");
            r._SrcAvatar = studio.Marker;
            r._BtnUse = use;
            r._BtnDontUse = dontUse;
            r._Page1 = page1;
            r._Page2 = page2;
            r._TextDesc = desc;
        });
    }

    /// <summary>The popup's panel and faded root, and the window with its title and picture.</summary>
    private static (SceneObject Panel, SceneObject Root, SceneObject Window) Window(
        SceneObject canvas,
        string name,
        string title,
        RewardStudio.Built studio
    )
    {
        var (panel, root) = ScreenKit.Popup(canvas, name);

        var window = UiKit.Panel(root, "Window", WindowSize).Owner;
        window.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 40);
        var caption = UiKit.Caption(window, "Title", TextData.Get(title), 48, new Vector2(480, 72), UiKit.Palette.Orange);
        caption.Rect.AnchoredPosition = new Vector2(0, WindowSize.Y / 2 - 62);

        // A sunken stage behind the model; the picture is clipped to it, so nothing of the model leaves the window.
        var stage = UiKit.Panel(window, "Stage", PictureSize + new Vector2(20, 20), UiKit.Palette.Sand).Owner;
        // The frame is 460 high around 50, so it spans -180 to 280. That keeps it under the title,
        // whose lower edge is at 328 - 36 = 292.
        stage.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 50);
        stage.Get<Image>()!.RaycastTarget = false;
        ModelStudio.Picture(stage, studio.Camera, PictureSize, Vector2.Zero);
        return (panel, root, window);
    }

    private static SceneObject Celebration(SceneObject window, RewardStudio.Built studio)
    {
        var page = Page(window, "Page2");
        UiKit
            .Caption(page, "Hooray", TextData.Get("Reward_Celebrate"), 52, new Vector2(480, 76), UiKit.Palette.Orange)
            .Rect.AnchoredPosition = new Vector2(0, -228);
        Text(page, "TapToContinue", TextData.Get("Reward_TapToContinue"), -306);
        // The emitters become children of this page, so they switch on and off with it, but
        // StudioPin holds them at an anchor in the studio, where the camera films them beside the
        // model.
        RewardConfetti.Build(page, studio.Root);
        page.SetActive(false);
        return page;
    }

    private static SceneObject Page(SceneObject window, string name) => Stretched(window, name);

    private static Label Text(SceneObject parent, string name, string text, float y)
    {
        var label = UiKit.Caption(parent, name, text, 30, new Vector2(480, 64), UiKit.Palette.Ink, outlined: false);
        label.Rect.AnchoredPosition = new Vector2(0, y);
        return label;
    }

    /// <summary>
    /// Anchors at opposite corners with no size difference make the page cover its window exactly,
    /// so offsets on a page are measured from the same centre as offsets on the window.
    /// </summary>
    private static SceneObject Stretched(SceneObject parent, string name)
    {
        var rect = parent.AddChild(name).Add<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect.Owner;
    }
}
