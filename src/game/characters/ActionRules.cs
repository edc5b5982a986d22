using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>The action-status rules that every kind of character controller shares.</summary>
public static class ActionRules
{
    /// <summary>One frame after <see cref="ActionStatus.Ground"/>, <paramref name="landing"/> runs, even when the status moved on in that frame.</summary>
    public static IDisposable LandsNextFrame<T>(this Provider prov, StepFrames frames, T controller, Action<T> landing) =>
        prov
            .OnActionStatusObservable.Where(static a => a == ActionStatus.Ground)
            .DelayFrame(1, frames)
            .Subscribe((controller, landing), static (_, s) => s.landing(s.controller));

    /// <summary>A jump turns into a fall one frame later, unless something else has happened to the character by then.</summary>
    public static IDisposable FallsAfterJump(this Provider prov, StepFrames frames) =>
        prov
            .OnActionStatusObservable.Where(static a => a == ActionStatus.Jump)
            .DelayFrame(1, frames)
            .Where(prov, static (_, p) => p.GetActionStatus == ActionStatus.Jump)
            .Subscribe(
                prov,
                static (_, p) =>
                {
                    p.SetActionStatus(ActionStatus.Air);
                    p.IsGrounded = false;
                }
            );
}
