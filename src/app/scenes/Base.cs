using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Scene;

/// <summary>
/// The root of a scene on the scene stack. It registers its scene by name and answers the stack's announcements:
/// it fades its scene in or out, draws above the others while it animates, switches its input, hides its children
/// while another scene is shown over it, and calls the stack back when a fade has ended.
/// </summary>
public class Base : Component
{
    public const float FadeSec = 0.5f;

    /// <summary>The argument of the last Loaded or Hide addressed to this scene.</summary>
    protected object? _Param;

    /// <summary>The stack's scene stream, for the reactions of a scene of its own.</summary>
    protected Observable<SceneParam> _Stream = Observable.Empty<SceneParam>();

    private readonly List<SceneObject> _ActiveObjects = [];
    private readonly List<SpriteRenderer> sprites = [];
    private string sceneName = "";
    private SceneManager? sceneManager;
    private CanvasGroup? canvasGroup;
    private EventSystem? eventSystem;
    private Camera? sceneCamera;
    private float defaultDepth;

    /// <summary>Runs at the end of the creation step.</summary>
    protected virtual void Init() { }

    /// <summary>Plays the Decide cue; for a control to bind.</summary>
    public void PlaySe() => DecideCue.Play();

    /// <summary>
    /// True: shows again every child this root hid that still exists. False: remembers the direct children that are
    /// active and hides them.
    /// </summary>
    public void SetActiveChild(bool active)
    {
        if (active)
        {
            foreach (var o in _ActiveObjects)
                if (o.IsAlive())
                    o.SetActive(true);
            _ActiveObjects.Clear();
            return;
        }
        foreach (var child in Owner.Children)
            if (child.ActiveSelf)
                _ActiveObjects.Add(child);
        foreach (var o in _ActiveObjects)
            if (o.IsAlive())
                o.SetActive(false);
    }

    protected override void OnCreate()
    {
        sceneName = Owner.Scene?.Name ?? "";
        sceneManager = SceneManager.Instance;
        canvasGroup = Owner.GetInChildren<Canvas>()?.Get<CanvasGroup>();
        eventSystem = Owner.GetInChildren<EventSystem>();
        sceneCamera = Owner.GetInChildren<Camera>();
        defaultDepth = sceneCamera?.Depth ?? 0f;

        if (sceneManager is null)
            Log.Warning($"scene {sceneName}: no scene stack");
        else
            _Stream = sceneManager.Add(sceneName);

        On(SceneEvent.PreLoad, static (_, _) => true, static (b, _) => b.SetInput(false));
        On(SceneEvent.Loaded, static (b, e) => b.IsThis(e), static (b, e) => b.FadeIn(e));
        On(
            SceneEvent.Showed,
            static (b, e) => b.IsThis(e),
            static (b, _) =>
            {
                b.SetDepth(b.defaultDepth);
                b.SetInput(true);
            }
        );
        On(SceneEvent.Showed, static (b, e) => !b.IsThis(e), static (b, _) => b.SetActiveChild(false));
        On(SceneEvent.Hide, static (b, e) => !b.IsThis(e) && b.IsInputOn, static (b, e) => b.FadeOut(e));
        On(
            SceneEvent.Hide,
            static (b, e) => b.IsThis(e),
            static (b, e) =>
            {
                b._Param = e.Param;
                b.SetActiveChild(true);
            }
        );
        On(SceneEvent.Hidden, static (b, e) => b.IsThis(e), static (b, _) => b.SetInput(true));

        Init();
    }

    protected override void OnDestroyed() => sceneManager?.Remove(sceneName);

    /// <summary>Whether this scene takes touches.</summary>
    private bool IsInputOn => eventSystem?.Enabled ?? false;

    private bool IsThis(SceneParam e) => string.Equals(e.Name, sceneName, StringComparison.Ordinal);

    private void On(SceneEvent kind, Func<Base, SceneParam, bool> filter, Action<Base, SceneParam> reaction) =>
        _Stream.Where(e => e.Event == kind && filter(this, e)).Subscribe(e => reaction(this, e)).AddTo(this);

    private void FadeIn(SceneParam e)
    {
        SetDepth(e.Priority);
        SetInput(false);
        _Param = e.Param;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            Fade(canvasGroup, 1f, e.CallbackAnim);
        }
        else
            e.CallbackAnim?.Invoke();
        FadeSprites(1f);
    }

    private void FadeOut(SceneParam e)
    {
        SetDepth(e.Priority);
        SetInput(false);
        if (canvasGroup is not null)
            Fade(canvasGroup, 0f, e.CallbackAnim);
        else
            e.CallbackAnim?.Invoke();
        FadeSprites(0f);
    }

    private static void Fade(IHasAlpha target, float alpha, Action? then)
    {
        var tween = target.FadeTo(alpha, FadeSec).SetEase(Ease.Linear);
        if (then is not null)
            tween.OnComplete(then);
    }

    private void FadeSprites(float alpha)
    {
        sprites.Clear();
        Owner.GetAllInChildren(sprites);
        foreach (var sprite in sprites)
            if (sprite.IsActiveAndEnabled)
                Fade(sprite, alpha, null);
    }

    // The scene relies on a camera and an event system under its root; one without them animates nothing there.
    private void SetDepth(float depth)
    {
        if (sceneCamera is not null)
            sceneCamera.Depth = depth;
    }

    private void SetInput(bool on)
    {
        if (eventSystem is not null)
            eventSystem.Enabled = on;
    }
}
