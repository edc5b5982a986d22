using Kestro.Engine;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A walk zone: whoever enters is sent on to the target point.</summary>
public class Move : ActionBase
{
    /// <summary>The order holds only while the walker stays inside this zone.</summary>
    public bool _IsRange { get; set; }

    public SceneObject? _Target { get; set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _HitStream
            .Subscribe(hit =>
                hit.Act.SetAction(
                    new ActionData
                    {
                        ActionType = _IsRange ? ActionType.MoveRange : ActionType.Move,
                        ActionKind = ActionKind.Normal,
                        TargetPos = (_Target ?? Owner).Position,
                        Collider = hit.Coll,
                    }
                )
            )
            .AddTo(this);
    }
}
