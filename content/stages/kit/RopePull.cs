using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App.Game.Rope;
using R3;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroContent.Stages.Kit;

/// <summary>
/// Keeps a rope's load swinging: once the rope has built its links, a puller goes on the link tied to the load. There
/// its pulses reach the load through the tie, and it is one of the rope's own, so it stops for good when the load's
/// other rope is cut and this rope goes slack, or when this rope itself is cut.
/// </summary>
public sealed class RopePull : Component
{
    public Curve? _PowerCurve;
    public float _MaxPower = 90f;
    public float _IntervalSec = 1f;
    public float _PowerSec = 2f;

    /// <summary>The puller on the rope's last link, once the links are there.</summary>
    public Puller? Puller { get; private set; }

    protected override void OnFirstFrame() => Place();

    // The rope builds its links in its own first frame; should that come after this one, the puller follows a frame later.
    protected override void OnFrame()
    {
        if (Puller is null)
            Place();
    }

    private void Place()
    {
        var rope = Get<RopeComponent>();
        var links = Owner.GetAllInChildren<RopeChain>();
        if (rope is null || links.Count == 0)
            return;
        var puller = links[^1]
            .Owner.Add<Puller>(p =>
                (p._PowerCurve, p._MaxPower, p._IntervalSec, p._PowerSec) = (_PowerCurve, _MaxPower, _IntervalSec, _PowerSec)
            );
        Puller = puller;
        rope.OnCutObservable().Take(1).Subscribe(puller, static (_, p) => p.Cut()).AddTo(this);
    }
}
