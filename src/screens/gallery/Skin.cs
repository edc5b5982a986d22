/*
 * Lays the table's skins out in pages and writes skins that are given away into the save. Init
 * applies the unlock-all setting, wires the buttons, then runs RefreshVideo before BuildPages,
 * because the page subscriptions read isAdReady. A finished video ends in OnVideo, which changes
 * the save; the cells notice the new EquipNo there by themselves. GoBack raises isTransition,
 * which stops both the back and the video button.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Scene;

/// <summary>
/// The skin gallery, opened over another scene: the skins in pages of six, the coin counter, the settings, the way
/// back down the scene stack, and a video that gives a random skin among those a video unlocks.
/// </summary>
public sealed class Skin : Base
{
    public const string adName = "rotary_mfzs";

    public DataAvatar? _DataAvatar;
    public Button? _BtnBack;
    public Button? _BtnYinsi;
    public Button? _BtnProtocol;
    public Button? _BtnSetting;
    public Button? _BtnVideo;
    public SceneObject? _Content;
    public SceneObject? _PageIconRoot;
    public Template? _TemplateItem;
    public Template? _TemplateSkinPage;

    /// <summary>Where the gallery's own coin counter stands.</summary>
    public UiRect? _Coin;

    /// <summary>
    /// A snapshot taken by RefreshVideo, not a live check: a video skin was still unowned and the
    /// ad was ready at that moment.
    /// </summary>
    public bool isAdReady;

    private SaveManager? save;
    private bool isTransition;
    private int videoSkins;
    private Action<bool> onVideo = null!;

    internal int VideoSkinsLeft => videoSkins;

    private IEnumerable<DataAvatar.SkinData> Rows => _DataAvatar?.Skins ?? [];

    protected override void Init()
    {
        base.Init();
        save = SaveManager.Instance;
        // Runs before RefreshVideo, so that the count of video skins is taken after the unlocking.
        if (YT.GameCtrl.inst.gameConfigs.allUnlock)
            unlockAllSkin();

        _BtnYinsi?.OnClick.Subscribe(_ => Zq.CoreManager.Instance.OpenPrivacyPolicy()).AddTo(this);
        _BtnProtocol?.OnClick.Subscribe(_ => Zq.CoreManager.Instance.OpenUserAgreementByWeb()).AddTo(this);
        _BtnYinsi?.Owner.SetActive(false);
        _BtnProtocol?.Owner.SetActive(false);
        _BtnSetting?.OnClick.Subscribe(_ => UIManager.Instance?.Show("SettingPopup")).AddTo(this);
        // The throttle drops repeated taps within ClickInterval; the flag then drops later ones
        // while the scene is already leaving.
        _BtnBack
            ?.OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(this, static (_, s) => !s.isTransition)
            .Subscribe(this, static (_, s) => s.GoBack())
            .AddTo(this);
        // The name test skips Showed events of other scenes, and Take(1) keeps a later one from
        // showing the counter again.
        _Stream
            .Where(this, static (e, s) => e.Event == SceneEvent.Showed && e.Name == s.Owner.Name)
            .Take(1)
            .Subscribe(this, static (_, s) => Coin.Show(s._Coin))
            .AddTo(this);

        RefreshVideo();
        BuildPages();

        onVideo = OnVideo;
        _BtnVideo
            ?.OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(this, static (_, s) => !s.isTransition)
            .Subscribe(this, static (_, s) => MyAD.OpenVideo(adName, s.onVideo))
            .AddTo(this);
    }

    /// <summary>Gives the player every skin not owned yet, saving after each.</summary>
    public void unlockAllSkin()
    {
        if (save is null)
            return;
        // ToList fixes the set first: Owned reads the save's list, which must not be queried
        // lazily while the loop body changes the save.
        foreach (var row in Rows.Where(r => !Owned(r.No)).ToList())
        {
            save.GetAvatarData(row.No).Status = SaveManager.SkinData.StatusType.Unlock;
            save.Save();
        }
    }

    /// <summary>
    /// Ownership is the presence of an entry with this number; its Status is not looked at. Without
    /// a save nothing counts as owned.
    /// </summary>
    private bool Owned(int no) => save?.Game.AvatarSkin.Skins.Exists(s => s.No == no) ?? false;

    private List<DataAvatar.SkinData> VideoSkinsNotOwned() => Rows.Where(r => r.Lock == DataAvatar.LockType.Video && !Owned(r.No)).ToList();

    /// <summary>
    /// Has to run again after a grant, since the count, the flag and the button change only here
    /// together.
    /// </summary>
    private void RefreshVideo()
    {
        videoSkins = VideoSkinsNotOwned().Count;
        isAdReady = videoSkins > 0 && MyAD.IsVideoReady(adName);
        _BtnVideo?.Owner.SetActive(isAdReady);
    }

    private void BuildPages()
    {
        if (_Content is null || _TemplateSkinPage is null || _TemplateItem is null)
            return;
        SceneObject? current = null;
        var i = 0;
        foreach (var row in Rows)
        {
            // Pages open at every sixth row: 14 rows give pages at i = 0, 6 and 12 with Index 0, 1
            // and 2, the last holding two cells.
            if (i % 6 == 0)
            {
                current = _TemplateSkinPage.Instantiate(_Content);
                // Count - 2 is the slot before the last one. With one child already in _Content
                // the first page gets index 0 and the second index 1, so the pages keep their
                // order and that child stays last. Max covers an empty _Content, where the result
                // would be -1.
                current.SetSiblingIndex(Math.Max(_Content.Children.Count - 2, 0));
                var page = current.Get<PageItem>()!;
                page.Root = _PageIconRoot;
                page.Index = i / 6;
                // isAdReady is read at each report, so a page turn after a grant follows the
                // refreshed value.
                page.OnNormalPageObservable()
                    .Subscribe(this, static (video, s) => s._BtnVideo?.Owner.SetActive(video && s.isAdReady))
                    .AddTo(this);
            }
            // The cell blanks itself on its first frame if Data has no name, so Data must be set
            // before that.
            _TemplateItem.Instantiate(current).Get<SkinItem>()!.Data = row;
            i++;
        }
    }

    private void GoBack()
    {
        isTransition = true;
        Coin.Hide(_Coin);
        SceneManager.Instance?.Back();
    }

    private void OnVideo(bool played)
    {
        if (!played || save is null)
            return;
        var candidates = VideoSkinsNotOwned();
        // A skin bought with coins meanwhile may have taken the last one: then the video gives nothing.
        if (candidates.Count == 0)
        {
            Log.Info("gallery video: no video skin left to give");
            RefreshVideo();
            return;
        }
        // Each candidate draws a random key and the lowest wins: keys 50, 7 and 31 pick the
        // second.
        var pick = candidates.Select(c => (c, Key: Runtime.Random.Next())).OrderBy(static p => p.Key).First().c;
        // Unlocking, equipping and counting come before the one Save, so that they are stored
        // together.
        save.GetAvatarData(pick.No).Status = SaveManager.SkinData.StatusType.Unlock;
        save.Game.AvatarSkin.EquipNo = pick.No;
        save.Game.AvatarSkin.GARandomRewardCount++;
        save.Save();
        RefreshVideo();
        GAUtility.SendRewardRandom(save.Game.AvatarSkin.GARandomRewardCount);
    }
}
