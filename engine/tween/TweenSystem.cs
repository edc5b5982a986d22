namespace Kestro.Engine.Tween;

/// <summary>The run's running tweens, advanced in the frame's timer step.</summary>
public sealed class TweenSystem
{
    private readonly Runtime runtime;

    internal TweenSystem(Runtime runtime) => this.runtime = runtime;

    internal void Step() => _ = runtime;
}
