using Kestro.Engine;
using KestroGame.App.Game.Multiple;
using KestroGame.Core;
using KestroGame.Data;
using R3;
using Tilvane;

namespace KestroGame.App.Manager;

/// <summary>
/// The play status of a stage scene, which every screen, character and rope listens to, and the facts of the
/// attempt they read. A new controller comes with every load of the scene; only <see cref="Transition"/> crosses
/// loads, and tells the next start how to begin.
/// </summary>
public sealed class GameController : Singleton<GameController>
{
    public enum TransitionType
    {
        None = 0,
        Top = 1,
        Startup = 2,
        Skip = 3,
    }

    private static readonly PerRun<TransitionType> transition = new(() => TransitionType.Top);

    private readonly List<SceneObject> _Cats = [];
    private readonly ReactiveProperty<int> _CatsGaugeStream = new(0);
    private readonly PlayerData?[] _PlayerData = new PlayerData?[(int)ControllerType.Max];
    private float _GoalPos;

    public int StageNo { get; set; }
    public int StageDisplayNo { get; set; }
    public GameMode Mode { get; set; } = GameMode.Normal;
    public ReactiveProperty<GameStatus> _StatusStream { get; } = new(GameStatus.Init);

    /// <summary>How the next start of a stage scene begins; read once at a controller's first frame.</summary>
    public static TransitionType Transition
    {
        get => transition.Value;
        set => transition.Value = value;
    }

    public int CatsNum { get; set; }
    public float MultipleSpeed { get; set; }
    public float MultipleSpeedRate { get; set; }

    public bool IsPlayable => _StatusStream.Value == GameStatus.Play;

    public Observable<GameStatus> OnStatusObservable() => _StatusStream;

    public void SetStatus(GameStatus status) => _StatusStream.Value = status;

    public void AddCat(SceneObject cat)
    {
        if (Mode != GameMode.Cat)
            Mode = GameMode.Cat;
        _Cats.Add(cat);
        _CatsGaugeStream.Value = 0;
        CatsNum++;
    }

    /// <summary>A character finished its goal walk; the last one out completes the stage.</summary>
    public void RemoveCat(SceneObject cat)
    {
        _Cats.Remove(cat);
        // Every walk-out counts, so the gauge publishes even when the value would repeat.
        _CatsGaugeStream.OnNext(_CatsGaugeStream.Value + 1);
        if (_Cats.Count == 0)
            SetStatus(GameStatus.Complete);
    }

    public Observable<int> OnCatsGauge() => _CatsGaugeStream;

    public void SetActor(ControllerType type, SceneObject racer)
    {
        var data = new PlayerData { InitialPos = racer.Position.X };
        data.RateStream = Observable
            .EveryUpdate()
            .TakeWhile(_ => racer.IsAlive())
            .Select(_ => racer.Position.X)
            .DistinctUntilChanged()
            .Select(x => Math.Clamp((x - data.InitialPos) / (_GoalPos - data.InitialPos), 0f, 1f));
        _PlayerData[(int)type] = data;
    }

    /// <summary>Whether the lane's racer has registered, so that its progress can be followed.</summary>
    public bool HasActor(ControllerType type) => _PlayerData[(int)type] is not null;

    /// <summary>The lane's progress from 0 to 1; there is none before <see cref="SetActor"/> for the lane.</summary>
    public Observable<float> GetPlayerProgressObservable(ControllerType type) =>
        _PlayerData[(int)type]?.RateStream ?? throw new InvalidOperationException($"no racer registered for {type}");

    public void SetGoalPos(float x) => _GoalPos = x;

    protected override void OnCreate()
    {
        if (Instance != this)
            Runtime.Destroy(Owner);
    }

    protected override void OnFirstFrame()
    {
        // The Init reaction runs inside its subscribe call: subscribers that already exist see the first status
        // while Transition still holds its old value.
        On(
            GameStatus.Init,
            c =>
            {
                c.Log.Info("GameStatus Init");
                c.SetStatus(c.FirstStatus());
                Transition = TransitionType.None;
            }
        );
        On(GameStatus.Top, static c => c.Log.Info("GameStatus Top"));
        On(GameStatus.Startup, static c => c.Log.Info("GameStatus Startup"));
        On(
            GameStatus.Play,
            static c =>
            {
                c.Log.Info("GameStatus Play");
                // The first cut's guide belongs to the stages; the race has screens of its own.
                if (c.Mode != GameMode.Multiple && c.Runtime.Settings.GetInt("Level", 0) == 0)
                    _ = new GuideUI_Vashmire(null, GuideType.Level);
            }
        );
        On(GameStatus.GameOver, static c => c.Log.Info("GameStatus GameOver"));
        On(GameStatus.Complete, static c => c.Log.Info("GameStatus Complete"));
    }

    // The status stream never completes, not even with its controller: each subscriber ends with its own owner.
    protected override void OnDestroyed() => _CatsGaugeStream.Dispose();

    private void On(GameStatus status, Action<GameController> reaction) =>
        _StatusStream.Where(s => s == status).Subscribe(this, (_, c) => reaction(c)).AddTo(this);

    private GameStatus FirstStatus() =>
        Transition switch
        {
            TransitionType.None => UIManager.Instance is { IsShowModeUnlock: true } ? GameStatus.Startup : GameStatus.Play,
            TransitionType.Top => SaveManager.Instance?.Game.Stages.Count >= 2 ? GameStatus.Top : GameStatus.Play,
            TransitionType.Startup => GameStatus.Startup,
            _ => GameStatus.Skip,
        };

    /// <summary>One versus lane's racer: where it started and its progress towards the goal.</summary>
    public sealed class PlayerData
    {
        public float InitialPos { get; set; }
        public Observable<float> RateStream { get; set; } = Observable.Empty<float>();
    }
}
