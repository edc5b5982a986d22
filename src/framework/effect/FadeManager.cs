using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroGame.Core;

/// <summary>
/// A black or white cover over the whole screen that fades in or out, then calls back. A finished fade-out keeps
/// the screen covered until the next fade-in.
/// </summary>
public sealed class FadeManager : Singleton<FadeManager>
{
    private Texture? _Texture;
    private float _FadeAlpha;
    private bool _IsFading;
    private Fade _FadeState;
    private float _FadeSecMax;
    private float _FadeSec;
    private Action? _CallbackFinished;
    private float _Color;

    public enum Fade
    {
        None = 0,
        FadeIn = 1,
        FadeOut = 2,
        Max = 3,
    }

    /// <summary>False from the start of a fade-out until a fade-in has completed.</summary>
    public bool IsTransition { get; private set; }

    public bool IsFading => _IsFading;

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            Runtime.DestroyNow(Owner);
            return;
        }
        _Texture = new Texture("Fade", 1, 1);
        Array.Fill(_Texture.Pixels, (byte)255);
        IsTransition = true;
        Owner.Add<Cover>().Manager = this;
    }

    /// <summary>Uncovers the screen from black over <paramref name="sec"/> seconds.</summary>
    public void BlackIn(float sec, Action? cb)
    {
        _Color = 0f;
        if (_FadeState == Fade.FadeIn && !_IsFading)
        {
            cb?.Invoke();
            return;
        }
        Begin(Fade.FadeIn, sec, cb);
    }

    /// <summary>Covers the screen in black over <paramref name="sec"/> seconds.</summary>
    public void BlackOut(float sec, Action? cb)
    {
        _Color = 0f;
        if (_FadeState == Fade.FadeOut && !_IsFading)
        {
            cb?.Invoke();
            return;
        }
        Begin(Fade.FadeOut, sec, cb);
        IsTransition = false;
    }

    public void WhiteIn(float sec, Action? cb)
    {
        BlackIn(sec, cb);
        _Color = 1f;
    }

    public void WhiteOut(float sec, Action? cb)
    {
        BlackOut(sec, cb);
        _Color = 1f;
    }

    protected override void OnFrame()
    {
        if (_FadeState is Fade.FadeIn or Fade.FadeOut)
        {
            _FadeSec += Time.DeltaTime;
            var p = _FadeSecMax <= 0f ? 1f : Math.Clamp(_FadeSec / _FadeSecMax, 0f, 1f);
            _FadeAlpha = _FadeState == Fade.FadeIn ? 1f - p : p;
        }
        if (_FadeSec < _FadeSecMax)
            return;
        _IsFading = false;
        if (_FadeState == Fade.FadeIn)
            IsTransition = true;
        if (_CallbackFinished is not { } cb)
            return;
        cb();
        // A callback that starts another fade has put that fade's callback in place.
        if (!_IsFading)
            _CallbackFinished = null;
    }

    private void Begin(Fade state, float sec, Action? cb)
    {
        _FadeState = state;
        _FadeSecMax = sec;
        _FadeSec = 0f;
        _CallbackFinished = cb;
        _IsFading = true;
    }

    /// <summary>Draws the cover over everything while a fade has ever run.</summary>
    private sealed class Cover : ImmediateGuiComponent
    {
        public FadeManager? Manager { get; set; }

        protected override void OnImmediateGui(ImmediateGui gui)
        {
            if (Manager is not { _FadeState: not Fade.None } m)
                return;
            gui.Cover(new Color(m._Color, m._Color, m._Color, m._FadeAlpha), m._Texture);
        }
    }
}
