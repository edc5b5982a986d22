using Kestro.Engine.Animation;
using KestroContent.Characters;
using static KestroContent.Characters.Figure;
using static KestroContent.Characters.FigureClips;

namespace KestroContent.Versus.Racer;

/// <summary>
/// The racer's own motions: a jog and a run whose strides match the race's speeds, and three more victory dances
/// beside the four of the reward screens.
/// </summary>
internal static class RacerClips
{
    /// <summary>Hip to sole with the leg straight: a stance leg swept by a angle carries the body this times twice its sine.</summary>
    private const float LegLength = 0.29f;

    /// <summary>The speed each running clip is made for; the graph blends between them, so the feet never slide.</summary>
    public const float JogSpeed = 1.5f;
    public const float RunSpeed = 2.25f;

    public static readonly AnimationClip Jog = Stride("Jog", JogSpeed, 0.46f, lean: 8f, armSwing: 35f, kneeLift: 85f);

    public static readonly AnimationClip Run = Stride("Run", RunSpeed, 0.4f, lean: 14f, armSwing: 50f, kneeLift: 110f);

    /// <summary>
    /// One stride of each leg in <paramref name="length"/> s. Each leg is planted for half of it and sweeps back by the
    /// swing that covers speed × length / 2 on the ground, then swings forward again with the knee raised.
    /// </summary>
    private static AnimationClip Stride(string name, float speed, float length, float lean, float armSwing, float kneeLift)
    {
        var reach = speed * length / 4f / LegLength;
        var swing = MathF.Asin(Math.Clamp(reach, 0f, 0.95f)) * 180f / MathF.PI;
        float h = length / 2f,
            q = length / 4f;
        var bob = PelvisHeight - 0.02f;
        return Clip(name, length, FaceSet.Rest)
            // Lowest as a foot lands, highest in mid-stride: twice in a stride.
            .Position(
                Pelvis,
                null,
                S(0, bob, q / 2f, bob - 0.015f, q, bob + 0.02f, h, bob, h + q / 2f, bob - 0.015f, h + q, bob + 0.02f, length, bob),
                null
            )
            .Rotation(Pelvis, null, S(0, 6, h, -6, length, 6), null)
            .Rotation(Torso, C(lean), S(0, -10, h, 10, length, -10), null)
            .Rotation(LegR, S(0, -swing, h, swing, length, -swing), null, C(3))
            .Rotation(ShinR, S(0, 8, q, 14, h, 30, h + q, kneeLift, length, 8), null, null)
            .Rotation(LegL, S(0, swing, h, -swing, length, swing), null, C(-3))
            .Rotation(ShinL, S(0, 30, q, kneeLift, h, 8, h + q, 14, length, 30), null, null)
            .Rotation(ArmR, S(0, armSwing, h, -armSwing, length, armSwing), null, C(12))
            .Rotation(ArmL, S(0, -armSwing, h, armSwing, length, -armSwing), null, C(-12))
            .Rotation(ForeR, C(-85), null, null)
            .Rotation(ForeL, C(-85), null, null)
            .Rotation(Head, C(-lean * 0.6f), null, null);
    }

    /// <summary>Pointing up to one side and down across to the other, hips thrown the same way.</summary>
    public static readonly AnimationClip Disco = Clip("DanceDisco", 1f, FaceSet.Happy)
        .Position(Pelvis, S(0, 0.03f, 0.5f, -0.03f, 1f, 0.03f), S(0, 0.34f, 0.25f, 0.36f, 0.5f, 0.34f, 0.75f, 0.36f, 1f, 0.34f), null)
        .Rotation(Pelvis, null, null, S(0, 8, 0.5f, -8, 1f, 8))
        .Rotation(Torso, null, S(0, -15, 0.5f, 15, 1f, -15), S(0, -6, 0.5f, 6, 1f, -6))
        .Rotation(ArmR, S(0, -20, 0.5f, -10, 1f, -20), null, S(0, 165, 0.25f, 165, 0.5f, 20, 0.75f, 20, 1f, 165))
        .Rotation(ForeR, C(0), null, null)
        .Rotation(ArmL, S(0, -30, 0.5f, -20, 1f, -30), null, S(0, -40, 0.25f, -40, 0.5f, -160, 0.75f, -160, 1f, -40))
        .Rotation(ForeL, S(0, -60, 0.5f, 0, 1f, -60), null, null)
        .Rotation(LegR, C(-6), null, S(0, 10, 0.5f, 2, 1f, 10))
        .Rotation(ShinR, S(0, 25, 0.5f, 5, 1f, 25), null, null)
        .Rotation(LegL, C(-6), null, S(0, -2, 0.5f, -10, 1f, -2))
        .Rotation(ShinL, S(0, 5, 0.5f, 25, 1f, 5), null, null)
        .Rotation(Head, null, S(0, 20, 0.5f, -20, 1f, 20), S(0, 10, 0.5f, -10, 1f, 10));

    /// <summary>Stiff and jerky: the arms snap between right angles and the head ticks round, one beat at a time.</summary>
    public static readonly AnimationClip Robot = Clip("DanceRobot", 1.6f, FaceSet.Happy)
        .Position(Pelvis, null, Steps(0.34f, 0.31f, 0.34f, 0.31f), null)
        .Rotation(Torso, null, Steps(0f, 25f, 0f, -25f), null)
        .Rotation(ArmR, Steps(-90f, 0f, -90f, -170f), null, Steps(10f, 90f, 10f, 10f))
        .Rotation(ForeR, Steps(0f, -90f, -90f, 0f), null, null)
        .Rotation(ArmL, Steps(0f, -90f, -170f, -90f), null, Steps(-90f, -10f, -10f, -10f))
        .Rotation(ForeL, Steps(-90f, 0f, 0f, -90f), null, null)
        .Rotation(LegR, Steps(0f, -30f, 0f, -30f), null, C(4))
        .Rotation(ShinR, Steps(0f, 50f, 0f, 50f), null, null)
        .Rotation(LegL, Steps(0f, -30f, 0f, -30f), null, C(-4))
        .Rotation(ShinL, Steps(0f, 50f, 0f, 50f), null, null)
        .Rotation(Head, null, Steps(30f, 0f, -30f, 0f), Steps(0f, 10f, 0f, -10f));

    /// <summary>High kicks out to either side in turn, hands on the hips, with a hop on the standing foot.</summary>
    public static readonly AnimationClip Kicks = Clip("DanceKicks", 0.9f, FaceSet.Happy)
        .Position(Pelvis, null, S(0, 0.36f, 0.11f, 0.4f, 0.225f, 0.36f, 0.45f, 0.36f, 0.56f, 0.4f, 0.675f, 0.36f, 0.9f, 0.36f), null)
        .Rotation(Torso, S(0, -6, 0.225f, -12, 0.45f, -6, 0.675f, -12, 0.9f, -6), null, null)
        .Rotation(LegR, S(0, 0, 0.225f, -50, 0.45f, 0, 0.9f, 0), null, S(0, 4, 0.225f, 80, 0.45f, 4, 0.9f, 4))
        .Rotation(ShinR, S(0, 10, 0.12f, 60, 0.225f, 0, 0.45f, 10, 0.9f, 10), null, null)
        .Rotation(LegL, S(0, 0, 0.45f, 0, 0.675f, -50, 0.9f, 0), null, S(0, -4, 0.45f, -4, 0.675f, -80, 0.9f, -4))
        .Rotation(ShinL, S(0, 10, 0.45f, 10, 0.57f, 60, 0.675f, 0, 0.9f, 10), null, null)
        .Rotation(ArmR, C(20), null, C(35))
        .Rotation(ForeR, C(-110), null, C(-30))
        .Rotation(ArmL, C(20), null, C(-35))
        .Rotation(ForeL, C(-110), null, C(30))
        .Rotation(Head, S(0, -8, 0.225f, -14, 0.45f, -8, 0.675f, -14, 0.9f, -8), null, S(0, 6, 0.45f, -6, 0.9f, 6));

    /// <summary>The reward screens' four dances, then the racer's three: the graph picks one by its number.</summary>
    public static readonly AnimationClip[] Dances = [.. PoseClips.Dances, Disco, Robot, Kicks];

    /// <summary>Four held poses over the clip's 1.6 s, each snapped to in 0.08 s and back to the first at the loop.</summary>
    private static Curve Steps(float a, float b, float c, float d)
    {
        const float Snap = 0.08f;
        return S(0, a, 0.4f - Snap, a, 0.4f, b, 0.8f - Snap, b, 0.8f, c, 1.2f - Snap, c, 1.2f, d, 1.6f - Snap, d, 1.6f, a);
    }
}
