using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Rope;

/// <summary>
/// Twists its own body about the screen's normal in timed pulses: the curve is played over [0, 2] during
/// <see cref="_PowerSec"/> seconds, then the puller rests <see cref="_IntervalSec"/> seconds. Once its rope goes
/// slack it stops for good.
/// </summary>
public sealed class Puller : Component, IRopeChain
{
    private const float CurveLength = 2f;

    /// <summary>The pulse's shape; without one the puller pulls with no strength.</summary>
    public Curve? _PowerCurve;
    public float _MaxPower = 90f;
    public float _IntervalSec = 1f;
    public float _PowerSec = 2f;

    private RigidBody? body;
    private float timer;
    private float last;

    protected override void OnFirstFrame()
    {
        body = Get<RigidBody>();
        timer = 0f;
        last = 0f;
    }

    protected override void OnPhysicsStep()
    {
        if (!Enabled || Time.Time - last < _IntervalSec)
            return;
        timer += Time.DeltaTime * (CurveLength / _PowerSec);
        var power = (_PowerCurve?.Evaluate(timer) ?? 0f) * _MaxPower;
        body?.AddTorque(new Vector3(0f, 0f, power), ForceMode.Force);
        if (timer >= CurveLength)
        {
            timer = 0f;
            last = Time.Time;
        }
    }

    public void Cut() => Enabled = false;
}
