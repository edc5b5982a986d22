/*
 * Picks the lure an enemy starts to follow, run by Search each frame that the enemy is free. Look
 * and Touch both want a matching attribute and a body slow enough, keep that body in rigidFood for
 * Follow to watch, and push the lure's object into changeActionStream. The push runs StartFollow
 * before it returns, so the status is already Follow when Search asks again, and Touch is skipped.
 * OnFirstFrame has to set mask, attrCheck and boxCollider beforehand.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;

namespace KestroGame.App.Game.Enemy;

/// <summary>The two searches: along the floor both ways, and the enemy's own box. Both reuse their buffers.</summary>
public sealed partial class Follower
{
    private void Look()
    {
        if (_Eyes is null)
            return;
        var center = _Eyes.Position + _Offset;
        foreach (var dir in dirs)
        {
            var num = Runtime.Physics.BoxCastAll(
                center,
                _HalfExtents,
                dir,
                Quaternion.Identity,
                raycastHits,
                _MaxDistance,
                mask,
                TriggerQuery.Include
            );
            if (num == 0)
                continue;
            // The hits come nearest first; only as many as the buffer is meant to hold are seen.
            var seen = Math.Min(num, CastCapacity);
            Shape? result = null;
            for (var i = 0; i < seen; i++)
            {
                var hit = raycastHits[i].Shape;
                // A solid collider blocks the view.
                if (!hit.IsTrigger)
                    break;
                // A trigger without the wanted attribute is looked through, so a lure behind it
                // can still be found.
                if (hit.Owner.GetInParent<IAttribute>(includeInactive: true) is { } attr && AttrUtil.Check(attr.Attr(), attrCheck))
                {
                    result = hit;
                    rigidFood = BodyOf(hit);
                    break;
                }
            }
            // Both sides are squared: at the default 3, a body moving at 1.7 (2.89) is taken and
            // one at 1.8 (3.24) is not. A lure without a body is passed over.
            if (result is not null && rigidFood is not null && rigidFood.Velocity.LengthSquared() <= ThresholdFoodsStop)
            {
                changeActionStream.OnNext(result.Owner);
                return;
            }
        }
    }

    private void Touch()
    {
        if (boxCollider is null)
            return;
        var num = Runtime.Physics.OverlapBox(
            Owner.Position + boxCollider.Center,
            boxCollider.Size * 0.5f,
            Quaternion.Identity,
            results,
            mask,
            TriggerQuery.Include
        );
        if (num == 0)
            return;
        Shape? found = null;
        IAttribute? attr = null;
        // The loop ends at the first overlap with an attribute, and that one alone is checked
        // below.
        for (var i = 0; i < Math.Min(num, OverlapCapacity) && found is null; i++)
            if (results[i].Owner.GetInParent<IAttribute>(includeInactive: true) is { } a)
                (found, attr) = (results[i], a);
        if (found is null || !AttrUtil.Check(attr!.Attr(), attrCheck))
            return;
        rigidFood = BodyOf(found);
        if (rigidFood is not null && rigidFood.Velocity.LengthSquared() <= ThresholdFoodsStop)
            changeActionStream.OnNext(found.Owner);
    }

    private static RigidBody? BodyOf(Shape shape) => shape.AttachedBody ?? shape.Owner.GetInParent<RigidBody>(includeInactive: true);
}
