using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App.Game;
using KestroGame.App.Game.Actor;
using static KestroContent.Characters.Figure;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The gorilla: the human figure hunched and bulked out, pounding with both fists. It can hang from a rope by both
/// hands ("IsRope") and lets go on "IsFall".
/// </summary>
public static class Gorilla
{
    /// <summary>The figure grown to a head taller than the gangster.</summary>
    public const float Scale = 1.3f;

    public static readonly Vector3 Size = new(0.62f, 1.3f, 0.45f);

    /// <summary>The height it looks along, under the top of the human's body box.</summary>
    public const float EyeHeight = 0.7f;

    /// <summary>Reach from the shoulder to the middle of the fist.</summary>
    private const float Reach = UpperArm + ForeArm + 0.07f;

    /// <summary>Both arms raised and leaning in, so that the fists meet over the middle of the head.</summary>
    private static readonly float HoldingArm = 180f + MathF.Asin(Figure.Shoulder.X / Reach) * 180f / MathF.PI;

    /// <summary>Where the hands meet round the rope while it hangs, in its own frame.</summary>
    public static readonly Vector3 HangingHands = HandsAt(HoldingArm) * Scale;

    public static void Build(SceneObject enemy)
    {
        EnemyBody.Hub(enemy, Identifier.Gorilla, Size, mass: 2f);
        // Hunched, it looks out from under its brow: lower than a standing human's head, or its thin sight would pass
        // over everyone who walks up to it.
        EnemyBody.Senses(enemy, new Vector3(0, EyeHeight, 0.3f), speed: 1.4f, reach: 1.6f);
        // Where both fists come down, in front of its feet.
        EnemyBody.Strike(enemy, new Vector3(0, 0.45f, 0.45f), new Vector3(0.8f, 0.9f, 0.5f));
        var model = EnemyBody.Model(enemy);
        model.LocalScale = new Vector3(Scale);
        Figure.Build(model, new GorillaDress(), Graph);
        model.Add<AnimEvent>();
        KindRules.Gorilla(enemy);
        KindRules.HeavyFeet(enemy, Size);
        KindRules.Lured(enemy, KestroGame.App.Game.Enemy.Follower.Type.Foods, Size.Z / 2f);
    }

    private static readonly EnemyClip Clip = new(Head, FaceSet.Hidden.Z);

    private static Curve C(float v) => EnemyClip.C(v);

    private static Curve S(params float[] p) => EnemyClip.S(p);

    /// <summary>Hunched forward on its long arms, knees bent, looking about.</summary>
    private static AnimationClip Hunch(string name, float length, string face, bool loop = true) =>
        Clip.Make(name, length, face, loop)
            .Position(Pelvis, null, C(0.31f), null)
            .Rotation(Torso, C(28), null, null)
            .Rotation(LegR, C(-28), null, C(10))
            .Rotation(ShinR, C(32), null, null)
            .Rotation(LegL, C(-28), null, C(-10))
            .Rotation(ShinL, C(32), null, null);

    private static readonly AnimationClip Idle = Hunch("GorillaIdle", 2.4f, EnemyFaces.Calm)
        .Rotation(ArmR, S(0, -22, 1.2f, -26, 2.4f, -22), null, C(14))
        .Rotation(ArmL, S(0, -22, 1.2f, -26, 2.4f, -22), null, C(-14))
        .Rotation(ForeR, C(-10), null, null)
        .Rotation(ForeL, C(-10), null, null)
        .Rotation(Head, C(-24), S(0, -38, 0.5f, -38, 1.2f, 38, 1.7f, 38, 2.4f, -38), null);

    private static readonly AnimationClip Walk = Clip.Make("GorillaWalk", 0.5f, EnemyFaces.Calm)
        .Position(Pelvis, null, S(0, 0.3f, 0.125f, 0.33f, 0.25f, 0.3f, 0.375f, 0.33f, 0.5f, 0.3f), null)
        .Rotation(Torso, C(30), null, S(0, -6, 0.25f, 6, 0.5f, -6))
        .Rotation(LegR, S(0, -50, 0.25f, 10, 0.5f, -50), null, C(10))
        .Rotation(ShinR, S(0, 30, 0.25f, 20, 0.4f, 60, 0.5f, 30), null, null)
        .Rotation(LegL, S(0, 10, 0.25f, -50, 0.5f, 10), null, C(-10))
        .Rotation(ShinL, S(0, 20, 0.15f, 60, 0.25f, 30, 0.5f, 20), null, null)
        .Rotation(ArmR, S(0, 0, 0.25f, -55, 0.5f, 0), null, C(14))
        .Rotation(ArmL, S(0, -55, 0.25f, 0, 0.5f, -55), null, C(-14))
        .Rotation(Head, C(-28), null, null);

    /// <summary>Both fists up over the head, then hammered down at 0.35 s.</summary>
    private static AnimationClip Pound(string name, float turn) =>
        Clip.Attack(name, 0.9f, strike: 0.35f, end: 0.6f)
            .Position(Pelvis, null, S(0, 0.31f, 0.2f, 0.36f, 0.35f, 0.27f, 0.9f, 0.31f), null)
            .Rotation(Torso, S(0, 28, 0.2f, -10, 0.35f, 40, 0.6f, 35, 0.9f, 28), S(0, 0, 0.2f, turn, 0.6f, turn, 0.9f, 0), null)
            .Rotation(ArmR, S(0, -22, 0.2f, -170, 0.35f, -60, 0.6f, -50, 0.9f, -22), null, S(0, 14, 0.2f, 20, 0.35f, 10, 0.9f, 14))
            .Rotation(ArmL, S(0, -22, 0.2f, -170, 0.35f, -60, 0.6f, -50, 0.9f, -22), null, S(0, -14, 0.2f, -20, 0.35f, -10, 0.9f, -14))
            .Rotation(ForeR, S(0, -10, 0.2f, -40, 0.35f, 0, 0.9f, -10), null, null)
            .Rotation(ForeL, S(0, -10, 0.2f, -40, 0.35f, 0, 0.9f, -10), null, null)
            .Rotation(LegR, C(-28), null, C(14))
            .Rotation(ShinR, C(32), null, null)
            .Rotation(LegL, C(-28), null, C(-14))
            .Rotation(ShinL, C(32), null, null)
            .Rotation(Head, S(0, -24, 0.2f, -35, 0.35f, -10, 0.9f, -24), null, null);

    private static readonly AnimationClip Fall = Clip.Make("GorillaFall", 0.5f, EnemyFaces.Angry)
        .Rotation(ArmR, S(0, -20, 0.25f, 20, 0.5f, -20), null, S(0, 130, 0.25f, 160, 0.5f, 130))
        .Rotation(ArmL, S(0, 20, 0.25f, -20, 0.5f, 20), null, S(0, -160, 0.25f, -130, 0.5f, -160))
        .Rotation(LegR, S(0, -40, 0.25f, -10, 0.5f, -40), null, C(14))
        .Rotation(LegL, S(0, -10, 0.25f, -40, 0.5f, -10), null, C(-14));

    /// <summary>Hanging by both hands round the rope over its head, legs swinging.</summary>
    private static readonly AnimationClip Hang = Clip.Make("GorillaHang", 1.6f, EnemyFaces.Angry)
        .Rotation(ArmR, C(0), null, C(HoldingArm))
        .Rotation(ArmL, C(0), null, C(-HoldingArm))
        .Rotation(ForeR, C(0), null, C(0))
        .Rotation(ForeL, C(0), null, C(0))
        .Rotation(LegR, S(0, -40, 0.8f, -10, 1.6f, -40), null, C(12))
        .Rotation(ShinR, S(0, 50, 0.8f, 20, 1.6f, 50), null, null)
        .Rotation(LegL, S(0, -10, 0.8f, -40, 1.6f, -10), null, C(-12))
        .Rotation(ShinL, S(0, 20, 0.8f, 50, 1.6f, 20), null, null)
        .Rotation(Head, C(-10), S(0, -15, 0.8f, 15, 1.6f, -15), null);

    private static readonly AnimationClip Eat = Hunch("GorillaEat", 0.6f, EnemyFaces.Calm)
        .Rotation(ArmR, S(0, -100, 0.3f, -130, 0.6f, -100), null, C(20))
        .Rotation(ForeR, S(0, -90, 0.3f, -60, 0.6f, -90), null, null)
        .Rotation(ArmL, C(-25), null, C(-14))
        .Rotation(Head, S(0, -10, 0.3f, 5, 0.6f, -10), null, null);

    private static readonly AnimationClip Dead = Clip.Make("GorillaDead", 0.2f, EnemyFaces.Dead, loop: false)
        .Rotation(ArmR, null, null, C(60))
        .Rotation(ArmL, null, null, C(-60));

    private static readonly AnimatorGraph Graph = EnemyGraph.Build(
        new(
            Idle,
            Walk,
            Pound("GorillaPound", 0f),
            Fall,
            Eat,
            Dead,
            AttackR: Pound("GorillaPoundR", 30f),
            AttackL: Pound("GorillaPoundL", -30f)
        ),
        extra: (g, body, move) =>
        {
            g.Trigger("IsRope").Trigger("IsFall");
            var hang = body.State("Hang", Hang);
            // Still "Grounded" from before it hung: the drop lasts its clip before it can stand.
            var drop = body.State("Drop", Fall);
            body.FromAnyState(hang, 0.1f).If("IsRope");
            hang.To(drop, 0.1f).If("IsFall");
            drop.To(move, 0.12f).If("Grounded").AfterExitTime(1f);
        }
    );

    /// <summary>Follows a raised arm from the shoulder to the middle of the fist.</summary>
    private static Vector3 HandsAt(float arm)
    {
        var shoulder = new Vector3(0, PelvisHeight + 0.04f, 0) + Figure.Shoulder;
        var along = Vector3.Transform(-Vector3.UnitY, Euler.ToQuaternion(0f, 0f, arm));
        return shoulder + along * Reach;
    }
}
