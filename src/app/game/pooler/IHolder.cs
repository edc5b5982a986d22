using R3;

namespace KestroGame.App.Pooler;

/// <summary>A pooled object's face to the content that drives it.</summary>
public interface IHolder
{
    Observable<Param> ActivateObservable();

    void Finish();
}
