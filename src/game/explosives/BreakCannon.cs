using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Tween;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A cannon on a wooden stand: a blast smashes the stand, and the cannon stops, topples and fades away.</summary>
public sealed class BreakCannon : BreakBase
{
    private static readonly int Breaking = AnimatorGraph.Hash("Breaking");
    private readonly List<MeshRenderer> renderers = [];

    /// <summary>The cannon's body, removed once it has faded.</summary>
    public RigidBody? _RigidCannon { get; set; }

    /// <summary>Plays the topple; every mesh under it fades.</summary>
    public AnimationController? _Anim { get; set; }

    /// <summary>The stand while it holds.</summary>
    public SceneObject? _Board { get; set; }

    /// <summary>The firing rule, switched off by the break.</summary>
    public Cannon? _Cannon { get; set; }

    /// <summary>The stand in pieces, shown by the break.</summary>
    public SceneObject? _BreakBoad { get; set; }

    public Material? _MatTransparent { get; set; }

    public float _FadeoutDelaySec { get; set; } = 1f;

    public float _FadeoutSec { get; set; } = 1f;

    protected override void OnFirstFrame()
    {
        _BreakBoad?.SetActive(false);
        _BreakStream.Take(1).DelayFrame(1, Runtime.Frames).Subscribe(this, static (hit, b) => b.Break(hit)).AddTo(this);
    }

    private void Break(HitParam hit)
    {
        if (_Cannon is not null)
            _Cannon.Enabled = false;
        _BreakBoad?.SetActive(true);
        _Board?.SetActive(false);
        CreateEffect(_TemplateEffect, _RigidCannon?.Owner ?? Owner, hit);
        _Anim?.SetTrigger(Breaking);
        Observable
            .Timer(TimeSpan.FromSeconds(_FadeoutDelaySec), Runtime.GameClock)
            .Subscribe(this, static (_, b) => b.FadeOut())
            .AddTo(this);
    }

    private void FadeOut()
    {
        if (_MatTransparent is null || _Anim is null)
        {
            Runtime.Destroy(_RigidCannon?.Owner);
            return;
        }
        var copy = _MatTransparent.Copy();
        renderers.Clear();
        _Anim.Owner.GetAllInChildren(renderers, includeInactive: true);
        foreach (var r in renderers)
            r.Material = copy;
        Runtime
            .Tweens.Add(
                new ValueTween<float>(1f, 0f, _FadeoutSec, a => copy.Color = copy.Color.WithAlpha(a), static (a, b, t) => a + (b - a) * t)
            )
            .SetLink(Owner)
            .OnComplete(() => Runtime.Destroy(_RigidCannon?.Owner));
    }
}
