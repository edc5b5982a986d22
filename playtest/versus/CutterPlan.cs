using Kestro.Engine;
using KestroGame.App.Game.Multiple;

namespace Kestro.Playtest.Versus;

/// <summary>
/// Sets every rival cutter of the piece it sits on to one outcome. It is added before the piece's contents, so its
/// first frame comes after the race scene's own plan and before any cutter reads its outcome.
/// </summary>
public sealed class CutterPlan : Component
{
    public Cutter.Type Outcome { get; set; }

    protected override void OnFirstFrame()
    {
        foreach (var cutter in Owner.GetAllInChildren<Cutter>(includeInactive: true))
            cutter.CutterType = Outcome;
    }
}
