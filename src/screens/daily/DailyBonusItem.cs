using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter.DailyBonus;

/// <summary>One day cell of the strip: its day, its prize, and whether it is taken, today's or still ahead.</summary>
public sealed class DailyBonusItem : Component
{
    public enum FrameType
    {
        Coin1 = 0,
        Coin2 = 1,
        Skin = 2,
        On = 3,
        Off = 4,
        GrayOut = 5,
    }

    public DataAvatar? _DataAvatar;
    public DataDailyBonus? _DataDailyBonus;
    public Label? _TextDay;
    public Label? _TextAmount;
    public List<SceneObject?> _Frames = [];

    /// <summary>The portrait renderer of a skin day (an <see cref="AvatarIcon"/> rig).</summary>
    public Template? _TemplateIcon;

    private ItemData? data;
    private IDisposable? subscription;

    public ItemData? Data => data;

    public SceneObject? GetFrame(FrameType type) => (int)type < _Frames.Count ? _Frames[(int)type] : null;

    /// <summary>Binds the cell to its day and redraws it at every selection of the strip.</summary>
    public void Set(ItemData item)
    {
        data = item;
        subscription?.Dispose();
        subscription = item.Stream?.Subscribe(Redraw).AddTo(this);
        if (item.Data.Item == DataDailyBonus.ItemType.Skin)
            Portrait(item);
    }

    private void Redraw(ItemData selected)
    {
        if (data is not { } item)
            return;
        _TextDay?.Text = TextData.Get("Daily_Item_Day", item.Day);
        var skin = item.Data.Item == DataDailyBonus.ItemType.Skin;
        _TextAmount?.Text = skin
            ? TextData.Get("Daily_Item_Skin")
            : item.Data.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var frame in _Frames)
            frame?.SetActive(false);
        var large = item.Data.Amount >= (_DataDailyBonus?.LargeCoinAmount ?? int.MaxValue);
        GetFrame(
            skin ? FrameType.Skin
            : large ? FrameType.Coin2
            : FrameType.Coin1
        )
            ?.SetActive(true);
        var state =
            item == selected ? FrameType.On
            : item.Day < selected.Day ? FrameType.Off
            : FrameType.GrayOut;
        GetFrame(state)?.SetActive(true);
    }

    /// <summary>Each cell renders far from the others, so that no two portraits share a camera's view.</summary>
    private void Portrait(ItemData item)
    {
        if (_TemplateIcon is null || _DataAvatar?.Skins?.Find(s => s.No == item.Data.Amount)?.Load() is not { } model)
            return;
        var renderer = _TemplateIcon.Instantiate(new Vector3(-1000f * item.Day, 0, 0), Quaternion.Identity);
        if (renderer.Get<AvatarIcon>() is not { } icon)
        {
            Runtime.Destroy(renderer);
            return;
        }
        icon.Create(
            model,
            false,
            texture =>
            {
                if (!IsDestroyed && GetFrame(FrameType.Skin)?.GetInChildren<RawImage>(includeInactive: true) is { } image)
                    image.Texture = texture;
                Runtime.Destroy(renderer);
            }
        );
    }
}
