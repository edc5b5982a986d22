/*
 * Supplies the creation step for ObjectPool, whose Rent and Preload call CreateInstance when they
 * need another copy.
 */
using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>A pool of copies of one template, each made under a parent object.</summary>
public class Pool<T> : ObjectPool<T>
    where T : Component
{
    protected readonly Template _Template;
    protected readonly SceneObject _ParenTransform;

    public Pool(Template template, SceneObject parent)
    {
        _Template = template;
        _ParenTransform = parent;
    }

    protected override T? CreateInstance()
    {
        var copy = _Template.Instantiate(_ParenTransform);
        if (copy.Get<T>() is { } instance)
            return instance;
        // Null makes Rent return null and ends the Preload loop, so the unusable copy is destroyed
        // first, not left under the parent.
        Runtime.Current.Log.Error($"{_Template.Name} has no {typeof(T).Name} to pool");
        Runtime.Current.DestroyNow(copy);
        return null;
    }
}
