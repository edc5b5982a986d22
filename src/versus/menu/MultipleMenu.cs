using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Scene;

/// <summary>
/// The versus menu: the user's versus name and wins, a button for each difficulty that starts the matching, Back
/// and Name, and the versus skins earned. One choice at a time: a choice holds every button until its popup closes.
/// </summary>
public sealed class MultipleMenu : Base
{
    public const string RetryParam = "Retry";
    public const string MenuSceneName = "Menu";

    public enum Transition
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
        Back = 3,
        Name = 4,
        Retry = 5,
    }

    public DataAvatar _DataAvatar = null!;

    /// <summary>The buttons by their <see cref="Transition"/> value.</summary>
    public List<Button?> _Btns = [];
    public UiRect _Coin = null!;
    public Label _TextWinNum = null!;

    private Subject<Transition> transitions = null!;
    private Subject<Unit> rewards = null!;
    private bool isTransition;

    /// <summary>True from a choice until the menu takes choices again.</summary>
    public bool IsTransition => isTransition;

    protected override void OnFirstFrame()
    {
        transitions = new Subject<Transition>().AddTo(this);
        rewards = new Subject<Unit>().AddTo(this);
        isTransition = false;
        var save = SaveManager.Instance!;
        var ui = UIManager.Instance;
        ShowName();
        _TextWinNum.Text = string.Format(null, "{0}", save.Game.Multiple.WinCount);
        for (var i = 0; i < _Btns.Count; i++)
            if (_Btns[i] is { } button)
                button.OnClick.Subscribe((this, (Transition)i), static (_, s) => s.Item1.transitions.OnNext(s.Item2)).AddTo(this);
        transitions.Where(this, static (_, m) => !m.isTransition).Subscribe(this, static (t, m) => m.Choose(t)).AddTo(this);

        var retry = _Param is string { Length: > 0 } p && p == RetryParam;
        if (retry)
            // The frame stream ticks once more in the step that runs first frames; the next frame is its second tick.
            Observable
                .Return(Unit.Default)
                .DelayFrame(2, Runtime.Frames)
                .Subscribe(this, static (_, m) => m.transitions.OnNext(Transition.Retry))
                .AddTo(this);
        _DataAvatar.CheckUnlock(this, true, null);
        rewards
            .Where(ui, static (_, u) => u?.IsQueue ?? false)
            .DelayFrame(1, Runtime.Frames)
            .Subscribe(ui, static (_, u) => u?.ShowQueue(static () => { }))
            .AddTo(this);
        if (!retry)
            rewards.OnNext(Unit.Default);
        AvatarIconController.Instance?.Clear();
        if (!retry)
            Info.Clear();
        _Coin.Owner.SetActive(false);
        Coin.Show(_Coin);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UIManager.Instance?.ClearQueue(this);
    }

    private void ShowName()
    {
        if (_Btns.Count > (int)Transition.Name && _Btns[(int)Transition.Name]?.Owner.GetInChildren<Label>() is { } label)
            label.Text = ForbiddenWords.CheckedName(SaveManager.Instance?.Game.Multiple.Name) ?? "";
    }

    private void Choose(Transition transition)
    {
        isTransition = true;
        var ui = UIManager.Instance;
        switch (transition)
        {
            case Transition.Back:
                SceneManager.Instance?.Change(MenuSceneName, false, null);
                isTransition = false;
                break;
            case Transition.Name:
                Open(ui, "NameSetting", new PopupParam().SetClose(() => Closed(refreshName: true)));
                break;
            case var _ when !Runtime.Web.IsReachable:
                isTransition = false;
                Open(ui, "Error", new PopupParam().SetClose(() => rewards.OnNext(Unit.Default)));
                break;
            default:
                if (transition != Transition.Retry)
                    Info.Mode = (Mode)(int)transition;
                GameController.Transition = GameController.TransitionType.Startup;
                Open(
                    ui,
                    "Matching",
                    new PopupParam().SetCancel(() => rewards.OnNext(Unit.Default)).SetClose(() => Closed(refreshName: false))
                );
                break;
        }
    }

    private void Closed(bool refreshName)
    {
        isTransition = false;
        if (refreshName)
            ShowName();
    }

    // A popup this scene does not carry closes at once, so the menu never waits on it.
    private static void Open(UIManager? ui, string name, PopupParam param)
    {
        if (ui is null || ui.Show(name, param).Answers == 0)
            param.CallClose();
    }
}
