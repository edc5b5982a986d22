using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;

namespace KestroGame.App.Game.Enemy;

/// <summary>The walk to a lure along the stage's x axis, started and stopped with some slack so that it does not dither.</summary>
public sealed partial class Follower
{
    private void Follow()
    {
        // A lure taken away for good ends the follow as if it had been knocked away.
        if (!targetTrans.IsAlive() || (rigidFood is not null && !rigidFood.IsAlive()))
        {
            GiveUp();
            return;
        }
        var target = targetTrans!.Position;
        var from = prov.Rigid?.Owner.Position ?? Owner.Position;
        var dir = AlongX(target - from);
        if (dir.X != 0f)
            Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, 0f));

        target.X += from.X < target.X ? -_OffsetDistance : _OffsetDistance;
        dir = AlongX(target - from);

        var gap = MathF.Abs(target.X - from.X);
        if (isMove)
        {
            if (gap <= StopGap)
            {
                isMove = false;
                prov.MoveSpeed = 0f;
            }
        }
        else if (gap >= StartGap)
        {
            isMove = true;
            prov.MoveSpeed = 1f;
        }
        else
        {
            prov.MoveSpeed = 0f;
        }

        if (isMove && anim is not null && anim.GetCurrentStateInfo(0).IsTag(Animator.EatTag))
        {
            var pos = from + dir * _Speed * Time.DeltaTime;
            pos.X = dir.X >= 0f ? MathF.Min(target.X, pos.X) : MathF.Max(target.X, pos.X);
            if (prov.Rigid is { } body)
                body.MovePosition(pos);
            else
                Owner.Position = pos;
        }

        if (rigidFood is not null && rigidFood.Velocity.LengthSquared() > GiveUpSpeedSq)
            GiveUp();
    }

    private void GiveUp()
    {
        targetTrans = null;
        prov.IsDontChangeAction = false;
        prov.MoveSpeed = 0f;
        prov.SetActionStatus(ActionStatus.Move);
    }

    /// <summary>The x part of the unit vector along <paramref name="v"/>, so no longer than 1.</summary>
    private static Vector3 AlongX(Vector3 v) => v.LengthSquared() > 1e-12f ? new Vector3(Vector3.Normalize(v).X, 0f, 0f) : Vector3.Zero;
}
