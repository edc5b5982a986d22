/*
 * Builds an animated hand that demonstrates the cutting stroke. The glove and its trail hang from
 * a child object that a looping clip moves, while the Tutorial component on the parent receives
 * the rope.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Devices;

/// <summary>The tutorial hand: a white glove that swipes across a rope until the player cuts it.</summary>
public static class Hints
{
    /// <summary>The hand swiping across the object's origin, shown over <paramref name="rope"/>.</summary>
    public static Tutorial Hand(SceneObject o, SceneObject rope)
    {
        // The clip addresses this child by the name "Hand", so both must change together. Moving
        // the child leaves the parent where the caller put it.
        var hand = o.AddChild("Hand");
        var m = new MeshBuilder();
        m.Paint("#ffffff").Place(new Vector3(0, -0.2f, 0)).Ellipsoid(new Vector3(0.17f, 0.2f, 0.1f), 14, 10);
        m.Place(new Vector3(0, 0.04f, -0.02f)).Capsule(0.055f, 0.3f, 10, 6);
        m.Place(new Vector3(-0.16f, -0.15f, -0.02f), new Vector3(0, 0, 50)).Capsule(0.05f, 0.18f, 10, 6);
        foreach (var x in new[] { 0.07f, 0.13f })
            m.Place(new Vector3(x, -0.06f, 0.04f), new Vector3(80, 0, 0)).Capsule(0.05f, 0.14f, 10, 6);
        m.Paint("#4a7bd8").Place(new Vector3(0, -0.45f, 0)).Cylinder(0.14f, 0.1f, 0.03f, 16);
        Models.Show(hand, "HintHand", m, Shaders.Unlit, shadows: false);
        // The trail sits just past the pointing finger and follows it as a child of the hand.
        var tip = hand.AddChild("Tip");
        tip.LocalPosition = new Vector3(0, 0.2f, 0);
        tip.Add<TrailRenderer>(t =>
        {
            t.Lifetime = 0.3f;
            t.StartWidth = 0.09f;
            t.StartColor = Color.Hex("#ffffff").WithAlpha(0.9f);
            t.EndColor = Color.Hex("#9fd0ff").WithAlpha(0f);
        });
        // The hand shrinks to 0.9 as if pressing, crosses from -0.6 to 0.6 by 0.7 s, and waits
        // until 1.3 s before returning. That 0.6 s wait outlasts the 0.3 s trail, so the stroke
        // fades before the hand goes back.
        var swipe = new AnimationClip("Swipe", loop: true)
            .Position(
                "Hand",
                Curve.Smooth(0, -0.6f, 0.7f, 0.6f, 1.3f, 0.6f, 1.6f, -0.6f),
                Curve.Smooth(0, -0.25f, 0.7f, -0.15f, 1.6f, -0.25f),
                null
            )
            .Scale(
                "Hand",
                Curve.Smooth(0, 1f, 0.1f, 0.9f, 0.7f, 0.9f, 0.9f, 1f, 1.6f, 1f),
                Curve.Smooth(0, 1f, 0.1f, 0.9f, 0.7f, 0.9f, 0.9f, 1f, 1.6f, 1f),
                null
            );
        DeviceParts.Loop(o, swipe);
        return o.Add<Tutorial>(t => t._Rope = rope);
    }
}
