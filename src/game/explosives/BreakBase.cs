using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>
/// Something an explosion breaks; what breaking does is the kind's own. Pieces of one group break together, however
/// few of them the blast reached.
/// </summary>
public class BreakBase : Component, IHit
{
    private const float DebrisSpeed = 5f;
    private readonly List<BreakBase> group = [];
    private int maskExplosion = AttrUtil.Get([Collision.Attr.Explosion]);

    /// <summary>The debris thrown when it breaks.</summary>
    public Template? _TemplateEffect { get; set; }

    /// <summary>Every other breakable under it breaks with this one.</summary>
    public SceneObject? _GroupRoot { get; set; }

    /// <summary>Each break, with the hit that caused it.</summary>
    public Subject<HitParam> _BreakStream { get; } = new();

    public void OnHit(HitParam hit)
    {
        if (!AttrUtil.Check(hit.Attr, maskExplosion))
            return;
        _BreakStream.OnNext(hit);
        if (_GroupRoot is null)
            return;
        group.Clear();
        _GroupRoot.GetAllInChildren(group, includeInactive: true);
        foreach (var other in group)
            if (other != this)
                other._BreakStream.OnNext(hit);
    }

    /// <summary>Debris at <paramref name="at"/>, turned like the first child and flying away from the blast.</summary>
    protected void CreateEffect(Template? template, SceneObject at, HitParam hit)
    {
        if (template is null)
            return;
        var turn = Owner.Children.Count > 0 ? Owner.Children[0].Rotation : Owner.Rotation;
        var effect = template.Instantiate(at.Position, turn);
        if (effect.GetInChildren<ParticleSystem>(includeInactive: true) is { } particles)
            particles.VelocityOverLifetime = hit.Power.LengthSquared() > 0f ? Vector3.Normalize(hit.Power) * DebrisSpeed : Vector3.Zero;
    }

    protected override void OnDestroyed() => _BreakStream.Dispose();
}
