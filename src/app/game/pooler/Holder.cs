using R3;

namespace KestroGame.App.Pooler;

/// <summary>A pooled object that hands its start parameters to whoever listens.</summary>
public class Holder : ObjectBase<Param>, IHolder
{
    private Subject<Param>? _ActivateStream;

    public override void Activate(Param param) => _ActivateStream?.OnNext(param);

    Observable<Param> IHolder.ActivateObservable() => _ActivateStream ??= new Subject<Param>();

    void IHolder.Finish() => _FinishStream?.OnNext(Unit.Default);
}
