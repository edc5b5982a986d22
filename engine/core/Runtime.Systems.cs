/*
 * Creates the subsystems as the last act of the run's constructor and forwards frame steps to
 * them: physics zero to eight times, then tweens, animation and finally audio.
 */
using Kestro.Engine.Animation;
using Kestro.Engine.Audio;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Tween;

namespace Kestro.Engine;

/// <summary>The run's subsystems and the frame steps that belong to each.</summary>
public sealed partial class Runtime
{
    public PhysicsWorld Physics { get; private set; } = null!;
    public TweenSystem Tweens { get; private set; } = null!;
    public AnimationSystem Animation { get; private set; } = null!;
    public AudioSystem Audio { get; private set; } = null!;
    public DrawingSystem Drawing { get; private set; } = null!;

    private void CreateSystems()
    {
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Drawing = new DrawingSystem(this);
    }

    private void StepPhysics(float step) => Physics.Step(step);

    private void StepTimersAndTweens() => Tweens.Step();

    private void StepAnimation() => Animation.Step();

    /// <summary>
    /// Unscaled time keeps sound at normal speed while the time scale slows or stops the game.
    /// </summary>
    private void StepEndOfFrameSystems() => Audio.Step(Time.UnscaledDeltaTime);

    /// <summary>
    /// Called after the scenes are destroyed, with the run still current.
    /// </summary>
    private void DisposeSystems() => Physics.Dispose();
}
