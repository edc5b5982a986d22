/*
 * Presents an earned skin on two pages. Each opening places the model from the payload and marks
 * the skin unlocked in memory, then waits on the first page for a choice. Use equips the skin,
 * turns to the second page and plays the dance until a tap ends it; DontUse saves and dismisses
 * straight away. Both paths leave through CloseEx.
 */
using Kestro.Engine;
using Kestro.Engine.Reactive;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// A skin earned by play or by a daily-bonus day: it is the player's from the opening, and the player chooses
/// whether to wear it now (a dance) or not.
/// </summary>
public sealed class RewardAchievement : RewardBase
{
    public DataDailyBonus? _DataDailyBonus;
    public Button? _BtnUse;
    public Button? _BtnDontUse;
    public SceneObject? _Page1;
    public SceneObject? _Page2;
    public Label? _TextDesc;

    private RewardStage stage;
    private SceneObject? model;
    private readonly CelebrationTap tap = new();

    internal SceneObject? Model => model;

    protected override void OnFirstFrame()
    {
        // The base subscribes to OnOpen first, since Opened relies on _Param already holding this
        // opening's payload.
        base.OnFirstFrame();
        stage = RewardStage.Of(_SrcAvatar);

        OnOpen().Subscribe(this, static (_, r) => r.Opened()).AddTo(this);
        OnOfferPage(_BtnUse).Subscribe(this, static (_, r) => r.Use()).AddTo(this);
        OnOfferPage(_BtnDontUse).Subscribe(this, static (_, r) => r.DontUse()).AddTo(this);
        this.FrameAsObservable()
            .Where(this, static (_, r) => r.IsShow && r._Page2 is { ActiveSelf: true })
            .Where(this, static (_, r) => r.tap.Ends(r.Runtime.Input, r.Runtime.Time.FrameCount))
            .Subscribe(this, static (_, r) => r.CloseEx())
            .AddTo(this);
    }

    /// <summary>
    /// A missing button yields a stream that never fires. The page check drops clicks once Use has
    /// turned the page.
    /// </summary>
    private Observable<Unit> OnOfferPage(Button? button) =>
        button is null
            ? Observable.Empty<Unit>()
            : button
                .OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
                .Where(this, static (_, r) => r.IsShow && r._Page1 is { ActiveSelf: true });

    private void Opened()
    {
        // A repeated opening removes the model left by the previous one before placing its own.
        if (model is not null)
            Runtime.DestroyNow(model);
        var data = _Param?.Data;
        model = RewardModel.Place(data, stage);
        RewardModel.Animator(model)?.SetTrigger("Reward");
        _SrcAvatar?.SetActive(false);
        _Page1?.SetActive(true);
        _Page2?.SetActive(false);
        // With no payload the first page still shows, but nothing is unlocked and the description
        // keeps its text.
        if (data is null)
            return;
        // Owned from now on; the save is written by whichever button the player presses.
        SaveManager.Instance?.GetAvatarData(data.No).Status = SaveManager.SkinData.StatusType.Unlock;
        if (_TextDesc is not null && _DataDailyBonus is not null)
            _TextDesc.Text = DataAvatar.LockDescText(_DataDailyBonus, data);
    }

    private void Use()
    {
        _Page1?.SetActive(false);
        _Page2?.SetActive(true);
        // Starts the guard against a double tap: with a guard of 18 frames and the page turned at
        // frame 100, a press counts from frame 119.
        tap.Shown(Runtime.Time.FrameCount);
        RewardModel.SlowParticles(_Page2);
        if (SaveManager.Instance is { } save && _Param?.Data is { } data)
            save.Game.AvatarSkin.EquipNo = data.No;
        // The dance writes the save, the equipped skin with it.
        RewardModel.Dance(model);
        if (_Param?.Data is { } shown)
            GAUtility.SendAchievementSkin(shown.No);
    }

    private void DontUse()
    {
        // Declining still has to save, because Opened set the unlock only in memory; EquipNo is
        // left as it was.
        SaveManager.Instance?.Save();
        if (_Param?.Data is { } data)
            GAUtility.SendAchievementSkin(data.No);
        CloseEx();
    }
}
