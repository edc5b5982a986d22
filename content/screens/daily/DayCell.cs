using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Screens.Reward;
using KestroGame.App.Presenter.DailyBonus;
using KestroGame.Data;

namespace KestroContent.Screens.Daily;

/// <summary>
/// A day cell: a card whose colour tells the prize (cream coins, gold for a large pile, blue for a skin), with the
/// day above and the amount below; today glows orange, a taken day carries a tick, a day ahead is veiled.
/// </summary>
internal static class DayCell
{
    private static readonly Vector2 Size = new(100, 132);

    public static void Build(SceneObject o, DataDailyBonus daily, DataAvatar avatar)
    {
        o.Add<UiRect>().SizeDelta = Size;
        // Today's glow sits behind the card, a rim wider than it.
        var on = Overlay(o, "On", Color.Hex("#ff8a1e"), fill: false);
        var coin1 = Card(o, "Coin1", UiKit.Palette.Sand);
        Picture(coin1, Icon.Coin, 56, new Vector2(0, 2));
        var coin2 = Card(o, "Coin2", Color.Hex("#ffd66b"));
        Picture(coin2, Icon.Coin, 46, new Vector2(-14, -6));
        Picture(coin2, Icon.Coin, 46, new Vector2(14, -6));
        Picture(coin2, Icon.Coin, 50, new Vector2(0, 14));
        var skin = Card(o, "Skin", Color.Hex("#9fd2ff"));
        // The skin's portrait fills the card; a small gift in its corner tells a skin day at a glance.
        var portrait = UiKit.Rect(skin, "Portrait", new Vector2(84, 72), new Vector2(0, 2)).Owner;
        portrait.Add<RawImage>().RaycastTarget = false;
        var gift = Picture(skin, Icon.Gift, 30, new Vector2(30, -22));
        gift.Color = Color.Hex("#3c7fc8");

        var day = UiKit.Caption(o, "TextDay", "", 22, new Vector2(92, 28), UiKit.Palette.Ink, outlined: false);
        day.Rect.AnchoredPosition = new Vector2(0, 48);
        var amount = UiKit.Caption(o, "TextAmount", "", 26, new Vector2(92, 32));
        amount.Rect.AnchoredPosition = new Vector2(0, -46);

        var off = Overlay(o, "Off", new Color(0.25f, 0.2f, 0.15f, 0.45f), fill: true);
        var tick = Picture(off, Icon.Check, 64, Vector2.Zero);
        tick.Color = UiKit.Palette.Green;
        var gray = Overlay(o, "GrayOut", new Color(1f, 1f, 1f, 0.35f), fill: true);

        o.Add<DailyBonusItem>(c =>
        {
            c._DataAvatar = avatar;
            c._DataDailyBonus = daily;
            c._TextDay = day;
            c._TextAmount = amount;
            c._Frames = [coin1, coin2, skin, on, off, gray];
            c._TemplateIcon = Portrait;
        });
    }

    /// <summary>The rig that paints a skin day's portrait; each cell places its own far from the others.</summary>
    private static readonly Template Portrait = AvatarIconRig.Template("UI/DailyPortrait");

    private static SceneObject Card(SceneObject cell, string name, Color color)
    {
        var card = UiKit.Panel(cell, name, Size, color);
        card.RaycastTarget = false;
        card.Owner.SetActive(false);
        return card.Owner;
    }

    private static Image Picture(SceneObject parent, Icon icon, float size, Vector2 at)
    {
        var image = UiKit.Rect(parent, icon.ToString(), new Vector2(size, size), at).Owner.Add<Image>();
        image.Sprite = UiKit.Art(Runtime.Current).Icon(icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static SceneObject Overlay(SceneObject cell, string name, Color color, bool fill)
    {
        var image = UiKit.Rect(cell, name, fill ? Size : Size + new Vector2(12, 12)).Owner.Add<Image>();
        image.Sprite = fill ? UiKit.Art(Runtime.Current).Panel : UiKit.Art(Runtime.Current).Button;
        image.Kind = ImageKind.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        image.Owner.SetActive(false);
        return image.Owner;
    }
}
