using Kestro.Engine;
using Kestro.Engine.Animation;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>The two moves the stage's screens ask of their widgets' animation controllers.</summary>
public static class AnimationUtil
{
    /// <summary>Fires the controller's "Action" trigger; an object without a controller is left alone.</summary>
    public static void ActionTrigger(SceneObject go) => go.Get<AnimationController>()?.SetTrigger("Action");

    /// <summary>Fires once, at the first frame in which the layer's current state is the named one and has played through.</summary>
    public static Observable<Unit> Wait(SceneObject go, string stateName, int layerIndex) =>
        Observable
            .EveryUpdate()
            .Select(go, static (_, o) => o.Get<AnimationController>())
            .Where(
                (stateName, layerIndex),
                static (c, s) =>
                    c is not null
                    && c.GetCurrentStateInfo(s.layerIndex) is var info
                    && info.IsName(s.stateName)
                    && info.NormalizedTime >= 1f
            )
            .Take(1)
            .Select(static _ => Unit.Default);
}
