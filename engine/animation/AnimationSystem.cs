namespace Kestro.Engine.Animation;

/// <summary>The run's animation controllers, evaluated once a frame after the tweens.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime runtime;

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    internal void Step() => _ = runtime;
}
