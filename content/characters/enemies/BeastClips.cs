using Kestro.Engine.Animation;
using static KestroContent.Characters.Enemies.Beast;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The motions of a four-legged enemy, scaled to its build. A leg turned by a negative x swings forward, a head or
/// body turned by a negative x lifts its nose, a positive y turns it to its right, and a jaw turned by a positive x opens.
/// </summary>
internal static class BeastClips
{
    private static Curve C(float v) => EnemyClip.C(v);

    private static Curve S(params float[] p) => EnemyClip.S(p);

    public static EnemyClips For(BeastShape s)
    {
        var clip = new EnemyClip(Head, Hidden(s).Z);
        var n = s.Name;
        var hip = s.Hip;
        var sag = Sag(s);
        // One stride covers about a body length; its period keeps the feet with the ground at the walker's top speed.
        var stride = s.Sprawl ? 0.5f : 0.42f;
        var swing = s.Sprawl ? 30f : 28f;

        var idle = clip.Make(n + "Idle", 2.4f, EnemyFaces.Calm)
            .Position(Body, null, S(0, hip, 1.2f, hip - s.Body.Y * 0.04f, 2.4f, hip), null)
            .Rotation(Head, S(0, 0, 1.2f, 6, 2.4f, 0), S(0, -34, 0.5f, -34, 1.2f, 34, 1.7f, 34, 2.4f, -34), null)
            .Rotation(Jaw, S(0, 0, 1.8f, 0, 2f, 12, 2.2f, 0), null, null)
            .Rotation(Tail, C(sag), null, S(0, -15, 1.2f, 15, 2.4f, -15))
            .Rotation(TailTip, C(15), null, S(0, 10, 1.2f, -10, 2.4f, 10));

        var half = stride / 2;
        var walk = clip.Make(n + "Walk", stride, EnemyFaces.Calm)
            .Position(
                Body,
                null,
                S(0, hip, half / 2, hip + s.Body.Y * 0.08f, half, hip, half * 1.5f, hip + s.Body.Y * 0.08f, stride, hip),
                null
            )
            .Rotation(Body, null, s.Sprawl ? S(0, -10, half, 10, stride, -10) : null, S(0, -3, half, 3, stride, -3))
            .Rotation(LegFR, S(0, -swing, half, swing, stride, -swing), null, null)
            .Rotation(LegBL, S(0, -swing, half, swing, stride, -swing), null, null)
            .Rotation(LegFL, S(0, swing, half, -swing, stride, swing), null, null)
            .Rotation(LegBR, S(0, swing, half, -swing, stride, swing), null, null)
            .Rotation(Head, S(0, 4, half / 2, 0, half, 4, half * 1.5f, 0, stride, 4), null, null)
            .Rotation(Tail, C(sag + 10), null, S(0, -20, half, 20, stride, -20));

        // A pounce: crouch, spring forward with the mouth wide and the front paws out, the bite at 0.3 s, and back.
        var attack = Pounce(clip, n + "Attack", s, 0f);
        var attackR = Pounce(clip, n + "AttackR", s, 28f);
        var attackL = Pounce(clip, n + "AttackL", s, -28f);
        var up = clip.Attack(n + "AttackUp", 0.8f, strike: 0.32f, end: 0.55f)
            .Position(Body, null, S(0, hip, 0.3f, hip + s.Body.Y * 0.9f, 0.55f, hip + s.Body.Y * 0.6f, 0.8f, hip), null)
            .Rotation(Body, S(0, 0, 0.3f, -40, 0.55f, -30, 0.8f, 0), null, null)
            .Rotation(LegFR, S(0, 0, 0.3f, -70, 0.55f, -40, 0.8f, 0), null, null)
            .Rotation(LegFL, S(0, 0, 0.3f, -80, 0.55f, -50, 0.8f, 0), null, null)
            .Rotation(LegBR, S(0, 0, 0.3f, 40, 0.8f, 0), null, null)
            .Rotation(LegBL, S(0, 0, 0.3f, 40, 0.8f, 0), null, null)
            .Rotation(Head, S(0, 0, 0.3f, -20, 0.8f, 0), null, null)
            .Rotation(Jaw, S(0, 0, 0.22f, 45, 0.34f, 5, 0.8f, 0), null, null);
        var down = clip.Attack(n + "AttackDown", 0.7f, strike: 0.3f, end: 0.5f)
            .Rotation(Body, S(0, 0, 0.25f, 15, 0.5f, 12, 0.7f, 0), null, null)
            .Rotation(Head, S(0, 0, 0.2f, -10, 0.3f, 45, 0.5f, 40, 0.7f, 0), null, null)
            .Rotation(Jaw, S(0, 0, 0.2f, 45, 0.32f, 0, 0.7f, 0), null, null)
            .Rotation(LegFR, S(0, 0, 0.3f, -25, 0.7f, 0), null, null)
            .Rotation(LegFL, S(0, 0, 0.3f, -25, 0.7f, 0), null, null);

        var fall = clip.Make(n + "Fall", 0.5f, EnemyFaces.Angry)
            .Rotation(LegFR, S(0, -40, 0.25f, -10, 0.5f, -40), null, null)
            .Rotation(LegFL, S(0, -10, 0.25f, -40, 0.5f, -10), null, null)
            .Rotation(LegBR, S(0, 30, 0.25f, 5, 0.5f, 30), null, null)
            .Rotation(LegBL, S(0, 5, 0.25f, 30, 0.5f, 5), null, null)
            .Rotation(Jaw, C(30), null, null)
            .Rotation(Tail, S(0, sag + 40, 0.25f, sag + 60, 0.5f, sag + 40), null, null);

        // Nose down at the lure, chewing.
        var eat = clip.Make(n + "Eat", 0.6f, EnemyFaces.Calm)
            .Rotation(Body, C(6), null, null)
            .Rotation(Head, S(0, 30, 0.15f, 38, 0.3f, 30, 0.45f, 38, 0.6f, 30), null, null)
            .Rotation(Jaw, S(0, 0, 0.15f, 25, 0.3f, 0, 0.45f, 25, 0.6f, 0), null, null)
            .Rotation(Tail, C(sag + 15), null, S(0, -30, 0.3f, 30, 0.6f, -30));

        // Legs splayed flat, so the ragdoll flops on its belly instead of standing on stiff legs.
        var dead = clip.Make(n + "Dead", 0.2f, EnemyFaces.Dead, loop: false)
            .Position(Body, null, C(hip * 0.6f), null)
            .Rotation(LegFR, C(-30), null, C(70))
            .Rotation(LegFL, C(-30), null, C(-70))
            .Rotation(LegBR, C(30), null, C(70))
            .Rotation(LegBL, C(30), null, C(-70))
            .Rotation(Tail, C(sag + 30), null, null)
            .Rotation(Jaw, C(25), null, null)
            .Rotation(Head, C(20), null, null);

        return new EnemyClips(idle, walk, attack, fall, eat, dead, attackR, attackL, up, down);
    }

    /// <summary>A pounce turned by <paramref name="turn"/> degrees toward the side the blow goes (positive: its right).</summary>
    private static AnimationClip Pounce(EnemyClip clip, string name, BeastShape s, float turn)
    {
        var hip = s.Hip;
        var reach = s.Body.Z * 0.5f;
        return clip.Attack(name, 0.8f, strike: 0.3f, end: 0.55f)
            .Position(
                Body,
                null,
                S(0, hip, 0.15f, hip * 0.85f, 0.3f, hip + s.Body.Y * 0.5f, 0.5f, hip, 0.8f, hip),
                S(0, 0, 0.15f, -reach * 0.2f, 0.3f, reach, 0.55f, reach * 0.6f, 0.8f, 0)
            )
            .Rotation(Body, S(0, 0, 0.15f, 8, 0.3f, -12, 0.5f, 4, 0.8f, 0), S(0, 0, 0.15f, turn, 0.55f, turn, 0.8f, 0), null)
            .Rotation(LegFR, S(0, 0, 0.15f, 15, 0.3f, -75, 0.5f, -20, 0.8f, 0), null, null)
            .Rotation(LegFL, S(0, 0, 0.15f, 15, 0.3f, -65, 0.5f, -20, 0.8f, 0), null, null)
            .Rotation(LegBR, S(0, 0, 0.15f, -15, 0.3f, 45, 0.5f, 10, 0.8f, 0), null, null)
            .Rotation(LegBL, S(0, 0, 0.15f, -15, 0.3f, 45, 0.5f, 10, 0.8f, 0), null, null)
            .Rotation(Head, S(0, 0, 0.15f, 10, 0.3f, -10, 0.8f, 0), S(0, 0, 0.3f, turn * 0.6f, 0.8f, 0), null)
            .Rotation(Jaw, S(0, 0, 0.15f, 10, 0.27f, 50, 0.33f, 5, 0.55f, 0, 0.8f, 0), null, null)
            .Rotation(Tail, S(0, Sag(s), 0.3f, Sag(s) + 45, 0.8f, Sag(s)), null, null);
    }
}
