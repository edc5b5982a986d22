using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Scene;

/// <summary>
/// The mode menu: a button for each game mode, back to the title and on to the skin gallery, the coin counter, and
/// the skin rewards that are due when it opens. A choice holds every button until the menu is usable again.
/// </summary>
public sealed class Menu : Base
{
    public const string MultipleMenu = Multiple.MenuScene;
    public const string SkinScene = "Skin";

    public DataAvatar _DataAvatar = null!;
    public DataSystem _DataSystem = null!;
    public Button _BtnBack = null!;
    public Button _BtnSkin = null!;

    /// <summary>One slot per mode, indexed by its number; Bonus (1) has no button.</summary>
    public List<Button?> _BtnModes = [];
    public UiRect _Coin = null!;

    private SceneManager? scene;
    private UIManager? ui;
    private readonly Subject<GameMode> modes = new();
    private readonly Subject<Unit> returns = new();
    private bool isTransition;

    /// <summary>True from a choice until the menu takes choices again.</summary>
    public bool IsTransition => isTransition;

    protected override void OnFirstFrame()
    {
        scene = SceneManager.Instance;
        ui = UIManager.Instance;
        returns.Subscribe(this, static (_, m) => m.Usable()).AddTo(this);
        for (var i = 0; i < _BtnModes.Count; i++)
            if (_BtnModes[i] is { } button)
                button.OnClick.Subscribe((this, (GameMode)i), static (_, s) => s.Item1.modes.OnNext(s.Item2)).AddTo(this);
        modes.Where(this, static (_, m) => !m.isTransition).Subscribe(this, static (mode, m) => m.Choose(mode)).AddTo(this);
        _BtnBack.OnClick.Where(this, static (_, m) => !m.isTransition).Subscribe(this, static (_, m) => m.Back()).AddTo(this);
        _BtnSkin.OnClick.Where(this, static (_, m) => !m.isTransition).Subscribe(this, static (_, m) => m.Skin()).AddTo(this);
        var name = Owner.Name;
        _Stream
            .Where(name, static (e, n) => e.Name == n && e.Event == SceneEvent.Hidden)
            .Subscribe(returns, static (_, r) => r.OnNext(Unit.Default))
            .AddTo(this);
        _Coin.Owner.SetActive(false);
        Coin.Show(_Coin);
        var openedCat = _Param is GameMode.Cat;
        if (openedCat)
            modes.OnNext(GameMode.Cat);
        _DataAvatar.CheckUnlock(this, true, _DataSystem);
        returns
            .Where(this, static (_, m) => m.ui?.IsQueue ?? false)
            .DelayFrame(1, Runtime.Frames)
            .Subscribe(this, static (_, m) => m.ui?.ShowQueue(null))
            .AddTo(this);
        if (!openedCat)
            returns.OnNext(Unit.Default);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ui?.ClearQueue(this);
    }

    private void Usable()
    {
        isTransition = false;
        Coin.Show(_Coin);
    }

    private void Choose(GameMode mode)
    {
        isTransition = true;
        switch (mode)
        {
            case GameMode.Cat:
                var param = new PopupParam().SetClose(() => returns.OnNext(Unit.Default));
                if (ui is null)
                    param.CallClose();
                else
                    ui.Show("Select", param);
                break;
            case GameMode.Multiple:
                OpenOnTop(MultipleMenu);
                break;
            case GameMode.Normal:
                Stage.GameMode = GameMode.Undefined;
                GameController.Transition = GameController.TransitionType.None;
                scene?.Change("Game", true, null);
                break;
        }
        Coin.Hide(_Coin);
        if (mode == GameMode.Multiple && !Ships(MultipleMenu))
            returns.OnNext(Unit.Default);
    }

    // A scene that this build does not ship yet opens nothing, and its button leaves the menu usable.
    private bool Ships(string name) => Runtime.Content.SceneNames.Contains(name);

    private void OpenOnTop(string name)
    {
        if (Ships(name))
            scene?.Change(name, false, null);
    }

    private void Back()
    {
        isTransition = true;
        Stage.GameMode = GameMode.Undefined;
        GameController.Transition = GameController.TransitionType.Top;
        scene?.Change("Game", true, null);
    }

    private void Skin()
    {
        if (!Ships(SkinScene))
            return;
        isTransition = true;
        OpenOnTop(SkinScene);
    }
}
