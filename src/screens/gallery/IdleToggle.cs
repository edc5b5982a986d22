using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App.Game.Actor;

namespace KestroGame.App.Presenter;

/// <summary>
/// Keeps a skin model on display from standing stiff: every two or three seconds it flips the model between its two
/// idle poses. A pose other than those two (set by something else) is left alone.
/// </summary>
public sealed class IdleToggle : Component
{
    private const float FirstSec = 1.5f;

    private Parameter<int>? caught;
    private AnimationController? anim;
    private float timer = FirstSec;
    private int frames;

    protected override void OnFirstFrame()
    {
        anim = Owner.GetInChildren<AnimationController>(includeInactive: true);
        caught = new Parameter<int>(anim, "Caught", 0);
    }

    protected override void OnFrame()
    {
        // One frame after the model first updates its controller keeps its pose through a hide and show.
        if (++frames == 2 && anim is not null)
            anim.KeepStateOnDisable = true;
        if (caught is null)
            return;
        timer -= Time.DeltaTime;
        if (timer > 0f || caught.Value is not (0 or 1))
            return;
        caught.Set(1 - caught.Value);
        timer = 2f + Runtime.Random.NextSingle();
    }
}
