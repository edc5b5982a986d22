using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Scene;

/// <summary>
/// The root of the stage scene "Game", loaded anew for every attempt. At its first frame it decides what to play,
/// places the stage's content and wires the reactions that end the attempt: clear, death, retry and skip.
/// </summary>
public sealed partial class Stage : StageBase
{
    public const int AnalyticsMaxStageNo = 300;
    public const float CameraFieldOfView = 42f;

    private static readonly TimeSpan ActionThrottle = TimeSpan.FromSeconds(0.1);
    private static readonly PerRun<GameMode> gameMode = new(() => GameMode.Undefined);
    private static readonly PerRun<bool> isRetry = new(false);
    private static readonly PerRun<int> level = new(0);

    public DataStage? _DataStage;
    public DataStage? _DataStageCat;
    public DataSystem? _DataSystem;
    public DataAvatar? _DataAvatar;

    private GameController controller = null!;
    private SceneManager? sceneManager;
    private SaveManager save = null!;
    private UIManager? uiManager;
    private SaveManager.StageData record = null!;
    private int stageIndex = -1;
    private bool retry;

    /// <summary>The mode requested for the next start; Undefined takes the saved one.</summary>
    public static GameMode GameMode
    {
        get => gameMode.Value;
        set => gameMode.Value = value;
    }

    /// <summary>The next start retries the same stage.</summary>
    public static bool _IsRetry
    {
        get => isRetry.Value;
        set => isRetry.Value = value;
    }

    /// <summary>The level for interstitials: the stage's place in the normal list, -1 outside the Normal mode.</summary>
    public static int levelId
    {
        get => level.Value;
        set => level.Value = value;
    }

    /// <summary>The rule table of the loaded stage scene, or none.</summary>
    public static DataSystem? GetDataSystem() => Runtime.Current.Scenes.Find<Stage>()?._DataSystem;

    public void unlockAllModes()
    {
        if (_DataSystem is not null)
        {
            _DataSystem.UnlockCat = 0;
            _DataSystem.UnlockMultiple = 0;
        }
        if (SaveManager.Instance is not { } s)
            return;
        s.Game.Unlock.Cat = true;
        s.Game.Unlock.Multiple = true;
        s.Save();
    }

    protected override void OnFrame()
    {
        if (Owner.FindChild("Main Camera")?.Get<Camera>() is { } camera)
            camera.FieldOfView = CameraFieldOfView;
    }

    protected override void OnFirstFrame()
    {
        if (YT.GameCtrl.inst.gameConfigs.allUnlock)
            unlockAllModes();
        if (GameController.Instance is not { } c || SaveManager.Instance is not { } s)
        {
            Log.Error("stage: the scene lacks its play-status controller or the save; nothing is played");
            return;
        }
        controller = c;
        save = s;
        sceneManager = SceneManager.Instance;
        uiManager = UIManager.Instance;
        var game = save.Game;

        if (GameMode == GameMode.Undefined)
            GameMode = SavedMode(game);
        if (GameMode == GameMode.Bonus && !MyAD.IsVideoReady("gift_mfzs"))
            GameMode = GameMode.Normal;
        SetNumbers(game);
        var template = ChooseRow(game);
        // A number without a row was just renumbered to the first row: the shown numbers follow it.
        SetNumbers(game);
        record = save.GetStageData(controller.Mode, controller.StageNo);
        template?.Instantiate(Owner);

        OnActions(a => a is Action.Reload or Action.Next).Subscribe(this, static (_, s) => s.sceneManager?.Reload());
        OnStatus(GameStatus.GameOver)
            .Delay(TimeSpan.FromSeconds(1), Runtime.GameClock)
            .Subscribe(this, static (_, s) => s.OnDeath())
            .AddTo(this);
        FadeManager.Instance?.BlackIn(0, null);
        Log.Info("当前解锁Cat ：" + game.Unlock.Cat);
        Log.Info("当前解锁Multiple ：" + game.Unlock.Multiple);
        var system = _DataSystem ?? new DataSystem();
        var d = controller.StageDisplayNo;
        // While a mode unlock is due, the two native-ad slots stay closed in the Normal mode.
        var due = (!game.Unlock.Cat && d >= system.UnlockCat) || (!game.Unlock.Multiple && d >= system.UnlockMultiple);
        MyLoadMsgAD.dontShow = due;
        MyYuanShengAD.dontShow = due;
        WireClear();

        if (controller.Mode == GameMode.Normal && !_IsRetry && record.Round != game.Round)
        {
            record.Analytics.Reset();
            record.Round = game.Round;
            game.RetryCount = 0;
        }
        retry = _IsRetry;
        OnStatus(GameStatus.Play).Where(_ => !retry).Subscribe(_ => StartAnalytics());
        _IsRetry = false;
        WireRetry();
    }

    /// <summary>
    /// The saved mode of the next start. The save only ever names a stage mode; any other value would leave the
    /// player in an empty stage at every start, so it plays the normal stage.
    /// </summary>
    private GameMode SavedMode(SaveManager.GameData game)
    {
        if (game.PlayingMode is GameMode.Normal or GameMode.Bonus or GameMode.Cat)
            return game.PlayingMode;
        Log.Warning($"stage: the saved mode {(int)game.PlayingMode} has no stages; playing the normal stage");
        return GameMode.Normal;
    }

    private void SetNumbers(SaveManager.GameData game)
    {
        switch (GameMode)
        {
            case GameMode.Cat:
                controller.Mode = GameMode.Cat;
                controller.StageNo = game.CatStageNo;
                controller.StageDisplayNo = 1 + (_DataStageCat?.Order.FindIndex(r => r.StageNo == game.CatStageNo) ?? -1);
                break;
            case GameMode.Bonus:
                controller.Mode = GameMode.Bonus;
                controller.StageNo = game.BonusStageNo;
                controller.StageDisplayNo = game.StageDisplayNo;
                break;
            default:
                controller.Mode = GameMode;
                controller.StageNo = game.PlayingStageNo;
                controller.StageDisplayNo = game.StageDisplayNo;
                break;
        }
    }

    /// <summary>
    /// The row of the stage to play and its template. A number without a row plays the list's first row, so a
    /// broken table or save never leaves the player in an empty stage; the save then names that row.
    /// </summary>
    private Template? ChooseRow(SaveManager.GameData game)
    {
        switch (controller.Mode)
        {
            case GameMode.Cat when _DataStageCat is { } cats:
            {
                var row = Row(cats.Order, r => r.StageNo, n => game.CatStageNo = n);
                levelId = -1;
                if (row is null)
                    return null;
                GameTJ.Level_Enter(stageIndex + 1, GameTJ.LevelTypes.Cat);
                return cats.LoadStage(row);
            }
            case GameMode.Bonus when _DataStage is { } stages:
            {
                var row = Row(stages.Bonus, r => r.StageNo, n => game.BonusStageNo = n);
                levelId = -1;
                if (row is null)
                    return null;
                GameTJ.Level_Enter(stageIndex + 1, GameTJ.LevelTypes.Special);
                return stages.LoadBonus(row);
            }
            case GameMode.Normal when _DataStage is { } stages:
            {
                var row = Row(stages.Order, r => r.StageNo, n => game.PlayingStageNo = n);
                if (row is null)
                    return null;
                levelId = stageIndex + 1;
                GameTJ.Level_Enter(stageIndex + 1, GameTJ.LevelTypes.Normal);
                return stages.LoadStage(row);
            }
            default:
                return null;
        }
    }

    private T? Row<T>(List<T> list, Func<T, int> no, Action<int> renumber)
        where T : class
    {
        stageIndex = list.FindIndex(r => no(r) == controller.StageNo);
        if (stageIndex >= 0)
            return list[stageIndex];
        if (list.Count == 0)
        {
            Log.Error($"stage: the {controller.Mode} list is empty; nothing is played");
            return null;
        }
        Log.Warning($"stage: {controller.Mode} stage {controller.StageNo} has no row; playing stage {no(list[0])}");
        stageIndex = 0;
        controller.StageNo = no(list[0]);
        renumber(controller.StageNo);
        return list[0];
    }

    private void StartAnalytics()
    {
        var d = controller.StageDisplayNo;
        if (record.Analytics.IsGAStart)
            return;
        switch (controller.Mode)
        {
            case GameMode.Normal when d <= AnalyticsMaxStageNo:
                GAUtility.SendLevelStart(d);
                break;
            case GameMode.Cat:
                GAUtility.SendCatStart(d);
                break;
            case GameMode.Bonus:
                GAUtility.SendBonusStart(d - 1, save.Game.AvatarSkin.BonusAvatarNo);
                break;
            default:
                return;
        }
        record.Analytics.IsGAStart = true;
        save.Save();
    }

    private void OnDeath()
    {
        MyAD.OpenPlaqueByLevel("level_fail", levelId);
        if (FadeManager.Instance is { } fade)
            fade.BlackOut(1, OnReload);
        else
            OnReload();
    }

    /// <summary>The stage actions as one reaction sees them: at most one in each 0.1 s.</summary>
    private Observable<Action> OnActions(Func<Action, bool> filter) =>
        _Action.ThrottleFirst(ActionThrottle, Runtime.GameClock).Where(filter);

    private Observable<GameStatus> OnStatus(GameStatus status) => controller.OnStatusObservable().Where(s => s == status);
}
