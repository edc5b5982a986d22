using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Weapon;

/// <summary>
/// A charge: from the strike to its end the animal runs along x at the victim, with its hit volume live, and pulls up
/// <see cref="_OffsetDistance"/> short of it. A victim that goes away ends the charge where it is.
/// </summary>
public sealed class Tackle : Component, IWeapon
{
    private static readonly Quaternion TurnRight = Euler.ToQuaternion(0f, -90f, 0f);
    private static readonly Quaternion TurnLeft = Euler.ToQuaternion(0f, 90f, 0f);

    private Provider? owner;

    public Shape? _Collider { get; set; }
    public float _Speed { get; set; } = 1f;

    /// <summary>How far short of the victim's body the charge stops.</summary>
    public float _OffsetDistance { get; set; }

    /// <summary>The strike being charged; none while idle.</summary>
    public AttackData? _Data { get; set; }

    protected override void OnFirstFrame()
    {
        owner = Owner.Get<Provider>();
        SwitchCollider(false);
        this.FrameAsObservable()
            .Where(this, static (_, t) => t._Data is not null && t.owner is { IsFine: true })
            .Subscribe(this, static (_, t) => t.Charge())
            .AddTo(this);
    }

    public void PreAttack(Enemy.Provider prov)
    {
        // Side on, head first toward the attack: -x is the animal's right.
        Owner.Rotation = prov.IsAttackR ? TurnRight : TurnLeft;
        SwitchCollider(false);
    }

    public void Attack(AttackData data)
    {
        if (_Collider is { Enabled: true } || data.Target is not { } target || !target.IsAlive() || !(target.IsFine || target.IsCaught))
            return;
        SwitchCollider(true);
        _Data = data;
    }

    public void AttackEnd()
    {
        if (owner?.Rigid is { } rigid)
            rigid.Velocity = Vector3.Zero;
        SwitchCollider(false);
        _Data = null;
    }

    public void MotionEnd() { }

    private void Charge()
    {
        if (owner!.Rigid is not { } body)
            return;
        if (_Data!.Target is not { } target || !target.IsAlive())
        {
            AttackEnd();
            return;
        }
        var from = body.Position;
        var goal = target.Rigid?.Position ?? target.Owner.Position;
        goal.X += from.X < goal.X ? -_OffsetDistance : _OffsetDistance;
        var toward = goal - from;
        var dir = toward.LengthSquared() > 0f ? Vector3.Normalize(toward) : Vector3.Zero;
        dir.Y = dir.Z = 0f;
        var next = from + dir * (_Speed * Time.DeltaTime);
        next.X = dir.X >= 0f ? MathF.Min(goal.X, next.X) : MathF.Max(goal.X, next.X);
        // A pose write: the body travels there through the next step.
        Owner.Position += next - from;
    }

    private void SwitchCollider(bool on)
    {
        if (_Collider is not null)
            _Collider.Enabled = on;
    }
}
