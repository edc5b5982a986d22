using R3;

namespace KestroGame.App.Scene;

/// <summary>The root of a stage scene: the stage actions, and the back stream that stage content listens to.</summary>
public class StageBase : Base, ICleanup, IBack
{
    public enum Action
    {
        Reload = 0,
        Next = 1,
        Skip = 2,
    }

    protected readonly Subject<Action> _Action = new();
    protected readonly Subject<Unit> _BackStream = new();

    /// <summary>Retry the stage.</summary>
    public void OnReload() => _Action.OnNext(Action.Reload);

    /// <summary>Go on to the next stage.</summary>
    public void OnNext() => _Action.OnNext(Action.Next);

    /// <summary>Skip the stage; for a control to bind.</summary>
    public void OnSkip() => _Action.OnNext(Action.Skip);

    /// <summary>The player leaves the stage for the title or the menu.</summary>
    public void OnBack() => _BackStream.OnNext(Unit.Default);

    Observable<Unit> ICleanup.OnObservable() => _Action.AsUnitObservable();

    Observable<Unit> IBack.OnObservable() => _BackStream;
}
