/*
 * Computes the body's place from elapsed play time instead of adding up steps, so pausing just
 * holds the timer. Step runs only in the Play status and while the body is not kinematic; without
 * a GameController it does not run at all.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Moves a body back and forth along a straight stroke while the stage is played, with an optional sideways shake.</summary>
public class MovePingpong : Component
{
    public float _Speed { get; set; } = 0.5f;
    public float _MoveSec { get; set; } = 2f;
    public float _StartPos { get; set; }
    public float _Angle { get; set; }
    public int _LoopCount { get; set; }
    public float _ShakeRange { get; set; }
    public float _ShakeSpeed { get; set; }

    private Vector3 dir;
    private Vector3 basePos;
    private Vector3 shakeDir;
    private float timer;
    private RigidBody? rigid;
    private bool isPlayable;
    private IDisposable? update;

    protected override void OnFirstFrame()
    {
        rigid = Owner.GetInChildren<RigidBody>(includeInactive: true);
        var a = _Angle * MathF.PI / 180f;
        dir = Vector3.Transform(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), Owner.Rotation);
        timer = _StartPos * _MoveSec;
        // Steps back so the stroke passes through the placed position. With speed 0.5, 2 s and
        // _StartPos 0.25, the stroke is 1 long, the base lies 0.25 behind and the timer starts at
        // 0.5 s.
        basePos = Owner.Position - dir * _Speed * _MoveSec * _StartPos;
        shakeDir = Vector3.Cross(dir, -Vector3.UnitZ);
        update = this.FrameAsObservable()
            .Where(this, static (_, m) => m.isPlayable && m.rigid is { IsKinematic: false })
            .Subscribe(this, static (_, m) => m.Step())
            .AddTo(this);
        GameController.Instance?.OnStatusObservable().Subscribe(this, static (s, m) => m.isPlayable = s == GameStatus.Play).AddTo(this);
    }

    private void Step()
    {
        timer += Time.DeltaTime;
        // One loop is there and back: 3 loops of 2 s strokes end at 12 s. A count of zero or less
        // runs on without end.
        var end = _LoopCount > 0 && timer >= 2f * _MoveSec * _LoopCount;
        if (end)
            timer = 2f * _MoveSec * _LoopCount;
        // The floor of 0.01 avoids dividing by zero.
        var p = PingPong(timer / MathF.Max(_MoveSec, 0.01f));
        var shake = _ShakeRange != 0f ? shakeDir * MathF.Sin(2f * MathF.PI * _ShakeSpeed * timer) * _ShakeRange : Vector3.Zero;
        rigid!.MovePosition(basePos + dir * _Speed * _MoveSec * p + shake);
        if (end)
            update?.Dispose();
    }

    /// <summary>Rises from 0 to 1 over one unit of <paramref name="t"/> and falls back over the next.</summary>
    public static float PingPong(float t)
    {
        // The remainder lies in [0, 2): 2.5 gives 0.5, while 1.5 folds back to 0.5.
        var r = t - 2f * MathF.Floor(t / 2f);
        return r <= 1f ? r : 2f - r;
    }
}
