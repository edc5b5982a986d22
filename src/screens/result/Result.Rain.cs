using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Reactive;
using KestroGame.App.Manager;
using KestroGame.Core.Effect;
using R3;

namespace KestroGame.App.Presenter;

public sealed partial class Result
{
    private const float RainSeconds = 2f;

    /// <summary>Arms the celebration: it starts on the first frame of this opening in which no startup popup holds it back.</summary>
    private void StartRain()
    {
        this.FrameAsObservable()
            .TakeWhile(_ => IsShow)
            .Where(static _ => UIManager.Instance is not { IsResultPopup: true })
            .Take(1)
            .Subscribe(this, static (_, r) => r.Rain())
            .AddTo(this);
    }

    private void Rain()
    {
        if (EffectManager.Instance?.Activate(EffectType.Rain, Vector3.Zero, new Quaternion(0, 0, 0, 0), null) is not { } effect)
            return;
        var particles = effect.GetInChildren<ParticleSystem>(includeInactive: true);
        stopEffectStream
            .Where(particles, static (_, p) => p is not null && p.Owner.ActiveInHierarchy)
            .Subscribe(effect, static (_, e) => StopNow(e))
            .AddTo(this);
        Observable
            .Timer(TimeSpan.FromSeconds(RainSeconds), Runtime.GameClock)
            .Where(particles, static (_, p) => p is not null && p.Owner.ActiveInHierarchy)
            .Subscribe(particles, static (_, p) => p!.Stop())
            .AddTo(this);
    }

    /// <summary>Ends the rain at once and hands the effect back to its pool.</summary>
    private static void StopNow(SceneObject effect)
    {
        if (effect.GetInChildren<EffectBase>(includeInactive: true) is { OnFinished: { } finished })
            finished();
        effect.SetActive(false);
    }
}
