/*
 * Holds the figure's motions as ready-made clips, which FigureGraph plays as states and joins with
 * transitions. Every clip except Flinch starts from Clip, which sets the loop flag, the length and
 * the faces, and then chains body curves onto it. Each Position or Rotation call takes curves for
 * x, y and z in that order, built by C for a held value or S for a moving one, and null gives that
 * axis no curve. In the looping clips each S curve ends on the value it began with, so the repeat
 * has no jump; keep that when changing keys. Flinch runs on a layer over the body and carries no
 * face curves, so it leaves the expression alone.
 */
using Kestro.Engine.Animation;
using static KestroContent.Characters.Figure;

namespace KestroContent.Characters;

/// <summary>
/// The keyframed motions of the figure. Each clip also shows its face: the one it brings forward, the rest sunk.
/// Angles are degrees: a leg or arm turned by a negative x swings forward, a positive z lifts the right arm sideways.
/// </summary>
internal static class FigureClips
{
    /// <summary>The turn of the arm that holds the rope while hanging, kept still so the hand stays on the rope.</summary>
    public const float HoldingArm = 165f;

    /// <summary>
    /// The right arm and forearm are constant because that hand holds the rope. The legs swing in
    /// opposition: at 0 s the right is at -25 and the left at 10, and at 0.8 s they have swapped.
    /// Each shin is bent more, at 50, while its leg is back. The left arm's z is negative because
    /// it mirrors the right.
    /// </summary>
    public static readonly AnimationClip HangCalm = Clip("HangCalm", 1.6f, FaceSet.Worried)
        .Rotation(ArmR, C(0), null, C(HoldingArm))
        .Rotation(ForeR, C(0), null, C(0))
        // The free arm waves out to the side, so that the hand and what it holds stay clear of the face.
        .Rotation(ArmL, S(0, -10, 0.8f, 10, 1.6f, -10), null, S(0, -80, 0.8f, -105, 1.6f, -80))
        .Rotation(ForeL, S(0, -20, 0.8f, -40, 1.6f, -20), null, S(0, 10, 0.8f, 25, 1.6f, 10))
        .Rotation(LegR, S(0, -25, 0.8f, 10, 1.6f, -25), null, C(4))
        .Rotation(ShinR, S(0, 20, 0.8f, 50, 1.6f, 20), null, null)
        .Rotation(LegL, S(0, 10, 0.8f, -25, 1.6f, 10), null, C(-4))
        .Rotation(ShinL, S(0, 50, 0.8f, 20, 1.6f, 50), null, null)
        .Rotation(Head, C(6), null, S(0, -6, 0.8f, 6, 1.6f, -6));

    /// <summary>
    /// Keeps the right arm's constants from HangCalm, so a blend between the two on "Caught"
    /// doesn't pull the hand off the rope. The left arm beats sideways twice a loop, reaching -125
    /// at 0.225 and 0.675 s, while the legs swing once. Here the leg in front has the more bent
    /// shin, and the head turns about y instead of tilting about z.
    /// </summary>
    public static readonly AnimationClip HangWriggle = Clip("HangWriggle", 0.9f, FaceSet.Worried)
        .Rotation(ArmR, C(0), null, C(HoldingArm))
        .Rotation(ForeR, C(0), null, C(0))
        .Rotation(ArmL, S(0, -15, 0.45f, 5, 0.9f, -15), null, S(0, -95, 0.225f, -125, 0.45f, -95, 0.675f, -125, 0.9f, -95))
        .Rotation(ForeL, S(0, -10, 0.45f, -30, 0.9f, -10), null, S(0, 10, 0.45f, 30, 0.9f, 10))
        .Rotation(LegR, S(0, -45, 0.45f, 15, 0.9f, -45), null, C(6))
        .Rotation(ShinR, S(0, 70, 0.45f, 10, 0.9f, 70), null, null)
        .Rotation(LegL, S(0, 15, 0.45f, -45, 0.9f, 15), null, C(-6))
        .Rotation(ShinL, S(0, 10, 0.45f, 70, 0.9f, 10), null, null)
        .Rotation(Head, C(0), S(0, -14, 0.45f, 14, 0.9f, -14), null);

    /// <summary>
    /// Loops until the graph sees "Grounded", however long the drop. The left limbs do what the
    /// right ones do half a loop later, with z mirrored: at 0.25 s the right arm is up at 170 while
    /// the left is at -135, and at 0 s it is the other way round. That keeps the flailing uneven.
    /// </summary>
    public static readonly AnimationClip Fall = Clip("Fall", 0.5f, FaceSet.Scared)
        .Rotation(ArmR, S(0, -20, 0.25f, 20, 0.5f, -20), null, S(0, 135, 0.25f, 170, 0.5f, 135))
        .Rotation(ArmL, S(0, 20, 0.25f, -20, 0.5f, 20), null, S(0, -170, 0.25f, -135, 0.5f, -170))
        .Rotation(ForeR, S(0, -20, 0.25f, -55, 0.5f, -20), null, null)
        .Rotation(ForeL, S(0, -55, 0.25f, -20, 0.5f, -55), null, null)
        .Rotation(LegR, S(0, -35, 0.25f, 0, 0.5f, -35), null, C(14))
        .Rotation(ShinR, S(0, 25, 0.25f, 45, 0.5f, 25), null, null)
        .Rotation(LegL, S(0, 0, 0.25f, -35, 0.5f, 0), null, C(-14))
        .Rotation(ShinL, S(0, 45, 0.25f, 25, 0.5f, 45), null, null)
        .Rotation(Head, C(-12), null, null);

    /// <summary>The squash of a landing: knees give, arms fling out, then the figure stands.</summary>
    public static readonly AnimationClip Land = Clip("Land", 0.35f, FaceSet.Rest, loop: false)
        .Position(Pelvis, null, S(0, 0.36f, 0.08f, 0.28f, 0.35f, PelvisHeight), null)
        .Rotation(Torso, S(0, 8, 0.08f, 22, 0.35f, 0), null, null)
        .Rotation(ArmR, null, null, S(0, 60, 0.1f, 75, 0.35f, 8))
        .Rotation(ArmL, null, null, S(0, -60, 0.1f, -75, 0.35f, -8))
        .Rotation(LegR, S(0, -20, 0.08f, -50, 0.35f, 0), null, null)
        .Rotation(ShinR, S(0, 30, 0.08f, 80, 0.35f, 0), null, null)
        .Rotation(LegL, S(0, -20, 0.08f, -50, 0.35f, 0), null, null)
        .Rotation(ShinL, S(0, 30, 0.08f, 80, 0.35f, 0), null, null);

    /// <summary>
    /// The standing end of the "MoveSpeed" blend, at 0, with Walk at 2. Only torso, arms and head
    /// sway here; pelvis and legs have no curves, so nothing in this clip moves the feet.
    /// </summary>
    public static readonly AnimationClip Idle = Clip("Idle", 1.6f, FaceSet.Rest)
        .Rotation(Torso, S(0, 0, 0.8f, 3, 1.6f, 0), null, null)
        .Rotation(ArmR, null, null, S(0, 8, 0.8f, 11, 1.6f, 8))
        .Rotation(ArmL, null, null, S(0, -8, 0.8f, -11, 1.6f, -8))
        .Rotation(Head, null, null, S(0, -3, 0.8f, 3, 1.6f, -3));

    /// <summary>One stride of each leg in 0.4 s, 0.38 long: at the top speed of 2 the feet keep pace with the ground.</summary>
    public static readonly AnimationClip Walk = Clip("Walk", 0.4f, FaceSet.Rest)
        .Position(Pelvis, null, S(0, 0.335f, 0.1f, 0.36f, 0.2f, 0.335f, 0.3f, 0.36f, 0.4f, 0.335f), null)
        .Rotation(Torso, C(5), S(0, 6, 0.2f, -6, 0.4f, 6), null)
        .Rotation(LegR, S(0, -34, 0.2f, 34, 0.4f, -34), null, null)
        .Rotation(ShinR, S(0, 5, 0.2f, 10, 0.3f, 55, 0.4f, 5), null, null)
        .Rotation(LegL, S(0, 34, 0.2f, -34, 0.4f, 34), null, null)
        .Rotation(ShinL, S(0, 10, 0.1f, 55, 0.2f, 5, 0.4f, 10), null, null)
        .Rotation(ArmR, S(0, 30, 0.2f, -30, 0.4f, 30), null, C(10))
        .Rotation(ArmL, S(0, -30, 0.2f, 30, 0.4f, -30), null, C(-10))
        .Rotation(ForeR, C(-20), null, null)
        .Rotation(ForeL, C(-20), null, null);

    /// <summary>
    /// The pelvis dips to 0.3 to crouch, rises to 0.4 with the knees tucked at 0.25 s, then returns
    /// to PelvisHeight. The limbs don't return to standing: they end with arms at 150, legs at -20
    /// and shins at 40, all inside the ranges Fall moves through, so the change to Fall in mid-air
    /// is small.
    /// </summary>
    public static readonly AnimationClip Jump = Clip("Jump", 0.5f, FaceSet.Happy, loop: false)
        .Position(Pelvis, null, S(0, PelvisHeight, 0.1f, 0.3f, 0.25f, 0.4f, 0.5f, PelvisHeight), null)
        .Rotation(LegR, S(0, 0, 0.1f, -40, 0.25f, -60, 0.5f, -20), null, null)
        .Rotation(ShinR, S(0, 0, 0.1f, 70, 0.25f, 100, 0.5f, 40), null, null)
        .Rotation(LegL, S(0, 0, 0.1f, -40, 0.25f, -60, 0.5f, -20), null, null)
        .Rotation(ShinL, S(0, 0, 0.1f, 70, 0.25f, 100, 0.5f, 40), null, null)
        .Rotation(ArmR, null, null, S(0, 8, 0.1f, 30, 0.25f, 160, 0.5f, 150))
        .Rotation(ArmL, null, null, S(0, -8, 0.1f, -30, 0.25f, -160, 0.5f, -150));

    /// <summary>Jumping for joy with both arms up.</summary>
    public static readonly AnimationClip Cheer = Clip("Cheer", 0.6f, FaceSet.Happy)
        .Position(Pelvis, null, S(0, 0.33f, 0.25f, 0.47f, 0.45f, 0.34f, 0.6f, 0.33f), null)
        .Rotation(LegR, S(0, -30, 0.25f, 0, 0.45f, -10, 0.6f, -30), null, C(5))
        .Rotation(ShinR, S(0, 50, 0.25f, 5, 0.45f, 20, 0.6f, 50), null, null)
        .Rotation(LegL, S(0, -30, 0.25f, 0, 0.45f, -10, 0.6f, -30), null, C(-5))
        .Rotation(ShinL, S(0, 50, 0.25f, 5, 0.45f, 20, 0.6f, 50), null, null)
        .Rotation(ArmR, S(0, -10, 0.3f, 10, 0.6f, -10), null, S(0, 145, 0.3f, 172, 0.6f, 145))
        .Rotation(ArmL, S(0, 10, 0.3f, -10, 0.6f, 10), null, S(0, -145, 0.3f, -172, 0.6f, -145))
        .Rotation(ForeR, S(0, -25, 0.3f, 0, 0.6f, -25), null, null)
        .Rotation(ForeL, S(0, -25, 0.3f, 0, 0.6f, -25), null, null)
        .Rotation(Head, S(0, -12, 0.3f, -4, 0.6f, -12), null, null);

    /// <summary>
    /// The pelvis bobs twice a loop while hips and torso roll once, in opposite directions. The
    /// arms alternate every 0.2 s, one at 130 while the other is at 60. The legs counter the hips:
    /// at 0 s the pelvis is at -8 and the right leg at 8, and at 0.4 s the pelvis is at 8 and the
    /// left leg at -8.
    /// </summary>
    public static readonly AnimationClip Dance = Clip("Dance", 0.8f, FaceSet.Happy)
        .Position(Pelvis, null, S(0, 0.35f, 0.2f, 0.37f, 0.4f, 0.35f, 0.6f, 0.37f, 0.8f, 0.35f), null)
        .Rotation(Pelvis, null, null, S(0, -8, 0.4f, 8, 0.8f, -8))
        .Rotation(Torso, null, null, S(0, 10, 0.4f, -10, 0.8f, 10))
        .Rotation(ArmR, null, null, S(0, 130, 0.2f, 60, 0.4f, 130, 0.6f, 60, 0.8f, 130))
        .Rotation(ArmL, null, null, S(0, -60, 0.2f, -130, 0.4f, -60, 0.6f, -130, 0.8f, -60))
        .Rotation(ForeR, C(-40), null, null)
        .Rotation(ForeL, C(-40), null, null)
        .Rotation(LegR, null, null, S(0, 8, 0.4f, 0, 0.8f, 8))
        .Rotation(LegL, null, null, S(0, 0, 0.4f, -8, 0.8f, 0))
        .Rotation(Head, null, null, S(0, -10, 0.4f, 10, 0.8f, -10));

    /// <summary>A limp pose the ragdoll takes over from.</summary>
    public static readonly AnimationClip Dead = Clip("Dead", 0.2f, FaceSet.Dead, loop: false)
        .Rotation(ArmR, null, null, C(60))
        .Rotation(ArmL, null, null, C(-60))
        .Rotation(Head, C(15), null, null);

    /// <summary>Sitting in a cage, gripping the bars and rocking.</summary>
    public static readonly AnimationClip Caged = Clip("Caged", 1.2f, FaceSet.Worried)
        .Position(Pelvis, null, C(0.13f), null)
        .Rotation(Torso, S(0, 8, 0.6f, -4, 1.2f, 8), null, null)
        .Rotation(LegR, C(-85), null, C(6))
        .Rotation(ShinR, C(65), null, null)
        .Rotation(LegL, C(-85), null, C(-6))
        .Rotation(ShinL, C(65), null, null)
        .Rotation(ArmR, S(0, -80, 0.3f, -95, 0.6f, -80, 0.9f, -95, 1.2f, -80), null, C(12))
        .Rotation(ArmL, S(0, -95, 0.3f, -80, 0.6f, -95, 0.9f, -80, 1.2f, -95), null, C(-12))
        .Rotation(ForeR, C(-25), null, null)
        .Rotation(ForeL, C(-25), null, null)
        .Rotation(Head, C(-6), S(0, -8, 0.6f, 8, 1.2f, -8), null);

    /// <summary>
    /// Torso and head bow together and deepen at 1 s, to 20 and 28. The arms' positive x sets them
    /// slightly back, and they stay still.
    /// </summary>
    public static readonly AnimationClip Sulk = Clip("Sulk", 2f, FaceSet.Worried)
        .Rotation(Torso, S(0, 16, 1f, 20, 2f, 16), null, null)
        .Rotation(Head, S(0, 22, 1f, 28, 2f, 22), null, null)
        .Rotation(ArmR, C(12), null, C(4))
        .Rotation(ArmL, C(12), null, C(-4));

    /// <summary>A start of surprise that nods the head back on top of whatever plays.</summary>
    public static readonly AnimationClip Flinch = new AnimationClip("Flinch", loop: false).Rotation(
        Head,
        S(0, 0, 0.08f, -25, 0.3f, 0),
        null,
        null
    );

    /// <summary>
    /// The face must match a name in FaceSet.All exactly: with no match, every face is sunk and the
    /// head shows none. Looping is the default, so a one-shot motion has to pass false.
    /// </summary>
    internal static AnimationClip Clip(string name, float length, string face, bool loop = true)
    {
        // The length is passed in because constant curves have no end key to take it from; Dead,
        // for one, has nothing but constants.
        var clip = new AnimationClip(name, loop, length);
        // Every face gets a curve, not just the shown one, so that changing clips also sinks the
        // face the last clip brought forward. With FaceSet.Scared, that face sits at z 0 and each
        // other one at Hidden.Z, where SunkenFaces can stop drawing it.
        foreach (var f in FaceSet.All)
            clip.Position(Head + "/" + f, C(0), C(0), C(f == face ? 0f : FaceSet.Hidden.Z));
        return clip;
    }

    /// <summary>
    /// Holds one value throughout. C(0) is not the same as null: it drives the axis to zero, where
    /// null leaves it without a curve.
    /// </summary>
    internal static Curve C(float value) => Curve.Constant(value);

    /// <summary>
    /// Takes times in seconds and values in turn, times rising, so the count must be even. S(0, -6,
    /// 0.8f, 6, 1.6f, -6) goes from -6 to 6 at 0.8 s and back by 1.6 s. The last time should equal
    /// the clip's length.
    /// </summary>
    internal static Curve S(params float[] timeValuePairs) => Curve.Smooth(timeValuePairs);
}
