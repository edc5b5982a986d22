using Kestro.Engine;
using R3;

namespace KestroGame.Utility;

/// <summary>
/// Pools copies of one template under its own object and hands each rented copy its setting; a copy goes back to
/// the pool when it reports that it is finished.
/// </summary>
public abstract class Pooler<T1, T2> : Component
    where T1 : Component
{
    public delegate T2 SettingDelegate(T1 instance);

    /// <summary>Instances made ahead of time.</summary>
    internal int _PoolNum = 10;

    protected Pool<T1>? _Pool;

    protected abstract Template GetTemplate();

    protected override void OnCreate()
    {
        _Pool = new Pool<T1>(GetTemplate(), Owner);
        _Pool.Preload(_PoolNum);
    }

    protected override void OnDestroyed()
    {
        _Pool?.Dispose();
        _Pool = null;
    }

    /// <summary>Rents an instance, builds its setting and starts it; none when the pool can make no instance.</summary>
    public T1? Activate(SettingDelegate setting)
    {
        if (_Pool?.Rent() is not { } instance)
            return null;
        var target = instance.Owner.Get<IPoolObject<T2>>();
        target?.OnFinishStream().Take(1).Subscribe(_ => TakeBack(instance)).AddTo(this);
        var built = setting(instance);
        if (target is null)
            Log.Warning($"{instance.Owner.Path} has no {nameof(IPoolObject<T2>)} to start");
        else
            target.Activate(built);
        return instance;
    }

    private void TakeBack(T1 instance)
    {
        if (instance.IsAlive())
            instance.Owner.SetParent(Owner);
        _Pool?.Return(instance);
    }
}
