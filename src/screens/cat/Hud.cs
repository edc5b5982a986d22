/*
 * Ties the cat mode's buttons and icons to the running game. On the first frame it subscribes to
 * the game's status, which governs button visibility, input and the leaving steps, and to the cat
 * gauge, which lights the icons. Retry and home act through the enclosing stage, and home goes on
 * to the menu through the scene manager. The subscriptions are bound to this component with AddTo.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using R3;

namespace KestroGame.App.Presenter.Cat;

/// <summary>
/// The cat mode's stage HUD: one cat icon for each cat of the stage, lit as cats walk out, with retry and home.
/// In any other mode it switches itself off.
/// </summary>
public sealed class Hud : Component
{
    public Button _BtnRetry = null!;
    public Button _BtnHome = null!;
    public UiRect _Icons = null!;
    public Template _TemplateIcon = null!;

    private CanvasGroup? cg;
    private StageBase? stage;
    private SceneManager? scene;
    private readonly List<SceneObject> icons = [];

    public IReadOnlyList<SceneObject> Icons => icons;

    protected override void OnFirstFrame()
    {
        cg = Get<CanvasGroup>();
        stage = Owner.GetInParent<StageBase>();
        scene = SceneManager.Instance;
        // Leaving here means that outside cat mode no icons are made and nothing is subscribed.
        if (GameController.Instance is not { } game || game.Mode != GameMode.Cat)
        {
            Owner.SetActive(false);
            return;
        }
        var status = game.OnStatusObservable();
        status.Subscribe(_BtnRetry.Owner, static (s, o) => o.SetActive(s != GameStatus.Top)).AddTo(this);
        status.Subscribe(_BtnHome.Owner, static (s, o) => o.SetActive(s != GameStatus.Top)).AddTo(this);
        status.Subscribe(this, static (s, h) => h.SetInteractable(s == GameStatus.Play)).AddTo(this);
        // Take(1) lets the leaving steps run for the first completion only; the fade to alpha 0
        // follows one second later on the game clock.
        var complete = status.Where(static s => s == GameStatus.Complete).Take(1);
        complete.Subscribe(this, static (_, h) => h.Leave()).AddTo(this);
        complete.Delay(TimeSpan.FromSeconds(1), Runtime.GameClock).Subscribe(this, static (_, h) => h.SetAlpha(0f)).AddTo(this);
        // Retry and home each answer a single click, so a double click cannot start two reloads or
        // two scene changes.
        _BtnRetry.OnClick.Take(1).Subscribe(this, static (_, h) => h.stage?.OnReload()).AddTo(this);
        _BtnHome.OnClick.Take(1).Subscribe(this, static (_, h) => h.Home()).AddTo(this);

        // The icons are made before the gauge is subscribed to, so that a count delivered at once
        // already finds them.
        for (var i = 0; i < game.CatsNum; i++)
            icons.Add(_TemplateIcon.Instantiate(_Icons.Owner));
        game.OnCatsGauge().Subscribe(this, static (n, h) => h.Light(n)).AddTo(this);
    }

    private void SetInteractable(bool on)
    {
        if (cg is not null)
            cg.Interactable = on;
    }

    private void SetAlpha(float alpha)
    {
        if (cg is not null)
            cg.Alpha = alpha;
    }

    private void Home()
    {
        stage?.OnBack();
        var popups = UIManager.Instance;
        // Handed to the popup queue when there is a UI manager; without one the menu is loaded
        // directly.
        void ToMenu() => scene?.Change("Menu", true, GameMode.Cat);
        if (popups is null)
            ToMenu();
        else
            popups.ShowQueue(ToMenu);
    }

    /// <summary>Both buttons stop answering and play their leave animation; they stay where they are.</summary>
    private void Leave()
    {
        foreach (var button in new[] { _BtnRetry, _BtnHome })
        {
            button.Interactable = false;
            AnimationUtil.ActionTrigger(button.Owner);
        }
    }

    private void Light(int n)
    {
        // Lights the first n icons and never turns one off again. With three icons, n = 2 lights
        // the first two, and n = 5 stops at the third.
        for (var i = 0; i < n && i < icons.Count; i++)
        {
            // Inactive images are included because the "On" image may still be hidden. The name
            // match is case-sensitive, and a missing image is passed over.
            var images = icons[i].GetAllInChildren<Image>(includeInactive: true);
            images.Find(static m => m.Owner.Name.Contains("Off", StringComparison.Ordinal))?.Owner.SetActive(false);
            images.Find(static m => m.Owner.Name.Contains("On", StringComparison.Ordinal))?.Owner.SetActive(true);
        }
    }
}
