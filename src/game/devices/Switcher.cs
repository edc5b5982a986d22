using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>The first thing to enter switches every child on, or off, once.</summary>
public class Switcher : Component
{
    public bool _IsActive { get; set; }

    protected override void OnFirstFrame() =>
        this.OnTriggerEnterAsObservable().Take(1).Subscribe(this, static (_, s) => s.Owner.SetActiveChild(s._IsActive)).AddTo(this);
}
