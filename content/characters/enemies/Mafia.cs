using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroContent.Props.Weapons;
using KestroGame.App.Game;
using KestroGame.App.Game.Actor;
using static KestroContent.Characters.Figure;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The gangster on the human figure, in one of four ways of fighting. Each hand has a "Hand" bone at the end of its
/// forearm where a weapon is held; the weapon starts in the left hand and the weapon rules move it.
/// </summary>
internal static class Mafia
{
    public enum Arms
    {
        Gun,
        Knife,
        Grenade,
        Launcher,
    }

    /// <summary>How far each way of fighting looks for a target: a pistol or rocket far, a thrown knife or grenade less.</summary>
    private static readonly float[] Reach = [8f, 6f, 4f, 10f];

    public const string HandR = ForeR + "/HandR";
    public const string HandL = ForeL + "/HandL";

    /// <summary>The size of the gangster's box, standing.</summary>
    public static readonly Vector3 Size = new(0.38f, 1.05f, 0.3f);

    /// <summary>Builds the gangster; a <paramref name="riding"/> one holds on to the board under him.</summary>
    public static void Build(SceneObject enemy, Arms arms, bool riding = false)
    {
        EnemyBody.Hub(enemy, Identifier.Mafia, Size);
        EnemyBody.Senses(enemy, new Vector3(0, 0.83f, 0.17f), speed: 1.6f, reach: Reach[(int)arms]);
        var model = EnemyBody.Model(enemy);
        Figure.Build(model, new MafiaDress(), riding ? Riding : Graphs[(int)arms]);
        model.Add<AnimEvent>();
        KindRules.Lured(enemy, KestroGame.App.Game.Enemy.Follower.Type.Decoy, Size.Z / 2f);
        var right = Hand(model, ForeR, "HandR");
        var left = Hand(model, ForeL, "HandL");
        switch (arms)
        {
            case Arms.Gun:
                WeaponModels.Gun(left);
                break;
            case Arms.Knife:
                WeaponModels.Knife(right);
                break;
            case Arms.Grenade:
                WeaponModels.Grenade(left);
                break;
            default:
                WeaponModels.Launcher(left);
                break;
        }
    }

    private static SceneObject Hand(SceneObject model, string fore, string name)
    {
        var hand = model.Find(fore)!.AddChild(name);
        hand.Layer = model.Layer;
        hand.LocalPosition = new Vector3(0, -ForeArm, 0);
        return hand;
    }

    private static readonly EnemyClip Clip = new(Head, FaceSet.Hidden.Z);

    private static Curve C(float v) => EnemyClip.C(v);

    private static Curve S(params float[] p) => EnemyClip.S(p);

    /// <summary>
    /// Standing square, the weapon held up and out beside the shoulder so that it shows against the sky, the head and
    /// shoulders turning to look one way along the floor and then the other. <paramref name="arm"/> and
    /// <paramref name="fore"/> hold the weapon; <paramref name="raise"/> is how far from hanging the forearm is lifted
    /// out to the side.
    /// </summary>
    private static AnimationClip Idle(string arm, string fore, float raise)
    {
        var side = arm == ArmR ? 1f : -1f;
        var (free, freeSide) = arm == ArmR ? (ArmL, -1f) : (ArmR, 1f);
        return Clip.Make("MafiaIdle", 2.4f, EnemyFaces.Calm)
            .Rotation(Torso, S(0, 2, 1.2f, 5, 2.4f, 2), S(0, -14, 0.5f, -14, 1.2f, 14, 1.7f, 14, 2.4f, -14), null)
            .Rotation(Head, C(-4), S(0, -42, 0.5f, -42, 1.2f, 42, 1.7f, 42, 2.4f, -42), null)
            .Rotation(LegR, null, null, C(5))
            .Rotation(LegL, null, null, C(-5))
            .Rotation(free, C(-6), null, S(0, 10 * freeSide, 1.2f, 13 * freeSide, 2.4f, 10 * freeSide))
            .Rotation(arm, C(-10), null, S(0, 55 * side, 1.2f, 50 * side, 2.4f, 55 * side))
            .Rotation(fore, null, null, S(0, raise * side, 1.2f, (raise + 8) * side, 2.4f, raise * side));
    }

    /// <summary>A swaggering stride that keeps pace with the walker at its top speed of 2.</summary>
    private static readonly AnimationClip Walk = Clip.Make("MafiaWalk", 0.4f, EnemyFaces.Calm)
        .Position(Pelvis, null, S(0, 0.335f, 0.1f, 0.36f, 0.2f, 0.335f, 0.3f, 0.36f, 0.4f, 0.335f), null)
        .Rotation(Torso, C(7), S(0, 8, 0.2f, -8, 0.4f, 8), null)
        .Rotation(LegR, S(0, -34, 0.2f, 34, 0.4f, -34), null, null)
        .Rotation(ShinR, S(0, 5, 0.2f, 10, 0.3f, 55, 0.4f, 5), null, null)
        .Rotation(LegL, S(0, 34, 0.2f, -34, 0.4f, 34), null, null)
        .Rotation(ShinL, S(0, 10, 0.1f, 55, 0.2f, 5, 0.4f, 10), null, null)
        .Rotation(ArmR, S(0, 30, 0.2f, -30, 0.4f, 30), null, C(12))
        .Rotation(ArmL, C(-25), null, C(-12))
        .Rotation(ForeR, C(-20), null, null)
        .Rotation(ForeL, C(-40), null, null)
        .Rotation(Head, C(-4), null, null);

    /// <summary>Hands up, legs kicking: thrown or falling.</summary>
    private static readonly AnimationClip Fall = Clip.Make("MafiaFall", 0.5f, EnemyFaces.Angry)
        .Rotation(ArmR, S(0, -20, 0.25f, 20, 0.5f, -20), null, S(0, 130, 0.25f, 165, 0.5f, 130))
        .Rotation(ArmL, S(0, 20, 0.25f, -20, 0.5f, 20), null, S(0, -165, 0.25f, -130, 0.5f, -165))
        .Rotation(LegR, S(0, -35, 0.25f, 0, 0.5f, -35), null, C(12))
        .Rotation(ShinR, S(0, 25, 0.25f, 45, 0.5f, 25), null, null)
        .Rotation(LegL, S(0, 0, 0.25f, -35, 0.5f, 0), null, C(-12))
        .Rotation(ShinL, S(0, 45, 0.25f, 25, 0.5f, 45), null, null);

    /// <summary>Bent over the lure, munching, the free hand rubbing the belly.</summary>
    private static readonly AnimationClip Eat = Clip.Make("MafiaEat", 0.6f, EnemyFaces.Calm)
        .Rotation(Torso, S(0, 22, 0.3f, 28, 0.6f, 22), null, null)
        .Rotation(Head, S(0, 10, 0.15f, 24, 0.3f, 10, 0.45f, 24, 0.6f, 10), null, null)
        .Rotation(ArmR, S(0, -60, 0.3f, -80, 0.6f, -60), null, C(10))
        .Rotation(ForeR, C(-70), null, null)
        .Rotation(ArmL, C(-10), null, C(-10));

    private static readonly AnimationClip Dead = Clip.Make("MafiaDead", 0.2f, EnemyFaces.Dead, loop: false)
        .Rotation(ArmR, null, null, C(60))
        .Rotation(ArmL, null, null, C(-60))
        .Rotation(Head, C(15), null, null);

    /// <summary>
    /// An arm raised to aim and fire: <paramref name="z"/> lifts it sideways (positive to his right), <paramref name="x"/>
    /// swings it forward (negative). The shot leaves at 0.3 s with a kick of the forearm, and the arm comes down.
    /// </summary>
    private static AnimationClip Shoot(string name, string arm, string fore, float x, float z, float lean, float look, float turn = 0f)
    {
        var rest = arm == ArmR ? 10f : -10f;
        return Clip.Attack(name, 0.8f, strike: 0.3f, end: 0.55f)
            .Rotation(arm, S(0, 0, 0.15f, x, 0.55f, x, 0.8f, 0), null, S(0, rest, 0.15f, z, 0.55f, z, 0.8f, rest))
            .Rotation(fore, S(0, 0, 0.15f, 0, 0.3f, 0, 0.34f, -25, 0.45f, 0, 0.8f, 0), null, null)
            .Rotation(
                Torso,
                S(0, 0, 0.3f, 0, 0.34f, -5, 0.45f, 0, 0.8f, 0),
                S(0, 0, 0.15f, turn * 0.4f, 0.55f, turn * 0.4f, 0.8f, 0),
                S(0, 0, 0.15f, lean, 0.55f, lean, 0.8f, 0)
            )
            .Rotation(Head, C(look), S(0, 0, 0.15f, turn, 0.6f, turn, 0.8f, 0), S(0, 0, 0.15f, lean * 1.5f, 0.55f, lean * 1.5f, 0.8f, 0));
    }

    /// <summary>
    /// A throw with <paramref name="arm"/>: wound back over the shoulder, then flung forward so the hand lets go at
    /// 0.3 s; the body twists by <paramref name="twist"/> toward where the throw goes.
    /// </summary>
    private static AnimationClip Throw(string name, string arm, string fore, float twist, float release, float side)
    {
        var rest = arm == ArmR ? 10f : -10f;
        return Clip.Attack(name, 0.8f, strike: 0.3f, end: 0.55f)
            .Rotation(arm, S(0, 0, 0.18f, 40, 0.3f, release, 0.55f, release + 30, 0.8f, 0), null, S(0, rest, 0.18f, side, 0.8f, rest))
            .Rotation(fore, S(0, 0, 0.18f, -110, 0.3f, -10, 0.8f, 0), null, null)
            .Rotation(Torso, S(0, 0, 0.18f, -6, 0.3f, 10, 0.8f, 0), S(0, 0, 0.18f, -twist * 0.5f, 0.3f, twist, 0.55f, twist, 0.8f, 0), null)
            .Rotation(LegR, S(0, 0, 0.3f, -20, 0.8f, 0), null, null)
            .Rotation(LegL, S(0, 0, 0.3f, 15, 0.8f, 0), null, null)
            // The head looks along the throw before the body follows.
            .Rotation(Head, null, S(0, twist * 0.8f, 0.3f, twist * 1.2f, 0.6f, twist * 1.2f, 0.8f, 0), null);
    }

    /// <summary>
    /// Riding his board: knees bent against its sway and the free hand up round the front pole, the pistol held
    /// up in the other.
    /// </summary>
    private static readonly AnimationClip Ride = Clip.Make("MafiaIdle", 2.4f, EnemyFaces.Calm)
        .Position(Pelvis, null, S(0, 0.33f, 1.2f, 0.34f, 2.4f, 0.33f), null)
        .Rotation(Torso, C(8), S(0, -10, 0.5f, -10, 1.2f, 10, 1.7f, 10, 2.4f, -10), null)
        .Rotation(Head, C(-8), S(0, -40, 0.5f, -40, 1.2f, 40, 1.7f, 40, 2.4f, -40), null)
        .Rotation(LegR, C(-22), null, C(9))
        .Rotation(ShinR, C(38), null, null)
        .Rotation(LegL, C(-22), null, C(-9))
        .Rotation(ShinL, C(38), null, null)
        .Rotation(ArmR, C(-135), null, C(38))
        .Rotation(ForeR, C(-20), null, null)
        .Rotation(ArmL, C(-10), null, S(0, -55, 1.2f, -50, 2.4f, -55))
        .Rotation(ForeL, null, null, S(0, -80, 1.2f, -88, 2.4f, -80));

    private static readonly AnimatorGraph Riding = EnemyGraph.Build(Pistol(Ride));

    /// <summary>The pistol's motions: it goes to the right hand for a shot to his right (world -x), else stays in the left.</summary>
    private static EnemyClips Pistol(AnimationClip idle) =>
        new(
            idle,
            Walk,
            Shoot("MafiaShoot", ArmL, ForeL, -90f, -10f, 0f, 0f),
            Fall,
            Eat,
            Dead,
            AttackR: Shoot("MafiaShootR", ArmR, ForeR, 0f, 88f, -6f, 0f, 50f),
            AttackL: Shoot("MafiaShootL", ArmL, ForeL, 0f, -88f, 6f, 0f, -50f),
            AttackUp: Shoot("MafiaShootUp", ArmL, ForeL, 0f, -172f, 0f, -25f),
            AttackDown: Shoot("MafiaShootDown", ArmL, ForeL, -35f, -25f, 0f, 25f)
        );

    /// <summary>The four ways of fighting, in the order of <see cref="Arms"/>.</summary>
    private static readonly AnimatorGraph[] Graphs =
    [
        EnemyGraph.Build(Pistol(Idle(ArmL, ForeL, 80f))),
        // The knife is thrown from the right hand, toward the side the body twists to.
        EnemyGraph.Build(
            new(
                Idle(ArmR, ForeR, 80f),
                Walk,
                Throw("MafiaKnife", ArmR, ForeR, 0f, -150f, 20f),
                Fall,
                Eat,
                Dead,
                AttackR: Throw("MafiaKnifeR", ArmR, ForeR, 35f, -120f, 70f),
                AttackL: Throw("MafiaKnifeL", ArmR, ForeR, -45f, -140f, 20f),
                AttackUp: Throw("MafiaKnifeUp", ArmR, ForeR, 0f, -175f, 30f),
                AttackDown: Throw("MafiaKnifeDown", ArmR, ForeR, 0f, -80f, 20f)
            )
        ),
        // The grenade is lobbed by the right hand to his left (world +x), else by the left.
        EnemyGraph.Build(
            new(
                Idle(ArmL, ForeL, 70f),
                Walk,
                Throw("MafiaGrenade", ArmL, ForeL, 0f, -160f, -20f),
                Fall,
                Eat,
                Dead,
                AttackR: Throw("MafiaGrenadeR", ArmL, ForeL, 40f, -150f, -30f),
                AttackL: Throw("MafiaGrenadeL", ArmR, ForeR, -40f, -150f, 30f),
                AttackUp: Throw("MafiaGrenadeUp", ArmL, ForeL, 0f, -178f, -20f),
                AttackDown: Throw("MafiaGrenadeDown", ArmL, ForeL, 0f, -90f, -20f)
            )
        ),
        // The launcher is shouldered and fired along the arm.
        EnemyGraph.Build(
            new(
                Idle(ArmL, ForeL, 95f),
                Walk,
                Shoot("MafiaLaunch", ArmL, ForeL, -90f, -10f, 0f, 0f),
                Fall,
                Eat,
                Dead,
                AttackR: Shoot("MafiaLaunchR", ArmL, ForeL, -10f, 70f, -8f, 0f, 50f),
                AttackL: Shoot("MafiaLaunchL", ArmL, ForeL, 0f, -88f, 8f, 0f, -50f),
                AttackUp: Shoot("MafiaLaunchUp", ArmL, ForeL, 0f, -172f, 0f, -25f),
                AttackDown: Shoot("MafiaLaunchDown", ArmL, ForeL, -35f, -25f, 0f, 25f)
            )
        ),
    ];
}
