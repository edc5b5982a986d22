using R3;

namespace Kestro.Engine;

/// <summary>A load or unload that finishes in a later frame, at the step where finished loads are delivered.</summary>
public sealed class AsyncOperation
{
    private readonly Subject<Unit> completed = new();

    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }

    /// <summary>Fires once when the operation finishes; at once for a subscriber that comes later.</summary>
    public Observable<Unit> Completed => IsDone ? Observable.Return(Unit.Default) : completed.Take(1);

    internal void Finish(bool failed = false)
    {
        if (IsDone)
            return;
        IsDone = true;
        Failed = failed;
        completed.OnNext(Unit.Default);
        completed.OnCompleted();
    }
}

/// <summary>A resource load that finishes in a later frame.</summary>
public sealed class ResourceRequest<T>
    where T : class
{
    internal AsyncOperation Operation { get; } = new();

    public T? Asset { get; internal set; }
    public bool IsDone => Operation.IsDone;
    public Observable<Unit> Completed => Operation.Completed;
}
