using Kestro.Engine.Animation;
using static KestroContent.Characters.Figure;
using static KestroContent.Characters.FigureClips;

namespace KestroContent.Characters;

/// <summary>
/// The poses a skin strikes on the screens around the stage: showing itself off when it is offered, four dances once
/// it is taken, and the two portrait poses of the race.
/// </summary>
internal static class PoseClips
{
    /// <summary>Showing off the new outfit: the held prop raised high, the other hand on the hip, a little bounce.</summary>
    public static readonly AnimationClip Present = Clip("Present", 1.2f, FaceSet.Happy)
        .Position(Pelvis, null, S(0, PelvisHeight, 0.3f, 0.345f, 0.6f, PelvisHeight, 0.9f, 0.345f, 1.2f, PelvisHeight), null)
        .Rotation(Pelvis, null, C(-12), null)
        .Rotation(Torso, C(-4), null, S(0, 3, 0.6f, -3, 1.2f, 3))
        .Rotation(ArmL, C(-10), null, S(0, -150, 0.6f, -160, 1.2f, -150))
        .Rotation(ForeL, C(-20), null, null)
        .Rotation(ArmR, C(10), null, C(45))
        .Rotation(ForeR, C(-30), null, C(-95))
        .Rotation(LegR, C(-4), null, C(4))
        .Rotation(LegL, C(4), null, C(-6))
        .Rotation(Head, S(0, -6, 0.6f, -2, 1.2f, -6), null, S(0, 6, 0.6f, 2, 1.2f, 6));

    /// <summary>Arms waving overhead in turn, hips swaying.</summary>
    public static readonly AnimationClip Sway = FigureClips.Dance;

    /// <summary>Hops from foot to foot, fists pumping up.</summary>
    public static readonly AnimationClip Hop = Clip("DanceHop", 0.8f, FaceSet.Happy)
        .Position(Pelvis, S(0, -0.04f, 0.4f, 0.04f, 0.8f, -0.04f), S(0, 0.34f, 0.2f, 0.42f, 0.4f, 0.34f, 0.6f, 0.42f, 0.8f, 0.34f), null)
        .Rotation(Torso, null, null, S(0, 8, 0.4f, -8, 0.8f, 8))
        .Rotation(LegR, S(0, -10, 0.2f, -60, 0.4f, -10, 0.8f, -10), null, C(6))
        .Rotation(ShinR, S(0, 10, 0.2f, 90, 0.4f, 10, 0.8f, 10), null, null)
        .Rotation(LegL, S(0, -10, 0.4f, -10, 0.6f, -60, 0.8f, -10), null, C(-6))
        .Rotation(ShinL, S(0, 10, 0.4f, 10, 0.6f, 90, 0.8f, 10), null, null)
        .Rotation(ArmR, null, null, S(0, 40, 0.2f, 160, 0.4f, 40, 0.8f, 40))
        .Rotation(ArmL, null, null, S(0, -40, 0.4f, -40, 0.6f, -160, 0.8f, -40))
        .Rotation(ForeR, C(-60), null, null)
        .Rotation(ForeL, C(-60), null, null)
        .Rotation(Head, null, null, S(0, -8, 0.4f, 8, 0.8f, -8));

    /// <summary>Knees bent, twisting at the hips with elbows out.</summary>
    public static readonly AnimationClip Twist = Clip("DanceTwist", 0.6f, FaceSet.Happy)
        .Position(Pelvis, null, S(0, 0.31f, 0.15f, 0.33f, 0.3f, 0.31f, 0.45f, 0.33f, 0.6f, 0.31f), null)
        .Rotation(Pelvis, null, S(0, -30, 0.3f, 30, 0.6f, -30), null)
        .Rotation(Torso, C(-6), S(0, 45, 0.3f, -45, 0.6f, 45), null)
        .Rotation(LegR, C(-25), S(0, 20, 0.3f, -20, 0.6f, 20), C(6))
        .Rotation(ShinR, C(45), null, null)
        .Rotation(LegL, C(-25), S(0, 20, 0.3f, -20, 0.6f, 20), C(-6))
        .Rotation(ShinL, C(45), null, null)
        .Rotation(ArmR, C(-20), null, C(70))
        .Rotation(ForeR, C(-100), null, null)
        .Rotation(ArmL, C(-20), null, C(-70))
        .Rotation(ForeL, C(-100), null, null)
        .Rotation(Head, null, S(0, -25, 0.3f, 25, 0.6f, -25), null);

    /// <summary>A full spin on the spot with the arms flung wide, ending in a little jump.</summary>
    public static readonly AnimationClip Spin = Clip("DanceSpin", 1.2f, FaceSet.Happy)
        .Position(Pelvis, null, S(0, PelvisHeight, 0.7f, PelvisHeight, 0.95f, 0.44f, 1.2f, PelvisHeight), null)
        .Rotation(Pelvis, null, S(0, 0, 0.35f, 180, 0.7f, 360, 1.2f, 360), null)
        .Rotation(ArmR, null, null, S(0, 80, 0.7f, 90, 0.95f, 165, 1.2f, 80))
        .Rotation(ArmL, null, null, S(0, -80, 0.7f, -90, 0.95f, -165, 1.2f, -80))
        .Rotation(LegR, S(0, 0, 0.35f, -15, 0.7f, 0), null, C(4))
        .Rotation(LegL, S(0, 0, 0.35f, 15, 0.7f, 0), null, C(-4))
        .Rotation(Head, S(0, -6, 0.6f, 6, 1.2f, -6), null, null);

    public static readonly AnimationClip[] Dances = [Sway, Hop, Twist, Spin];

    /// <summary>The portrait of the player's lane: turned to face the rival on the right, a fist raised.</summary>
    public static readonly AnimationClip PortraitPlayer = Clip("PortraitPlayer", 1f, FaceSet.Happy)
        .Rotation(Pelvis, null, C(-25), null)
        .Rotation(Head, C(-4), C(10), C(-6))
        .Rotation(ArmR, C(-20), null, C(20))
        .Rotation(ArmL, C(-10), null, C(-130))
        .Rotation(ForeL, C(-90), null, null);

    /// <summary>The rival's portrait: turned the other way, a hand on the hip and the other holding its prop out, wary.</summary>
    public static readonly AnimationClip PortraitRival = Clip("PortraitRival", 1f, FaceSet.Worried)
        .Rotation(Pelvis, null, C(25), null)
        .Rotation(Head, C(4), C(-10), C(6))
        .Rotation(ArmR, C(10), null, C(45))
        .Rotation(ForeR, C(-30), null, C(-95))
        .Rotation(ArmL, C(-10), null, C(-25))
        .Rotation(ForeL, C(-15), null, null);
}
