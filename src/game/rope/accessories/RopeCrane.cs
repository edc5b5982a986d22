using Kestro.Engine;
using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Rope;

/// <summary>
/// Hangs its own body from the body a neighbouring rope hangs from. While it hangs, that rope's links follow what
/// they hang from without pulling on it; the first cut of the crane's own rope gives them their weight back.
/// </summary>
public sealed class RopeCrane : Component
{
    private readonly List<HingeJoint> hinges = [];
    private readonly List<RopeChain> links = [];
    private Rope? rope;
    private RigidBody? body;
    private bool hanging;

    protected override void OnFirstFrame()
    {
        rope = Owner.Parent?.GetInChildren<Rope>();
        body = Get<RigidBody>();
        Get<ICut>()?.OnCutObservable().Where(this, static (_, c) => c.hanging).Subscribe(this, static (_, c) => c.Weigh(1f)).AddTo(this);
        // A rope that started before the crane already has its links, and the crane takes them before any step.
        Hang();
    }

    protected override void OnFrame() => Hang();

    private void Hang()
    {
        if (hanging || rope is null)
            return;
        // The rope builds its links at its own first frame, which may come after this one.
        links.Clear();
        rope.Owner.GetAllInChildren(links, includeInactive: true);
        hinges.Clear();
        foreach (var link in links)
            if (link.Get<HingeJoint>() is { } hinge)
                hinges.Add(hinge);
        if (hinges.Count == 0)
            return;
        hanging = true;
        Weigh(0f);
        if (body is not null)
            body.IsKinematic = false;
        var anchor = hinges[0].ConnectedBody;
        Owner.Add<HingeJoint>(h => h.ConnectedBody = anchor);
    }

    private void Weigh(float scale)
    {
        foreach (var hinge in hinges)
            hinge.ConnectedMassScale = scale;
    }
}
