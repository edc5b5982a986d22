using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// Announces the modes that a normal clear has just reached: they wait from the clear until the next stage starts
/// up, and then one page each follows the other. Until the last page closes the stage flow starts up again and the
/// result screen holds back its celebration.
/// </summary>
public sealed class ModeUnlock : UIBase
{
    private static readonly PerRun<List<GameMode>> listUnlockMode = new(() => []);

    public DataSystem? _DataSystem;

    /// <summary>One page per <see cref="GameMode"/> value; the versus page at 2, the cat page at 3.</summary>
    public List<SceneObject?> _Roots = [];

    public Label? _TextMain;
    public Button? _BtnBg;

    private GameMode mode = GameMode.Undefined;
    private bool counted;

    /// <summary>The modes reached and not yet announced, in the order found; it lives for the whole run.</summary>
    public static List<GameMode> _ListUnlockMode => listUnlockMode.Value;

    protected override void OnFirstFrame()
    {
        OnOpen().Subscribe(_ => ShowNextPage()).AddTo(this);
        _BtnBg
            ?.OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(_ => IsShow && !IsTransition)
            .Subscribe(_ => Close())
            .AddTo(this);
        OnClose().Subscribe(_ => Closed()).AddTo(this);
        // The status hands over its current value at once, so the page handlers come first.
        if (GameController.Instance is { } controller)
        {
            var status = controller.OnStatusObservable();
            status
                .Where(s => s == GameStatus.Complete && controller.Mode == GameMode.Normal)
                .Subscribe(_ => Reached(controller.StageDisplayNo))
                .AddTo(this);
            status
                .Where(s => s == GameStatus.Startup && _ListUnlockMode.Count > 0)
                .Where(_ => controller.Mode is GameMode.Normal or GameMode.Bonus)
                .Subscribe(_ => Open())
                .AddTo(this);
        }
    }

    private void Reached(int clearedNo)
    {
        if (SaveManager.Instance is not { } save || _DataSystem is null)
            return;
        var unlock = save.Game.Unlock;
        if (!unlock.Cat && clearedNo >= _DataSystem.UnlockCat && !_ListUnlockMode.Contains(GameMode.Cat))
            _ListUnlockMode.Add(GameMode.Cat);
        if (!unlock.Multiple && clearedNo >= _DataSystem.UnlockMultiple && !_ListUnlockMode.Contains(GameMode.Multiple))
            _ListUnlockMode.Add(GameMode.Multiple);
        if (counted || _ListUnlockMode.Count == 0 || UIManager.Instance is not { } ui)
            return;
        counted = true;
        ui.IsShowModeUnlock = true;
        ui.ResultPopup++;
    }

    private void ShowNextPage()
    {
        foreach (var root in _Roots)
            root?.SetActive(false);
        if (_ListUnlockMode.Count == 0)
            return;
        mode = _ListUnlockMode[0];
        _ListUnlockMode.RemoveAt(0);
        if ((int)mode >= 0 && (int)mode < _Roots.Count)
            _Roots[(int)mode]?.SetActive(true);
        var unlock = SaveManager.Instance?.Game.Unlock;
        switch (mode)
        {
            case GameMode.Multiple:
                unlock?.Multiple = true;
                _TextMain?.Text = TextData.Get("ModeUnlock_Multiple");
                break;
            case GameMode.Cat:
                unlock?.Cat = true;
                _TextMain?.Text = TextData.Get("ModeUnlock_Cat");
                break;
        }
    }

    private void Closed()
    {
        if (_ListUnlockMode.Count > 0)
        {
            Open();
            return;
        }
        if (UIManager.Instance is { } ui)
        {
            ui.IsShowModeUnlock = false;
            ui.ResultPopup = Math.Max(0, ui.ResultPopup - 1);
        }
        SaveManager.Instance?.Save();
        if (mode == GameMode.Multiple)
            GAUtility.SendMultipleUnlock(Mode.Easy);
    }
}
