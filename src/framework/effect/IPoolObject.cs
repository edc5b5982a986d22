using R3;

namespace KestroGame.Utility;

/// <summary>A pooled object: it starts with a setting and says through a stream when it is finished.</summary>
public interface IPoolObject<T>
{
    void Activate(T param);

    Observable<Unit> OnFinishStream();
}
