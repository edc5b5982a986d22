using Kestro.Engine;
using KestroContent.Props.Lures;
using KestroGame.App.Game.Actor;
using EnemyRules = KestroGame.App.Game.Enemy;

namespace KestroContent.Characters.Enemies;

/// <summary>The rules some enemy bodies carry beyond the common ones: being lured, the crocodile's bite and hide, the gorilla's rope.</summary>
internal static class KindRules
{
    /// <summary>
    /// Lures of <paramref name="type"/> draw the enemy to them; it stops where its front, <paramref name="halfLength"/>
    /// from its middle, meets the lure instead of shoving it along.
    /// </summary>
    public static void Lured(SceneObject enemy, EnemyRules.Follower.Type type, float halfLength) =>
        enemy.Add<EnemyRules.Follower>(f =>
        {
            f._Eyes = enemy.FindChild(EnemyBody.EyesName);
            f._Type = type;
            f._OffsetDistance = halfLength + LureTemplates.Radius;
        });

    /// <summary>How long the crocodile keeps its jaws shut on a catch before it lets go.</summary>
    public const float BiteSec = 1.2f;

    /// <summary>The bite: a deadly box round the snout that spares crocodiles, riding with the jaw.</summary>
    public static void Crocodile(SceneObject enemy, SceneObject model, SceneObject bite)
    {
        bite.Add<KestroGame.App.Game.Collision.Dead>(d => d.OwnerId = Identifier.Crocodile);
        enemy.Add<EnemyRules.Crocodile>(c =>
        {
            c._JointChin = model.Find(Beast.Jaw);
            c._AttackCollider = bite;
            c._MeshRoot = model;
            c._AttackToIdleSec = BiteSec;
        });
    }

    /// <summary>The gorilla's rope rule; the kit sets it to hang.</summary>
    public static void Gorilla(SceneObject enemy) => enemy.Add<EnemyRules.Gorilla>();
}
