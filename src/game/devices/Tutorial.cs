using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>The hint hand over a rope: it goes away with the rope's first cut.</summary>
public class Tutorial : Component
{
    public SceneObject? _Rope { get; set; }

    protected override void OnFirstFrame() =>
        _Rope
            ?.GetInChildren<ICut>(includeInactive: true)
            ?.OnCutObservable()
            .Take(1)
            .Subscribe(this, static (_, t) => t.Owner.SetActive(false))
            .AddTo(this);

    public void OnReset() => Owner.GetInChildren<TrailRenderer>(includeInactive: true)?.Clear();
}
