using R3;

namespace KestroGame.Core;

/// <summary>A component that exposes one stream of its results.</summary>
public interface IObservableEx<T>
{
    Observable<T> OnStream();
}
