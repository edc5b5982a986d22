using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>A patrol zone: an enemy inside walks back and forth between the left and right ends of its box.</summary>
public sealed class MoveZone : MoveBase
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _HitStream.Subscribe(hit => hit.Act.SetAction(OrderFor(hit.Coll))).AddTo(this);
    }

    /// <summary>The box is taken as authored, neither turned nor scaled with the zone.</summary>
    private ActionData OrderFor(Shape? coll)
    {
        var box = Owner.Get<BoxShape>()!;
        var center = Owner.Position + box.Center;
        var half = new Vector3(box.Size.X / 2f, 0f, 0f);
        return new ActionData
        {
            ActionType = ActionType.Move,
            Point1 = center - half,
            Point2 = center + half,
            Collider = coll,
        };
    }
}
