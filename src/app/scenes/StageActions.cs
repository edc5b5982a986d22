using R3;

namespace KestroGame.App.Scene;

/// <summary>Found in the parents of stage content: fires when the player leaves the stage.</summary>
public interface IBack
{
    Observable<Unit> OnObservable();
}

/// <summary>Found in the parents of stage content: fires on every stage action, so that it drops what it holds.</summary>
public interface ICleanup
{
    Observable<Unit> OnObservable();
}
