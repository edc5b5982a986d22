using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.Core.Effect;

/// <summary>A pooled effect: idle from its creation, and finished, and deactivated, once none of its particles lives.</summary>
public class EffectBase : Component
{
    protected readonly List<ParticleSystem> _Particles = [];

    /// <summary>Fired when the effect has finished; the effect system sets it at each activation to return the effect.</summary>
    public Action? OnFinished { get; set; }

    protected override void OnCreate()
    {
        Owner.GetAllInChildren(_Particles);
        Owner.SetActive(false);
    }

    protected override void OnFirstFrame() { }

    protected override void OnFrame()
    {
        foreach (var particles in _Particles)
            if (!particles.IsDestroyed && particles.IsAlive())
                return;
        OnFinished?.Invoke();
        Owner.SetActive(false);
    }
}
