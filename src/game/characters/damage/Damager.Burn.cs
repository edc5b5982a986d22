/*
 * Plays the burnt look after a burning death. StartBurn gives each renderer its own material with
 * the burnt shader, centred on the attacker, and subscribes BurnFrame, which feeds those materials
 * the rig's matrix and the elapsed time until the timer reaches BurnSeconds and then ends its own
 * subscription.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Reactive;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>A burning death: every surface of the character takes the burnt look, which spreads for one second.</summary>
public partial class Damager
{
    private const float BurnSeconds = 1f;

    private readonly List<MeshRenderer> burnRenderers = [];
    private SceneObject? burnSkin;
    private float burnTimer;
    private IDisposable? burning;

    private void StartBurn()
    {
        burnSkin = JointSetter.GetJoint(Owner, JointName.Root) ?? Owner;
        Owner.GetAllInChildren(burnRenderers);
        var shader = ResourceManager.Instance?.ShaderBurnt ?? Shaders.Burnt;
        // Without an attacker the fire starts where the character stands.
        var centre = (_DamageTrans ?? Owner).Position;
        foreach (var renderer in burnRenderers)
        {
            if (renderer.Material is not { } shared)
                continue;
            // Materials are shared between characters; only this one burns.
            var material = shared.Copy();
            material.Shader = shader;
            material.SetFloat("_Glossiness", 0f);
            material.SetVector("_Center", new Vector4(centre, 0f));
            renderer.Material = material;
        }
        burnTimer = 0f;
        burning = this.FrameAsObservable().Subscribe(this, static (_, d) => d.BurnFrame());
        burning.AddTo(this);
    }

    private void BurnFrame()
    {
        burnTimer += Time.DeltaTime;
        // The timer is tested here but the subscription ends after the loop, so the crossing frame
        // is still drawn: 0.99 s plus a 0.02 s step sends 1.01, unclamped.
        var last = burnTimer >= BurnSeconds;
        var ltwm = burnSkin is { IsDestroyed: false } skin ? skin.WorldMatrix : Owner.WorldMatrix;
        foreach (var renderer in burnRenderers)
        {
            // Renderers were gathered once at the start, so one destroyed since then must be
            // skipped.
            if (renderer.IsDestroyed || renderer.Material is not { } material)
                continue;
            material.SetMatrix("_LTWM", ltwm);
            material.SetFloat("_Timer", burnTimer);
        }
        if (last)
            burning?.Dispose();
    }
}
