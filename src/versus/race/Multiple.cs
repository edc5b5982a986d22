using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Scene;

/// <summary>
/// The root of the race scene. At its start it builds the same course under both lanes from the level reached on
/// the chosen difficulty, plans which of the rival's cuts will land, sets the racers' speed, watches for a stall or
/// a lost connection, and books the race when it ends.
/// </summary>
public sealed partial class Multiple : StageBase
{
    public const string SceneName = "Multiple";
    public const string MenuScene = "MultipleMenu";

    private static readonly PerRun<int> lv = new(1);

    public DataMultipleSystem? _DataMultipleSystem;

    /// <summary>One level table per difficulty, indexed by <see cref="Game.Multiple.Mode"/>.</summary>
    public List<DataMultiple> _DataMultiples = [];

    public Template? _TemplateGoal;
    public Template? _TemplatePhaseSpace;

    /// <summary>The user's lane root.</summary>
    public SceneObject? _Player1;

    /// <summary>The rival's lane root.</summary>
    public SceneObject? _Player2;

    public DataMultiple? _DataMultiple;
    public MultipleLevelData? _Level;
    public string _DebugString = "";

    private GameController? controller;
    private SceneManager? scenes;
    private SaveManager? save;

    /// <summary>The level being raced; set again at every start of the scene.</summary>
    public static int Lv
    {
        get => lv.Value;
        private set => lv.Value = value;
    }

    protected override void Init()
    {
        base.Init();
        if (GameController.Instance is { } c)
            c.Mode = GameMode.Multiple;
    }

    protected override void OnFirstFrame()
    {
        controller = GameController.Instance;
        scenes = SceneManager.Instance;
        save = SaveManager.Instance;
        var record = save?.Game.Multiple;
        var mode = record is null ? null : ModeRecord(record);

        _Action.Where(a => a == Action.Reload).Subscribe(_ => scenes?.Reload()).AddTo(this);
        _DataMultiple = _DataMultiples[(int)Game.Multiple.Info.Mode];
        Lv = RaceableLevel(_DataMultiple, mode?.Lv ?? 1);
        if (mode is not null)
            mode.Lv = Lv;
        if (controller is not null)
        {
            controller.MultipleSpeed = (_DataMultipleSystem?.BaseSpeed ?? 1f) * _DataMultiple.Speed;
            controller.MultipleSpeedRate = _DataMultiple.Speed;
        }
        CreateStage(Lv);
        WatchConnection();
        if (controller is null || record is null || mode is null)
            return;
        OnMatchEnd().Subscribe(s => Book(record, mode, s)).AddTo(this);
        var winsAtStart = record.WinCount;
        OnMatchEnd().Subscribe(_ => Report(record, mode, winsAtStart)).AddTo(this);
    }

    /// <summary>The current difficulty's saved record; the save loader pads the list to one per difficulty.</summary>
    private static SaveManager.MultipleModeData ModeRecord(SaveManager.MultipleData record)
    {
        record.Modes ??= [];
        var i = (int)Game.Multiple.Info.Mode;
        while (record.Modes.Count <= i)
            record.Modes.Add(new SaveManager.MultipleModeData());
        return record.Modes[i];
    }

    /// <summary>
    /// The saved level when the table has it; a level it lacks, from an edited or damaged save, is brought into the
    /// table's range, so that the race is still run and booked.
    /// </summary>
    internal static int RaceableLevel(DataMultiple table, int saved)
    {
        if (table.Levels.Count == 0 || table.Levels.Any(l => l.No == saved))
            return saved;
        var clamped = Math.Clamp(saved, table.Levels.Min(l => l.No), table.Levels.Max(l => l.No));
        return table.Levels.Any(l => l.No == clamped) ? clamped : table.Levels[0].No;
    }

    private Observable<GameStatus> OnMatchEnd() =>
        controller!.OnStatusObservable().Where(s => s is GameStatus.GameOver or GameStatus.Complete).Take(1);
}
