using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// The four-legged enemies, each its own outline: the bear big and round with round ears, the dog small with floppy
/// ears and a red collar, the tiger long, orange and striped, the crocodile low and long with a toothy jaw that opens.
/// </summary>
internal static class Beasts
{
    public static readonly BeastShape Bear = new(
        "Bear",
        Hip: 0.5f,
        Body: new Vector3(0.3f, 0.28f, 0.42f),
        Head: 0.22f,
        Snout: 0.1f,
        Tail: 0.12f,
        Coat: Color.Hex("#7a4b2a"),
        Belly: Color.Hex("#d3a574"),
        Nose: Color.Hex("#1c1210"),
        Ears: Ears.Round
    )
    {
        Speed = 1.4f,
        // No farther than its swipe reaches in front of it.
        Reach = 0.6f,
    };

    public static readonly BeastShape Dog = new(
        "Dog",
        Hip: 0.28f,
        Body: new Vector3(0.12f, 0.12f, 0.24f),
        Head: 0.14f,
        Snout: 0.12f,
        Tail: 0.22f,
        Coat: Color.Hex("#e3b97a"),
        Belly: Color.Hex("#fff4e0"),
        Nose: Color.Hex("#3a2418"),
        Ears: Ears.Floppy
    )
    {
        Speed = 2f,
        Reach = 3f,
    };

    public static readonly BeastShape Tiger = new(
        "Tiger",
        Hip: 0.4f,
        Body: new Vector3(0.19f, 0.18f, 0.55f),
        Head: 0.17f,
        Snout: 0.07f,
        Tail: 0.7f,
        Coat: Color.Hex("#f08a24"),
        Belly: Color.Hex("#fff6e8"),
        Nose: Color.Hex("#d86a7a"),
        Ears: Ears.Pointed
    )
    {
        Stripe = Color.Hex("#22160f"),
        Speed = 2f,
        Reach = 4f,
    };

    public static readonly BeastShape Crocodile = new(
        "Crocodile",
        Hip: 0.17f,
        Body: new Vector3(0.22f, 0.11f, 0.45f),
        Head: 0.15f,
        Snout: 0.34f,
        Tail: 0.75f,
        // Dark teal, apart from the grass it lies on, with a pale belly along its jaw.
        Coat: Color.Hex("#2e6a5c"),
        Belly: Color.Hex("#e9e3a0"),
        Nose: Color.Hex("#24401c"),
        Ears: Ears.None
    )
    {
        Ridges = true,
        Teeth = true,
        Sprawl = true,
        EyeUp = 0.55f,
        Speed = 0.8f,
        Reach = 1.2f,
    };

    /// <summary>The bite's object under a crocodile: a box round the snout, off until it bites.</summary>
    public const string BiteName = "Bite";

    public static void Build(SceneObject enemy, BeastShape s, Identifier kind, AnimatorGraph graph, float mass, bool damager = true)
    {
        var length = s.Body.Z * 2f + s.Head * 1.2f;
        EnemyBody.Hub(enemy, kind, new Vector3(MathF.Max(s.Body.X * 2f, 0.3f), s.Hip + s.Body.Y, length), mass, damager);
        EnemyBody.Senses(
            enemy,
            new Vector3(0, s.Hip + s.Body.Y * 0.55f + s.Head * (s.Sprawl ? 0.8f : 0.75f), s.Body.Z * 0.9f + s.Head),
            s.Speed,
            s.Reach
        );
        // The mouth and front paws at the height of the pounce.
        EnemyBody.Strike(
            enemy,
            new Vector3(0, s.Hip + s.Body.Y * 0.5f, length / 2f),
            new Vector3(MathF.Max(s.Body.X * 2.4f, 0.35f), s.Hip + s.Body.Y * 1.5f, 0.5f)
        );
        var model = EnemyBody.Model(enemy);
        Beast.Build(model, s);
        EnemyBody.Animate(model, graph);
        KindRules.Lured(enemy, KestroGame.App.Game.Enemy.Follower.Type.Foods, length / 2f);
    }

    public static void BuildCrocodile(SceneObject enemy)
    {
        Build(enemy, Crocodile, Identifier.Crocodile, CrocodileGraph, 2f, damager: false);
        var bite = enemy.AddChild(BiteName);
        bite.Layer = enemy.Layer;
        var s = Crocodile;
        bite.LocalPosition = new Vector3(0, 0, s.Body.Z * 0.9f + s.Head + s.Snout * 0.6f);
        bite.Add<BoxShape>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(0.3f, 0.35f, s.Snout + 0.15f);
            b.Center = new Vector3(0, 0.2f, 0);
        });
        bite.SetActive(false);
        KindRules.Crocodile(enemy, enemy.FindChild(EnemyBody.ModelName)!, bite);
    }

    public static readonly AnimatorGraph BearGraph = EnemyGraph.Build(BeastClips.For(Bear));
    public static readonly AnimatorGraph DogGraph = EnemyGraph.Build(BeastClips.For(Dog));
    public static readonly AnimatorGraph TigerGraph = EnemyGraph.Build(BeastClips.For(Tiger));

    /// <summary>The crocodile bites on "Action" and holds its jaws shut on its catch until "Back".</summary>
    public static readonly AnimatorGraph CrocodileGraph = EnemyGraph.Build(
        BeastClips.For(Crocodile),
        attacks: false,
        extra: (g, body, move) =>
        {
            g.Trigger("Action").Trigger("Back");
            var bite = body.State("Bite", Bite()).Tagged(EnemyGraph.AttackTag);
            body.FromAnyState(bite, 0.05f).If("Action").RestartingSelf();
            bite.To(move, 0.2f).If("Back");
        }
    );

    /// <summary>The jaw gapes, snaps shut at 0.3 s and stays shut; the head lunges with it.</summary>
    private static AnimationClip Bite()
    {
        var clip = new EnemyClip(Beast.Head, Beast.Hidden(Crocodile).Z);
        return clip.Attack("CrocodileBite", 0.7f, strike: 0.3f, end: 0.6f)
            .Rotation(Beast.Jaw, EnemyClip.S(0, 0, 0.2f, 55, 0.3f, 0, 0.7f, 0), null, null)
            .Rotation(
                Beast.Head,
                EnemyClip.S(0, 0, 0.2f, -25, 0.3f, 5, 0.7f, 0),
                EnemyClip.S(0, 0, 0.3f, 0, 0.4f, 12, 0.5f, -12, 0.6f, 0),
                null
            )
            .Rotation(Beast.Body, EnemyClip.S(0, 0, 0.2f, -5, 0.3f, 3, 0.7f, 0), null, null)
            .Rotation(Beast.Tail, EnemyClip.C(Beast.Sag(Crocodile)), null, EnemyClip.S(0, 0, 0.3f, 25, 0.5f, -25, 0.7f, 0));
    }
}
