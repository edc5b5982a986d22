namespace Kestro.Engine.Physics;

/// <summary>The run's rigid-body world.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    internal void Step(float step) => _ = runtime;

    public void Dispose() { }
}
