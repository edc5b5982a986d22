using Kestro.Engine;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Ext;
using R3;

namespace KestroGame.Core.UI;

/// <summary>
/// The base of every screen and popup: it answers the router's requests for its class name, fades its "Root" in
/// and out, publishes its open and close events, wires its standard buttons and shows the coin counter while open.
/// </summary>
public partial class UIBase : Component
{
    /// <summary>True while a fade of any popup runs; one flag for all popups.</summary>
    private static readonly PerRun<bool> _IsTransition = new(false);

    private readonly Subject<OpenCloseType> _StreamOpenClose = new();
    protected SceneObject _UI = null!;
    protected CanvasGroup? _CanvasGroup;
    protected PopupParam? _PopupParam;
    private bool _IsIgnoreCloseSe;
    protected UiRect? _Coin;

    // A fade that a later fade has replaced stops touching the alpha; a close that an opening has overtaken leaves
    // "Root" shown.
    private int fadeNumber;
    private int openings;

    public enum OpenCloseType
    {
        PreOpen = 0,
        PostOpen = 1,
        PreClose = 2,
        PostClose = 3,
        Decide = 4,
        Cancel = 5,
    }

    public UIBase() => AnimSec = 0.3f;

    /// <summary>Seconds of the open and of the close fade.</summary>
    public virtual float AnimSec { get; set; }

    /// <summary>True from <see cref="Open"/> until <see cref="Close"/> begins.</summary>
    public bool IsShow { get; private set; }

    /// <summary>True when the popup queue opened this popup as the last of its entries.</summary>
    public bool IsLastQueue { get; internal set; }

    /// <summary>True while a fade of any popup runs; their standard buttons ignore clicks meanwhile.</summary>
    public static bool IsTransition => _IsTransition.Value;

    /// <summary>The shared popup background shows behind this popup while it is open.</summary>
    public virtual bool IsEnableBg => true;

    /// <summary>The background keeps its own alpha behind this popup; when false it becomes all but transparent.</summary>
    public virtual bool IsBgMask => true;

    public int SiblingIndex => Owner.SiblingIndex;

    /// <summary>
    /// A popup that two callers may open at once opens once: a second opening while shown changes nothing, so it
    /// holds what its opening holds (the coin counter, a count of the caller) once.
    /// </summary>
    protected virtual bool IsOpenOnce => false;

    protected override void OnCreate()
    {
        var name = GetType().Name;
        var panel = Owner.Name == name ? Owner : Owner.FindEx(name);
        _UI =
            panel?.FindEx("Root")
            ?? throw new InvalidOperationException($"{Owner.Path}: popup {name} has no panel \"{name}\" with a child \"Root\"");
        _CanvasGroup = _UI.Get<CanvasGroup>();

        if (PopupSystem.Instance is { } router)
            router
                .StreamPopup.Where(this, static (_, ui) => ui.Owner.ActiveInHierarchy)
                .Where((this, name), static (request, s) => request.Param0 == s.name)
                .Subscribe(this, static (request, ui) => ui.Answer(request.Param1))
                .AddTo(this);
        else
            Log.Warning($"{Owner.Path}: popup {name} has no popup system to answer; it opens only when called");

        WireButton("ButtonClose", static ui => ui.Close());
        WireButton("ButtonDecide", static ui => ui.OnDecide());
        WireButton("ButtonCancel", static ui => ui.OnCancel());

        _Coin = _UI.FindObject("Coin")?.Get<UiRect>();
    }

    public Observable<OpenCloseType> OnOpenCloseObservable() => _StreamOpenClose;

    public Observable<OpenCloseType> OnPreOpen() => Only(OpenCloseType.PreOpen);

    public Observable<OpenCloseType> OnOpen() => Only(OpenCloseType.PostOpen);

    public Observable<OpenCloseType> OnPreClose() => Only(OpenCloseType.PreClose);

    public Observable<OpenCloseType> OnClose() => Only(OpenCloseType.PostClose);

    public Observable<OpenCloseType> OnDecideObservable() => Only(OpenCloseType.Decide);

    public Observable<OpenCloseType> OnCancelObservable() => Only(OpenCloseType.Cancel);

    public void Open()
    {
        if (IsOpenOnce && IsShow)
            return;
        _StreamOpenClose.OnNext(OpenCloseType.PreOpen);
        IsShow = true;
        openings++;
        _UI.SetActive(true);
        _IsIgnoreCloseSe = false;
        OpenAnim(OpenFinished);
        PlaySeOpen();
        _StreamOpenClose.OnNext(OpenCloseType.PostOpen);
        if (_Coin is not null)
        {
            _Coin.Owner.SetActive(false);
            Coin.Show(_Coin);
        }
    }

    public void Close()
    {
        _StreamOpenClose.OnNext(OpenCloseType.PreClose);
        IsShow = false;
        var openingsAtClose = openings;
        var closing = _PopupParam;
        CloseAnim(() => CloseFinished(openingsAtClose, closing));
        if (!_IsIgnoreCloseSe)
            PlaySeClose();
        _IsIgnoreCloseSe = false;
        _StreamOpenClose.OnNext(OpenCloseType.PostClose);
        if (_Coin is not null)
            Coin.Hide(_Coin);
    }

    public virtual void OnDecide()
    {
        _StreamOpenClose.OnNext(OpenCloseType.Decide);
        _PopupParam?.CallDecide();
        PlaySeDecide();
        _IsIgnoreCloseSe = true;
        Close();
    }

    public virtual void OnCancel()
    {
        _StreamOpenClose.OnNext(OpenCloseType.Cancel);
        _PopupParam?.CallCancel();
        PlaySeCancel();
        _IsIgnoreCloseSe = true;
        Close();
    }

    public virtual void OpenAnim(Action? cb)
    {
        if (_CanvasGroup is not { } group)
        {
            cb?.Invoke();
            return;
        }
        group.Alpha = 0f;
        _IsTransition.Value = true;
        Fade(group, 1f, cb, null);
    }

    public virtual void CloseAnim(Action? cb)
    {
        if (_CanvasGroup is not { } group)
        {
            cb?.Invoke();
            return;
        }
        _IsTransition.Value = true;
        Fade(group, 0f, cb, 0f);
    }

    public virtual void PlaySeOpen() { }

    public virtual void PlaySeClose() { }

    public virtual void PlaySeDecide() => SoundSystem.Instance?.PlaySe(0);

    public virtual void PlaySeCancel() => SoundSystem.Instance?.PlaySe(1);

    private Observable<OpenCloseType> Only(OpenCloseType type) => _StreamOpenClose.Where(type, static (e, t) => e == t);

    private void Answer(PopupParam param)
    {
        _PopupParam = param;
        param.UIBase = this;
        param.Answers++;
        Open();
    }

    private void OpenFinished() => _PopupParam?.CallOpen();

    private void CloseFinished(int openingsAtClose, PopupParam? closing)
    {
        // A popup opened again while it faded out stays open with the param of that opening. The callback that
        // fires is the one of the param being closed: the new opening's own close is still to come.
        var overtaken = openingsAtClose != openings;
        if (!overtaken)
            _UI.SetActive(false);
        closing?.CallClose();
        if (!overtaken && _PopupParam == closing)
            _PopupParam = null;
    }

    /// <summary>Tweens the root's alpha; the completion runs the callback and then clears the shared flag.</summary>
    private void Fade(CanvasGroup group, float to, Action? cb, float? endAlpha)
    {
        var number = ++fadeNumber;
        var tween = new ValueTween<float>(
            () => group.Alpha,
            to,
            AnimSec,
            a =>
            {
                if (number == fadeNumber)
                    group.Alpha = a;
            },
            static (a, b, t) => a + (b - a) * t
        );
        tween.SetLink(this);
        tween.OnComplete(() =>
        {
            if (endAlpha is { } end && number == fadeNumber)
                group.Alpha = end;
            cb?.Invoke();
            _IsTransition.Value = false;
        });
        Runtime.Tweens.Add(tween);
    }

    private void WireButton(string name, Action<UIBase> press)
    {
        if (_UI.FindObject(name)?.Get<Button>() is not { } button)
            return;
        button
            .OnClick.ThrottleFirst(TimeSpan.FromSeconds(KestroGame.Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(this, static (_, ui) => ui.IsShow && !IsTransition)
            .Subscribe(_ => press(this))
            .AddTo(this);
    }
}
