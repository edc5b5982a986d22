/*
 * Start hands the character's IAction a walk to the near mouth, and Pass takes over when that
 * order finishes. Pass chains tweens through their OnComplete callbacks: line up at the mouth, go
 * in with physics off, jump to the other end and come out, 2.5 seconds in all. The Warp status
 * keeps the mover from walking until Move is set at the end.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Tween;

namespace KestroGame.App.Game.Actor;

/// <summary>Walks the character to a pipe mouth, through the pipe and out of the other mouth.</summary>
public class Warper : Component, IWarp
{
    private const float TurnTime = 0.5f;
    private const float PassTime = 1f;

    public virtual void Start(WarpParam param)
    {
        var act = Owner.Get<IAction>();
        var prov = Owner.Get<Provider>();
        if (act is null || prov is null)
            return;
        act.SetAction(
            new ActionData
            {
                ActionType = ActionType.MoveRange,
                TargetPos = param.EnterS,
                Collider = param.Collider,
                OnFinished = () => Pass(prov, param),
            }
        );
    }

    private void Pass(Provider prov, WarpParam param)
    {
        // The animator keeps copying MoveSpeed during Warp, so a speed left here would go on
        // showing as walking.
        prov.MoveSpeed = 0f;
        // The mover reacts within this call: it stops walking and drops its waiting orders.
        prov.SetActionStatus(ActionStatus.Warp);
        Owner.RotateTo(new Vector3(0f, 180f, 0f), TurnTime).SetLink(this);
        Owner
            .MoveTo(param.EnterS, TurnTime)
            .SetLink(this)
            .OnComplete(() =>
            {
                SetPhysical(prov, false);
                Owner
                    .MoveTo(param.EnterE, PassTime)
                    .SetLink(this)
                    .OnComplete(() =>
                    {
                        Owner.Position = param.ExitS;
                        Owner
                            .MoveTo(param.ExitE, PassTime)
                            .SetLink(this)
                            .OnComplete(() =>
                            {
                                // Move lets the mover write the position again, so body and box
                                // are restored first.
                                SetPhysical(prov, true);
                                prov.SetActionStatus(ActionStatus.Move);
                            });
                    });
            });
    }

    private static void SetPhysical(Provider prov, bool on)
    {
        if (prov.Rigid is { } rigid)
            rigid.IsKinematic = !on;
        if (prov.Collider is { } box)
            box.Enabled = on;
    }
}
