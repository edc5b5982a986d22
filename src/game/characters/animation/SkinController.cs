/*
 * Puts a previewed character into the Caught status once on its first frame, then lets the fidget
 * flip the "Caught" animator parameter on each frame in which the hub reports it as caught.
 */
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>A skin preview outside the stage: it hangs in the rope pose for good and fidgets.</summary>
public class SkinController : Component
{
    private readonly HangingFidget fidget = new();
    private Parameter<int> caught = null!;

    protected override void OnFirstFrame()
    {
        var prov = Owner.Get<Provider>()!;
        if (prov.Rigid is { } rigid)
            rigid.Locks |= BodyLocks.Rotation;
        Owner.Rotation = Euler.ToQuaternion(17f, 180f, 0f);
        prov.SetStatus(Status.Caught);

        caught = new Parameter<int>(prov.Anim, "Caught", 0);
        // The parameter is tied to the animator it was built with, so a skin swap needs a new one.
        prov.OnChangedSkinObservable().Subscribe(prov, (_, p) => caught = new Parameter<int>(p.Anim, "Caught", 0)).AddTo(this);

        this.FrameAsObservable()
            .Where(prov, static (_, p) => p.IsCaught)
            .Subscribe(this, static (_, c) => c.fidget.Tick(c.caught, c.Time.DeltaTime, c.Runtime.CosmeticRandom))
            .AddTo(this);
    }
}
