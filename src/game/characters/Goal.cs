using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>The door zone: whoever enters walks to the door, and arriving there completes the stage.</summary>
public class Goal : ActionBase
{
    public SceneObject? _Target { get; set; }
    public AnimationController? _AnimDoor { get; set; }

    /// <summary>The door controller's state that swings the door open.</summary>
    public const string DoorOpenState = "Open";

    private bool isEft;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (_AnimDoor is { } door)
        {
            door.KeepStateOnDisable = true;
            door.Enabled = false;
        }
        isEft = false;
        _HitStream.Subscribe(OnHit).AddTo(this);
    }

    private void OnHit(HitData hit)
    {
        var order = new ActionData
        {
            ActionType = ActionType.Move,
            ActionKind = ActionKind.Goal,
            TargetPos = (_Target ?? Owner).Position,
            OnFinished = OnArrived,
        };
        order.OnStart = order.Started;
        hit.Act.SetAction(order);
        if (_AnimDoor is not { } door)
            return;
        door.Enabled = true;
        // The door standing wide open starts the walk too, should nothing have started it yet.
        door.GetBehaviour<StateUpdates>()
            ?.OnStateUpdate.Where(static s => s.IsName(DoorOpenState) && s.NormalizedTime >= 1f)
            .Take(1)
            .Subscribe(order, static (_, o) => o.Started())
            .AddTo(this);
    }

    private void OnArrived()
    {
        var game = GameController.Instance!;
        if (game.Mode == GameMode.Cat)
        {
            ShowEffect();
            return;
        }
        game.SetStatus(GameStatus.Complete);
        if (!isEft)
            ShowEffect();
    }

    private void ShowEffect()
    {
        isEft = true;
        EffectManager.Instance?.Activate(EffectType.GoalGround, Owner.Position, Owner.Rotation, null);
    }
}
