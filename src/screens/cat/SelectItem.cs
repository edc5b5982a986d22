/*
 * Draws one stage record at a time and turns clicks on its faces into actions. The list calls
 * ApplyUI whenever it lends the cell to a record, which places the cell and picks the face through
 * Face and ChooseFace. The playable face saves the stage and loads the game, the video face asks
 * for a video and then calls the list's unlock callback, and the locked face opens the shared tip.
 * The first frame must have run before a record can be drawn.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter.Cat;

/// <summary>One numbered cell of the cat stage list, with one face shown: playable, unlockable by a video, or locked.</summary>
public sealed class SelectItem : Component
{
    public const string VideoName = "mission_mfzs";

    public Button _Off = null!;
    public Button _On = null!;
    public Button _Video = null!;
    public Button _Locked = null!;
    /// <summary>
    /// Null until the first frame has run; the list reads that as "not ready to be lent".
    /// </summary>
    public Action<SelectItemParam>? _ApplyUI;

    private Action<SelectItemParam>? onUnlocked;
    private SceneObject? tipLocked;
    private SelectItemParam? param;
    private readonly List<Label> texts = [];
    private SaveManager? save;
    private SceneManager? scene;

    public bool Active
    {
        get => Owner.ActiveSelf;
        set => Owner.SetActive(value);
    }

    /// <summary>The record shown, none until the list first hands one over.</summary>
    public SelectItemParam? Param => param;

    public void ApplyUI(SelectItemParam p, Action<SelectItemParam>? unlocked, SceneObject? tip)
    {
        onUnlocked = unlocked;
        tipLocked = tip;
        if (Get<UiRect>() is { } rect)
            rect.AnchoredPosition = p.Center;
        // Goes to Face. The position and callbacks above are set even when this is still null.
        _ApplyUI?.Invoke(p);
    }

    protected override void OnFirstFrame()
    {
        save = SaveManager.Instance;
        scene = SceneManager.Instance;
        // Inactive children are included because the number has to be right on whichever face is
        // shown later.
        Owner.GetAllInChildren(texts, includeInactive: true);
        _Locked
            .OnClick.Where(this, static (_, c) => c.tipLocked is not null)
            .Subscribe(this, static (_, c) => c.tipLocked!.SetActive(true))
            .AddTo(this);
        _Video
            .OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(this, static (_, c) => c.onUnlocked is not null)
            .Subscribe(this, static (_, c) => c.WatchVideo())
            .AddTo(this);
        // The record check comes before Take(1), so a click on an empty cell does not use up the
        // only play.
        _On.OnClick.Where(this, static (_, c) => c.param is not null).Take(1).Subscribe(this, static (_, c) => c.Play()).AddTo(this);
        _ApplyUI = Face;
        // Returns the cell to the pool, now that _ApplyUI marks it as ready.
        Active = false;
    }

    private void WatchVideo()
    {
        // Kept in a local because the cell may be showing another record by the time the video
        // ends.
        var shown = param;
        MyAD.OpenVideo(
            VideoName,
            played =>
            {
                // The answer comes later: it unlocks the stage it was asked for, and only once.
                if (!played)
                    Log.Info("播放视频失败");
                else if (shown is not null && shown.CurrentStageIndex + 1 == shown.StageIndex)
                    onUnlocked?.Invoke(shown);
            }
        );
    }

    private void Play()
    {
        Stage.GameMode = GameMode.Cat;
        if (save is not null)
        {
            save.Game.CatStageNo = param!.Order.StageNo;
            save.Save();
        }
        GameController.Transition = GameController.TransitionType.None;
        scene?.Change("Game", true, null);
    }

    private void Face(SelectItemParam p)
    {
        param = p;
        foreach (var face in new[] { _Off, _On, _Video, _Locked })
            face.Owner.SetActive(false);
        ChooseFace(p).Owner.SetActive(true);
        // Stage index 0 reads "01", and index 99 reads "100".
        var number = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}", p.StageIndex + 1);
        foreach (var text in texts)
            text.Text = number;
    }

    private Button ChooseFace(SelectItemParam p)
    {
        // With current index 4, stages 0 to 4 are playable, stage 5 offers the video if one is
        // ready and is otherwise locked, and those from 6 on are locked. The allUnlock setting
        // makes all of them playable.
        if (YT.GameCtrl.inst.gameConfigs.allUnlock || p.StageIndex <= p.CurrentStageIndex)
            return _On;
        if (p.StageIndex == p.CurrentStageIndex + 1 && MyAD.IsVideoReady(VideoName))
            return _Video;
        return _Locked;
    }
}
