/*
 * Builds the windmill from a still post, a turning rotor and a trigger box that carries the deadly
 * attribute. The animation controller sits on the root and turns the rotor child by name. The
 * trigger is the rotor's sibling, so it does not spin, and HubHeight and Reach keep the two
 * aligned.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Collision;

namespace KestroContent.Props.Hazards;

/// <summary>
/// The windmill: four steel sails with red-edged blades whirling on a post. Whoever walks into the whirl is flung
/// away along the turn.
/// </summary>
public static class Windmills
{
    public const float HubHeight = 1.55f;
    public const float Reach = 1.15f;

    public static readonly Template Windmill = new("Hazards/Windmill", Build);

    private static void Build(SceneObject o)
    {
        var post = new MeshBuilder();
        post.Paint("#6d4526").Place(new Vector3(0, HubHeight / 2f, 0.25f)).RoundedBox(new Vector3(0.18f, HubHeight, 0.18f), 0.04f);
        post.Paint("#4a4f58").Place(new Vector3(0, 0.05f, 0.25f)).RoundedBox(new Vector3(0.6f, 0.1f, 0.5f), 0.04f);
        Models.Show(o, "WindmillPost", post);

        var rotor = o.AddChild("Rotor");
        rotor.LocalPosition = new Vector3(0, HubHeight, 0);
        var m = new MeshBuilder();
        m.Paint("#c9a227").Place(new Vector3(0, 0, -0.05f), new Vector3(90, 0, 0)).Cylinder(0.16f, 0.22f, 0.04f, 16);
        for (var i = 0; i < 4; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f * i);
            var along = Vector3.Transform(Vector3.UnitY, turn);
            var side = Vector3.Transform(Vector3.UnitX, turn);
            // A sail's centre lies 0.625 out and its length is 1.05, so it runs from 0.1, inside
            // the hub, to exactly Reach, 1.15.
            m.Paint("#b9c0cb").Place(along * (Reach / 2f + 0.05f), turn).RoundedBox(new Vector3(0.22f, Reach - 0.1f, 0.04f), 0.02f);
            // The leading edge is sharpened and painted red.
            m.Paint("#c0392b")
                .Place(along * (Reach / 2f + 0.05f) + side * 0.12f, turn)
                .RoundedBox(new Vector3(0.05f, Reach - 0.12f, 0.03f), 0.012f);
        }
        Models.Show(rotor, "WindmillRotor", m);
        // A full turn ends in the pose it began with, so the loop has no jump. The negative angle
        // carries the top sail towards +x, where its red edge is; with the sign flipped, that edge
        // would trail.
        var spin = new AnimationClip("Spin", loop: true).Rotation(rotor.Name, null, null, Curve.Linear(0, 0, 0.8f, -360f));
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Spin", spin);
        o.Add<AnimationController>(a => a.Graph = graph);

        // The whirl's disc, square-cut: it stands still while the sails turn through it.
        var whirl = o.AddChild("Whirl");
        whirl.LocalPosition = new Vector3(0, HubHeight, 0);
        whirl.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.Dead]);
        // The sides lie 0.92 from the hub, short of the 1.15 sail tips, but the corners reach
        // about 1.3.
        whirl.Add<Kestro.Engine.Physics.BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(Reach * 1.6f, Reach * 1.6f, 1.2f), true));
        whirl.Add<DeadWindmill>();
    }
}
