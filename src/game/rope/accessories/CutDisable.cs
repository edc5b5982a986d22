using Kestro.Engine;
using R3;

namespace KestroGame.App.Game.Rope;

/// <summary>Puts its own object away at the first cut of a given rope.</summary>
public sealed class CutDisable : Component
{
    public SceneObject? _Rope;

    protected override void OnFirstFrame() =>
        _Rope?.Get<ICut>()?.OnCutObservable().Take(1).Subscribe(Owner, static (_, o) => o.SetActive(false)).AddTo(this);
}
