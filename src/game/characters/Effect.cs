/*
 * Filters the zone's hit stream down to living characters before taking one, so a dead body does
 * not use up the single showing.
 */
using Kestro.Engine;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Shows an effect the first time a living character enters; gives no order.</summary>
public class Effect : ActionBase
{
    public EffectType _EffectType { get; set; }
    public SceneObject? _Target { get; set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _HitStream
            .Where(hit => hit.Prov is { IsAlive: true })
            .Take(1)
            .Subscribe(_ =>
            {
                // Read at the hit, so a target that has moved shows the effect where it is now.
                var at = _Target ?? Owner;
                EffectManager.Instance?.Activate(_EffectType, at.Position, at.Rotation, null);
            })
            .AddTo(this);
    }
}
