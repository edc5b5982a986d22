using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The snapping trap: a striped grate with spike tips peeping out of it. Stepping on it shoots the spikes up for a
/// moment; then they sink back and wait for the next one.
/// </summary>
public static class SnapTraps
{
    public const float Width = 1f;
    private const float SpikeHeight = 0.55f;

    public static readonly Template Trap = new("Hazards/SnapTrap", Build);

    private static void Build(SceneObject o)
    {
        var grate = new MeshBuilder();
        grate.Paint("#3d3f4a").Place(new Vector3(0, 0.06f, 0)).RoundedBox(new Vector3(Width + 0.2f, 0.12f, 1.3f), 0.04f);
        // Yellow and black hazard stripes round the rim.
        for (var i = 0; i < 7; i++)
        {
            var x = -Width / 2f - 0.05f + (Width + 0.1f) * i / 6f;
            grate
                .Paint(i % 2 == 0 ? "#f2c14e" : "#222222")
                .Place(new Vector3(x, 0.125f, -0.6f))
                .RoundedBox(new Vector3((Width + 0.1f) / 7f, 0.02f, 0.08f), 0.01f);
        }
        Models.Show(o, "SnapGrate", grate);

        var spikes = o.AddChild("Spikes");
        spikes.LocalPosition = new Vector3(0, 0.1f, 0);
        var m = new MeshBuilder();
        for (var row = 0; row < 3; row++)
        for (var i = 0; i < 5; i++)
        {
            var x = -Width / 2f + Width * (i + 0.5f) / 5f;
            var z = -0.35f + row * 0.35f;
            m.Paint(row == 0 ? "#d7dde6" : "#b9c0cb").Place(new Vector3(x, SpikeHeight / 2f, z)).Cone(0.08f, SpikeHeight, 0f, 8);
            m.Paint("#7a1f1f").Place(new Vector3(x, SpikeHeight - 0.05f, z)).Cone(0.02f, 0.05f, 0f, 6);
        }
        Models.Show(spikes, "SnapSpikes", m);

        // Sunk, only the red tips show; struck, the spikes stand full height in a tenth of a second.
        var down = Curve.Constant(0.12f);
        var idle = new AnimationClip("Idle", loop: true, length: 1f).Scale(spikes.Name, null, down, null);
        var strike = new AnimationClip("Strike").Scale(spikes.Name, null, Curve.Linear(0, 0.12f, 0.08f, 1.15f, 0.14f, 1f), null);
        var back = new AnimationClip("Return").Scale(spikes.Name, null, Curve.Smooth(0, 1f, 0.4f, 0.12f), null);
        Parts.Strikes(o, "Action", idle, strike, back);

        var sensor = Parts.Sensor(o, "Sensor", new Vector3(0, 0.3f, 0), new Vector3(Width * 0.8f, 0.4f, 1.2f));
        var dead = o.AddChild("Dead");
        Parts.Deadly(dead, new Vector3(Width, SpikeHeight, 1.2f), new Vector3(0, 0.1f + SpikeHeight / 2f, 0));
        o.Add<Trap>(t =>
        {
            t._Collider = sensor;
            t._Dead = dead;
            t._AttackIdleSec = 1f;
        });
    }
}
