/*
 * Adapts a component to the pool's interface: the pool's Activate reaches the subclass's override,
 * and a signal on _FinishStream tells the listener that the object is done.
 */
using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Pooler;

/// <summary>A pooled object that goes back to its pool when it says so and whenever the stage is reset.</summary>
public abstract class ObjectBase<T> : Component, IPoolObject<T>
{
    protected Subject<Unit>? _FinishStream;
    protected bool _IsActive;

    void IPoolObject<T>.Activate(T param) => Activate(param);

    /// <summary>
    /// Created on the first request and shared afterwards; until then the null-conditional calls
    /// drop finish signals.
    /// </summary>
    Observable<Unit> IPoolObject<T>.OnFinishStream() => _FinishStream ??= new Subject<Unit>();

    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { } controller)
        {
            Log.Error($"{Owner.Path}: a pooled object needs a play-status controller in the scene");
            return;
        }
        // The reset does not consult _IsActive, so an idle object signals as well.
        controller
            .OnStatusObservable()
            .Where(static s => s == GameStatus.Reset)
            .Subscribe(this, static (_, o) => o._FinishStream?.OnNext(Unit.Default))
            .AddTo(this);
    }

    public abstract void Activate(T param);
}
