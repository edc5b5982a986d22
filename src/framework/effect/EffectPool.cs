/*
 * Builds a pool's instances by copying its template under the given parent; EffectSystem keeps one
 * pool per table row, rents from it and returns each finished effect.
 */
using Kestro.Engine;
using KestroGame.Utility;

namespace KestroGame.Core.Effect;

/// <summary>The copies of one effect template, kept idle under the effect system.</summary>
public sealed class EffectPool(Template? template, SceneObject parent) : ObjectPool<EffectBase>
{
    private readonly Template? _Template = template;
    private readonly SceneObject _ParenTransform = parent;

    protected override EffectBase? CreateInstance()
    {
        if (_Template is null || !_ParenTransform.IsAlive())
            return null;
        var copy = _Template.Instantiate(_ParenTransform);
        if (copy.Get<EffectBase>() is { } effect)
            return effect;
        Runtime.Current.Log.Error($"effect {_Template.Name} has no {nameof(EffectBase)}");
        // Without an effect component the pool has nothing to hold, so the copy must not stay
        // under the parent.
        Runtime.Current.DestroyNow(copy);
        return null;
    }
}
