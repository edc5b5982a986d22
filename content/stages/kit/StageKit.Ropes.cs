using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroContent.Stages.Kit;

/// <summary>
/// What a rope can do besides hold: give its cut a consequence elsewhere in the diorama, or keep its load moving. The
/// cut reactions sit on the hanging thing, so every rope tied to it sets them off when it is cut.
/// </summary>
public static class RopeWords
{
    /// <summary>One pulse: a smooth push up to full strength and back, so the load sways rather than jerks.</summary>
    private static readonly Curve Pulse = Curve.Smooth(0f, 0f, 1f, 1f, 2f, 0f);

    /// <summary>
    /// The rope last tied to the hanging thing twists it in pulses of <paramref name="power"/>, one every
    /// <paramref name="powerSec"/> plus <paramref name="restSec"/> s, so that it keeps swinging; the pulses stop for
    /// good when that rope is cut or goes slack at the cut of another rope of the same thing.
    /// </summary>
    public static Hanging Pulling(this Hanging held, float power = 90f, float restSec = 1f, float powerSec = 2f)
    {
        var rope = held.LastRope?.Owner ?? throw new InvalidOperationException("a puller pulls on a tied rope");
        rope.Add<RopePull>(p => (p._PowerCurve, p._MaxPower, p._IntervalSec, p._PowerSec) = (Pulse, power, restSec, powerSec));
        return held;
    }

    /// <summary>A cut of any of its ropes takes the solid part of <paramref name="piece"/> away, after <paramref name="delaySec"/>.</summary>
    public static Hanging SwitchesOffAtCut(this Hanging held, SceneObject piece, float delaySec = 0f)
    {
        var shape = Solid(piece);
        held.Object.Add<CutRopeDisableCollider>(c => (c._Collider, c._DelaySec) = (shape, delaySec));
        return held;
    }

    /// <summary>
    /// <paramref name="piece"/> is drawn but not solid until a cut of any of the ropes makes it so, after
    /// <paramref name="delaySec"/>.
    /// </summary>
    public static Hanging SwitchesOnAtCut(this Hanging held, SceneObject piece, float delaySec = 0f)
    {
        var shape = Solid(piece);
        shape.Enabled = false;
        held.Object.Add<CutRopeEnableCollider>(c => (c._Collider, c._DelaySec) = (shape, delaySec));
        return held;
    }

    /// <summary>After a cut, everything solid in <paramref name="one"/> passes through everything solid in <paramref name="other"/>.</summary>
    public static Hanging PartsAtCut(this Hanging held, SceneObject one, SceneObject other)
    {
        held.Object.Add<CutRopeDisableColliderGroup>(c => (c._Object0, c._Object1) = (one, other));
        return held;
    }

    /// <summary>After a cut, the solid part of <paramref name="one"/> and that of <paramref name="other"/> pass through each other.</summary>
    public static Hanging IgnoresAtCut(this Hanging held, SceneObject one, SceneObject other)
    {
        var (a, b) = (Solid(one), Solid(other));
        held.Object.Add<CutRopeIgnoreCollider>(c => (c._Collider0, c._Collider1) = (a, b));
        return held;
    }

    /// <summary>Once its last rope is cut, the hanging thing moves onto the physics layer named <paramref name="layer"/>.</summary>
    public static Hanging LayerAtLastCut(this Hanging held, string layer)
    {
        var number = KestroGame.App.Layer.Number(layer);
        if (number < 0)
            throw new ArgumentException($"no physics layer {layer}", nameof(layer));
        held.Object.Add<CutRopeLayer>(c => c._Layer = number);
        return held;
    }

    /// <summary>A cut of its ropes is news for <paramref name="target"/> too, as if the rope had held it.</summary>
    public static Hanging TellsAtCut(this Hanging held, SceneObject target)
    {
        held.Object.Add<CutRopeRelay>(c => c._Target = target);
        return held;
    }

    /// <summary>A cut nudges <paramref name="sleeper"/>'s body, so that a body at rest feels what the cut changed.</summary>
    public static Hanging WakesAtCut(this Hanging held, SceneObject sleeper)
    {
        var body = sleeper.Get<RigidBody>() ?? throw new ArgumentException($"{sleeper.Name} has no body to wake", nameof(sleeper));
        held.Object.Add<CutRopeWakeUp>(c => c._Rigid = body);
        return held;
    }

    /// <summary><paramref name="piece"/> vanishes at the first cut of <paramref name="rope"/>, wherever it stands.</summary>
    public static SceneObject VanishesAtCut(this SceneObject piece, RopeComponent? rope)
    {
        var ropeObject = rope?.Owner ?? throw new ArgumentException("a piece vanishes at the cut of a rope", nameof(rope));
        piece.Add<CutDisable>(c => c._Rope = ropeObject);
        return piece;
    }

    /// <summary>
    /// Ties a rope from (<paramref name="x"/>, <paramref name="y"/>) whose top is a crane: it hangs from the body the
    /// first link of <paramref name="over"/> hangs from, and while it hangs, the links of <paramref name="over"/> do
    /// not weigh on that body; the first cut of the crane's own rope gives them their weight back.
    /// </summary>
    public static Hanging HangFromCrane(this Hanging held, float x, float y, RopeComponent? over)
    {
        var overObject = over?.Owner ?? throw new ArgumentException("a crane hangs under another rope", nameof(over));
        held.HangFrom(x, y);
        var crane = held.LastRope!.Owner;
        // The crane finds its neighbour as the first rope beside it, so the two share a holder of their own.
        var holder = (overObject.Parent ?? throw new ArgumentException("a crane hangs under a placed rope", nameof(over))).AddChild(
            "Crane"
        );
        overObject.SetParent(holder, keepWorldPose: true);
        crane.SetParent(holder, keepWorldPose: true);
        crane.Add<RopeCrane>();
        return held;
    }

    private static Shape Solid(SceneObject piece)
    {
        var shapes = piece.GetAllInChildren<Shape>();
        return shapes.FirstOrDefault(s => !s.IsTrigger)
            ?? throw new ArgumentException($"{piece.Name} has nothing solid to switch", nameof(piece));
    }
}
