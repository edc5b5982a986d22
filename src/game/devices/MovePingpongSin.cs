/*
 * Swings an object, or the body found on or under it, along a sine on each axis whose period is
 * not zero. The first frame sets the timers and base point and places it once. While play is on,
 * physics steps then advance the timers and place it again; otherwise they zero the body's
 * velocities. The status stream sets the flag that decides this, and nothing swings before a
 * status arrives.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Swings a body on a sine curve along x and along y of the stage plane until play ends.</summary>
public class MovePingpongSin : Component
{
    public Vector2 _Range { get; set; }
    public float _Angle { get; set; }
    public Vector2 _Sec { get; set; }
    public float _StartPos { get; set; }
    public bool _IsRandomStart { get; set; }

    private float timerX;
    private float timerY;
    private Vector3 basePos;
    private Vector2 defaultPos;
    private Vector2 pos;
    private Quaternion quat;
    private RigidBody? rigid;
    private bool isPlayable;
    private Action? updatePos;

    protected override void OnFirstFrame()
    {
        rigid = Owner.GetInChildren<RigidBody>(includeInactive: true);
        if (_IsRandomStart)
            _StartPos = Runtime.Random.NextSingle();
        // The start is a fraction of a period, so both axes begin at the same phase.
        timerX = _StartPos * _Sec.X;
        timerY = _StartPos * _Sec.Y;
        basePos = Owner.Position;
        defaultPos = Vector2.Zero;
        if (rigid is not null && rigid.Owner != Owner)
            defaultPos = new Vector2(rigid.Owner.LocalPosition.X, rigid.Owner.LocalPosition.Y);
        pos = Vector2.Zero;
        quat = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _Angle * MathF.PI / 180f);
        // Taking off the starting offset keeps the authored x when the angle is 0: range 4, period
        // 2 and start 0.25 give wave 1, so the base moves by -2 and Place adds 2 back.
        if (_Sec.X != 0f)
            basePos.X += -0.5f * _Range.X * Wave(timerX, _Sec.X);
        if (_Sec.Y != 0f)
            basePos.Y += -0.5f * _Range.Y * Wave(timerY, _Sec.Y);
        updatePos = Place;

        // While the body is kinematic its timers stand still too, so the swing resumes at the same
        // phase.
        this.PhysicsStepAsObservable()
            .Where(this, static (_, m) => m.isPlayable && (m.rigid is null ? m.Enabled : !m.rigid.IsKinematic))
            .Subscribe(this, static (_, m) => m.Swing())
            .AddTo(this);
        this.PhysicsStepAsObservable().Where(this, static (_, m) => !m.isPlayable).Subscribe(this, static (_, m) => m.Hold()).AddTo(this);
        updatePos();
        GameController.Instance?.OnStatusObservable().Subscribe(this, static (s, m) => m.isPlayable = s < GameStatus.GameOver).AddTo(this);
    }

    private static float Wave(float timer, float period) => MathF.Sin(2f * MathF.PI * timer / period);

    private void Swing()
    {
        timerX += Time.FixedDeltaTime;
        timerY += Time.FixedDeltaTime;
        updatePos!();
    }

    private void Place()
    {
        // An axis without a period keeps the child body's local offset; a swinging axis overwrites
        // it.
        pos = defaultPos;
        if (_Sec.X != 0f)
            pos.X = 0.5f * _Range.X * Wave(timerX, _Sec.X);
        if (_Sec.Y != 0f)
            pos.Y = 0.5f * _Range.Y * Wave(timerY, _Sec.Y);
        var target = basePos + Vector3.Transform(new Vector3(pos.X, pos.Y, 0f), quat);
        var at = new Vector3(target.X, target.Y, 0f);
        if (rigid is not null)
            rigid.MovePosition(at);
        else
            Owner.Position = at;
    }

    private void Hold()
    {
        if (rigid is null)
            return;
        rigid.Velocity = Vector3.Zero;
        rigid.AngularVelocity = Vector3.Zero;
    }
}
