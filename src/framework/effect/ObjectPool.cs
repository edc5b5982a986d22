using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>
/// A pool of idle components: renting takes an idle one (or makes a new one) and activates its object; returning
/// deactivates it and keeps it for the next rent. An instance destroyed meanwhile is never handed out, and one
/// returned twice is kept once.
/// </summary>
public abstract class ObjectPool<T> : IDisposable
    where T : Component
{
    private readonly Queue<T> idle = new();
    private readonly HashSet<T> idleSet = [];

    /// <summary>Idle instances, destroyed ones not yet skipped included.</summary>
    public int Count => idle.Count;

    /// <summary>Makes a new instance; none when it cannot.</summary>
    protected abstract T? CreateInstance();

    protected virtual void OnBeforeRent(T instance) => instance.Owner.SetActive(true);

    protected virtual void OnBeforeReturn(T instance) => instance.Owner.SetActive(false);

    protected virtual void OnClear(T instance) => Runtime.Current.DestroyNow(instance.Owner);

    public T? Rent()
    {
        while (idle.TryDequeue(out var instance))
        {
            idleSet.Remove(instance);
            if (IsUsable(instance))
            {
                OnBeforeRent(instance);
                return instance;
            }
        }
        var made = CreateInstance();
        if (made is not null)
            OnBeforeRent(made);
        return made;
    }

    public void Return(T instance)
    {
        if (!IsUsable(instance) || !idleSet.Add(instance))
            return;
        OnBeforeReturn(instance);
        idle.Enqueue(instance);
    }

    /// <summary>Makes instances ahead of time, up to <paramref name="count"/> idle ones.</summary>
    public void Preload(int count)
    {
        while (idle.Count < count && CreateInstance() is { } made)
            Return(made);
    }

    /// <summary>Destroys the idle instances; rented ones are left to their users.</summary>
    public void Clear()
    {
        while (idle.TryDequeue(out var instance))
            if (IsUsable(instance))
                OnClear(instance);
        idleSet.Clear();
    }

    public void Dispose() => Clear();

    private static bool IsUsable(T instance) => !instance.IsDestroyed && !instance.Owner.IsDestroyed;
}
