using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Scene;
using R3;

namespace KestroGame.Utility;

/// <summary>An on-off button that shows one sprite for each state and streams its state.</summary>
public sealed class SwitchUI : Component
{
    public Button? _Btn;
    public Sprite? _SpriteOn;
    public Sprite? _SpriteOff;

    private readonly ReactiveProperty<bool> _Stream = new(false);

    public void Set(bool on)
    {
        if (_Btn?.Owner.Get<Image>() is { } image)
            image.Sprite = on ? _SpriteOn : _SpriteOff;
        _Stream.Value = on;
    }

    /// <summary>The current state at once, then every change.</summary>
    public Observable<bool> OnStream() => _Stream;

    protected override void OnFirstFrame()
    {
        _Btn?.OnClick.ThrottleFirst(TimeSpan.FromSeconds(KestroGame.Utility.Utility.ClickInterval), Runtime.GameClock)
            .Subscribe(_ =>
            {
                Set(!_Stream.Value);
                DecideCue.Play();
            })
            .AddTo(this);
    }

    protected override void OnDestroyed() => _Stream.Dispose();
}
