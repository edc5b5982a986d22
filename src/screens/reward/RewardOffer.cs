using Kestro.Engine;
using Kestro.Engine.Reactive;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// A skin offered for a rewarded video: the offer page shows the model and the get button, the decline button
/// comes after a pause, and a watched video grants the skin and turns the page to the dancing celebration.
/// Opened for a skin already owned, it only celebrates.
/// </summary>
public abstract class RewardOffer : RewardBase
{
    public Button? _BtnGet;
    public Button? _BtnNoThx;
    public SceneObject? _Page1;
    public SceneObject? _Page2;

    /// <summary>One event for each rewarded video watched to the end.</summary>
    protected readonly Subject<Unit> completedVideo = new();

    private RewardStage stage;
    private SceneObject? model;
    private Silhouette? silhouette;
    private readonly CelebrationTap tap = new();

    /// <summary>The rewarded video's position name.</summary>
    protected abstract string VideoName { get; }

    /// <summary>The model that the popup shows now.</summary>
    internal SceneObject? Model => model;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        stage = RewardStage.Of(_SrcAvatar);

        completedVideo.Take(1).Subscribe(this, static (_, r) => r.Grant()).AddTo(this);
        OnOpen().Where(this, static (_, r) => r._Param is { IsGot: false }).Subscribe(this, static (_, r) => r.Offer()).AddTo(this);
        OnOpen().Where(this, static (_, r) => r._Param is { IsGot: true }).Subscribe(this, static (_, r) => r.CelebrateOwned()).AddTo(this);
        OnOfferPage(_BtnGet).Subscribe(this, static (_, r) => MyAD.OpenVideo(r.VideoName, r.onAdPlayed)).AddTo(this);
        OnOfferPage(_BtnNoThx).Subscribe(this, static (_, r) => r.CloseEx()).AddTo(this);
        this.FrameAsObservable()
            .Where(this, static (_, r) => r.IsShow && IsActive(r._Page1) && !IsActive(r._BtnGet?.Owner))
            .Subscribe(this, static (_, r) => r.NoVideo())
            .AddTo(this);
        this.FrameAsObservable()
            .Where(this, static (_, r) => r.IsShow && IsActive(r._Page2))
            .Where(this, static (_, r) => r.tap.Ends(r.Runtime.Input, r.Runtime.Time.FrameCount))
            .Subscribe(this, static (_, r) => r.CloseEx())
            .AddTo(this);
        SubscribeWatched(completedVideo.Take(1));
    }

    /// <summary>What a watched video reports besides the grant; subscribed after the popup's own rules.</summary>
    protected virtual void SubscribeWatched(Observable<Unit> watched) { }

    /// <summary>Whether the offer shows the model as a silhouette until the video is watched.</summary>
    protected virtual bool IsSilhouette => false;

    /// <summary>What an offer does besides showing itself, once its model stands and its pages are set.</summary>
    protected virtual void OnOffered() { }

    protected virtual void OnNoVideo() { }

    /// <summary>The rewarded video's answer.</summary>
    public void onAdPlayed(bool played)
    {
        // A late answer can come after the popup has gone with the stage it was offered on.
        if (!played || IsDestroyed)
            return;
        Log.Info("onADPlayed - " + GetType().Name);
        _BtnGet?.Owner.SetActive(false);
        completedVideo.OnNext(Unit.Default);
        ShowPage(celebrating: true);
    }

    private Observable<Unit> OnOfferPage(Button? button) =>
        button is null
            ? Observable.Empty<Unit>()
            : button
                .OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
                .Where(this, static (_, r) => r.IsShow && IsActive(r._Page1));

    private void Grant()
    {
        if (SaveManager.Instance is not { } save || _Param?.Data is not { } data)
            return;
        save.GetAvatarData(data.No).Status = SaveManager.SkinData.StatusType.Unlock;
        save.Game.AvatarSkin.EquipNo = data.No;
        save.Save();
    }

    private void Offer()
    {
        Replace(RewardModel.Place(_Param!.Data, stage));
        RewardModel.Animator(model)?.SetTrigger("Reward");
        if (IsSilhouette && model is not null)
            silhouette = Silhouette.Dress(model, _SrcAvatar);
        if (_SrcAvatar is not null)
            Runtime.DestroyNow(_SrcAvatar);
        _SrcAvatar = null;
        ShowPage(celebrating: false);

        _BtnNoThx?.Owner.SetActive(false);
        var delay = _DataSystem?.SkinRewardNoThxDelaySec ?? 3f;
        Observable
            .Timer(TimeSpan.FromSeconds(delay), Runtime.GameClock)
            .Where(this, static (_, r) => r.IsShow)
            .Subscribe(this, static (_, r) => r._BtnNoThx?.Owner.SetActive(true))
            .AddTo(this);

        completedVideo.Take(1).Subscribe(this, static (_, r) => r.Celebrate()).AddTo(this);
        OnOffered();
        _BtnGet?.Owner.SetActive(MyAD.IsVideoReady(VideoName));
    }

    private void Celebrate()
    {
        silhouette?.Restore();
        silhouette = null;
        ShowPage(celebrating: true);
        RewardModel.SlowParticles(_Page2);
        RewardModel.Dance(model);
    }

    private void CelebrateOwned()
    {
        Replace(RewardModel.Place(_Param!.Data, stage));
        RewardModel.Dance(model);
        _SrcAvatar?.SetActive(false);
        ShowPage(celebrating: true);
        RewardModel.SlowParticles(_Page2);
    }

    private void NoVideo()
    {
        OnNoVideo();
        CloseEx();
    }

    private void Replace(SceneObject? next)
    {
        if (model is not null)
            Runtime.DestroyNow(model);
        model = next;
    }

    private void ShowPage(bool celebrating)
    {
        _Page1?.SetActive(!celebrating);
        _Page2?.SetActive(celebrating);
        if (celebrating)
            tap.Shown(Runtime.Time.FrameCount);
    }

    private static bool IsActive(SceneObject? page) => page is { ActiveSelf: true };

    protected override void OnDestroyed() => completedVideo.Dispose();
}
