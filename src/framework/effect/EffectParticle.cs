namespace KestroGame.Core.Effect;

/// <summary>An effect whose particles start again from the beginning each time it is enabled.</summary>
public class EffectParticle : EffectBase
{
    protected override void OnEnable()
    {
        foreach (var particles in _Particles)
        {
            if (particles.IsDestroyed)
                continue;
            particles.Clear();
            particles.Play();
        }
    }
}
