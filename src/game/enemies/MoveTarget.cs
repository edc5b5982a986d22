using Kestro.Engine;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>A target zone: an enemy entering walks to the target point and stays there.</summary>
public sealed class MoveTarget : MoveBase
{
    public SceneObject? _Target { get; set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _HitStream
            .Subscribe(hit =>
                hit.Act.SetAction(new ActionData { ActionType = ActionType.MoveTarget, Point1 = (_Target ?? Owner).Position })
            )
            .AddTo(this);
    }
}
