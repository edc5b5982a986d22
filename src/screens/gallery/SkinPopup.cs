/*
 * Runs one popup through opening, purchase and closing for the skin passed in its parameter.
 * Opened builds the model and sets price, which CanBuy and Buy then rely on. Buy saves the
 * purchase and shows a reward popup, with handedOver telling Closed to leave the mask hidden
 * meanwhile. AfterReward, or Closed when nothing was handed over, shows the mask again.
 */
using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The detail of a locked skin: its model on a background of its lock kind, and either a price in coins (a skin
/// of a video or a bonus cage can be bought) or what unlocks it. A purchase equips the skin and hands over to the
/// reward celebration; whatever way the popup goes, the gallery behind it comes back.
/// </summary>
public sealed class SkinPopup : UIBase
{
    /// <summary>
    /// The values are indexes into _Bgs, so that list must keep this order.
    /// </summary>
    public enum BgType
    {
        Normal = 0,
        Special = 1,
        Achievement = 2,
    }

    public DataDailyBonus? _DataDailyBonus;
    public SceneObject? _Mask;
    public SceneObject? _Mesh;
    public SceneObject? _Price;
    public SceneObject? _Desc;
    public List<Image> _Bgs = [];
    public Button? _Bg;

    private DataAvatar.SkinData? skin;
    private SceneObject? model;
    /// <summary>
    /// Set on each opening that has a skin; 0 means the skin is not for sale, which CanBuy refuses.
    /// </summary>
    private int price;
    private Button? decide;
    private Label? priceText;
    private Label? descText;

    // True while a reward popup that followed a purchase is up: the gallery comes back when that one closes.
    private bool handedOver;

    internal DataAvatar.SkinData? Skin => skin;

    internal int Price => price;

    internal SceneObject? Model => model;

    protected override void OnFirstFrame()
    {
        decide = _UI.FindObject("ButtonDecide")?.Get<Button>();
        priceText = _Price?.GetInChildren<Label>(includeInactive: true);
        descText = _Desc?.GetInChildren<Label>(includeInactive: true);
        OnOpen().Subscribe(this, static (_, p) => p.Opened()).AddTo(this);
        // The balance is tested again at the press, whatever state the button was given on
        // opening.
        OnDecideObservable().Where(this, static (_, p) => p.CanBuy).Subscribe(this, static (_, p) => p.Buy()).AddTo(this);
        OnCancelObservable().Subscribe(this, static (_, p) => p.ShowMask()).AddTo(this);
        OnClose().Subscribe(this, static (_, p) => p.Closed()).AddTo(this);
        _Bg?.OnClick.Where(this, static (_, p) => p.IsShow && !IsTransition).Subscribe(this, static (_, p) => p.OnCancel()).AddTo(this);
    }

    /// <summary>
    /// The exact amount is enough: at a price of 300, 300 coins buy and 299 do not.
    /// </summary>
    private bool CanBuy => skin is not null && price > 0 && (SaveManager.Instance?.Game.Coin ?? 0) >= price;

    private void Opened()
    {
        skin = _PopupParam?.GetParam<DataAvatar.SkinData>();
        if (skin is null)
            return;
        // Clears a model left from an earlier opening, so that two never stand at the marker.
        if (model.IsAlive())
            Runtime.Destroy(model!);
        model = null;
        if (skin.Load() is { } template && _Mesh is { } marker)
        {
            // The marker only lends its parent and pose; it is hidden here and shown again in
            // Closed.
            model = template.Instantiate(marker.Parent);
            model.LocalPosition = marker.LocalPosition;
            model.LocalRotation = marker.LocalRotation;
            model.LocalScale = marker.LocalScale;
            marker.SetActive(false);
            if (model.GetInChildren<AnimationController>(includeInactive: true) is { } anim)
                anim.KeepStateOnDisable = true;
            model.Add<IdleToggle>();
        }

        foreach (var bg in _Bgs)
            bg.Owner.SetActive(false);
        // Every lock kind other than Video and Special falls to Achievement, matching the
        // description branch below.
        var kind = skin.Lock switch
        {
            DataAvatar.LockType.Video => BgType.Normal,
            DataAvatar.LockType.Special => BgType.Special,
            _ => BgType.Achievement,
        };
        // With a shorter list no background is shown, instead of an index error.
        if ((int)kind < _Bgs.Count)
            _Bgs[(int)kind].Owner.SetActive(true);

        _Price?.SetActive(false);
        _Desc?.SetActive(false);
        if (skin.Lock is DataAvatar.LockType.Video or DataAvatar.LockType.Special)
        {
            _Price?.SetActive(true);
            if (priceText is not null)
                priceText.Text = skin.Coin.ToString(CultureInfo.InvariantCulture);
            if (decide is not null)
                decide.Interactable = (SaveManager.Instance?.Game.Coin ?? 0) >= skin.Coin;
            price = skin.Coin;
        }
        else
        {
            _Desc?.SetActive(true);
            if (descText is not null && _DataDailyBonus is not null)
                descText.Text = DataAvatar.LockDescText(_DataDailyBonus, skin);
            if (decide is not null)
                decide.Interactable = false;
            // Overwrites the price of a skin shown earlier, which would otherwise let CanBuy pass.
            price = 0;
        }
        _Mask?.SetActive(false);
    }

    private void Buy()
    {
        if (SaveManager.Instance is not { } save || skin is not { } bought)
            return;
        // CanBuy has let the press through, so the balance covers the price and does not go below
        // zero.
        save.Game.Coin -= price;
        save.GetAvatarData(bought.No).Status = SaveManager.SkinData.StatusType.Unlock;
        save.Game.AvatarSkin.EquipNo = bought.No;
        // Saved before the celebration is shown, so the purchase does not depend on that popup.
        save.Save();

        var payload = new RewardBase.Param { IsGot = true, Data = bought };
        model?.SetActive(false);
        var name = bought.Lock == DataAvatar.LockType.Special ? "RewardSpecial" : "Reward";
        // Raised before Show, so that if this popup closes during that call, Closed already leaves
        // the mask alone.
        handedOver = true;
        var param = new PopupParam().SetParam(payload).SetClose(AfterReward);
        PopupSystem.Instance?.Show(name, param);
        // No celebration in this build: the gallery comes back as the popup closes.
        if (param.UIBase is null)
            handedOver = false;
    }

    private void AfterReward()
    {
        // Lowered before Close, so that Closed takes its normal path. ShowMask below also covers
        // the case where this popup is already closed.
        handedOver = false;
        if (IsShow)
            Close();
        ShowMask();
    }

    private void Closed()
    {
        // With no skin, CanBuy is false until the next opening.
        skin = null;
        if (model.IsAlive())
            Runtime.Destroy(model!);
        model = null;
        _Mesh?.SetActive(true);
        if (!handedOver)
            ShowMask();
    }

    private void ShowMask() => _Mask?.SetActive(true);
}
