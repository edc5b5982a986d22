namespace Kestro.Engine;

/// <summary>
/// Where an <c>await</c> inside the rules resumes: on the run's own thread, at the start of a frame, instead of on the
/// thread pool. An exception that escapes an <c>async void</c> method arrives here too, and becomes a fault.
/// </summary>
internal sealed class RunContext(Runtime run) : SynchronizationContext
{
    public override void Post(SendOrPostCallback callback, object? state) => run.Post(() => callback(state));

    public override void Send(SendOrPostCallback callback, object? state) => callback(state);

    public override SynchronizationContext CreateCopy() => this;
}
