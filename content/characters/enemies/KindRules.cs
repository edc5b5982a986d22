using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroContent.Props.Lures;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using EnemyRules = KestroGame.App.Game.Enemy;

namespace KestroContent.Characters.Enemies;

/// <summary>The rules some enemy bodies carry beyond the common ones: being lured, the crocodile's bite and hide, the gorilla's rope, heavy feet.</summary>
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

    /// <summary>
    /// Heavy feet: a harmless footstep hit on whatever the body stands on, which is what breaks a spring pad under a
    /// big animal.
    /// </summary>
    public static void HeavyFeet(SceneObject enemy, Vector3 size)
    {
        var feet = enemy.AddChild("Feet");
        feet.Layer = enemy.Layer;
        feet.LocalPosition = new Vector3(0f, FeetHeight / 2f - FeetBelow, 0f);
        feet.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.Footstep]);
        feet.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(size.X, FeetHeight, size.Z), true));
        feet.Add<Damage>(d => d._DamageType = DamageType.Contact);
    }

    private const float FeetHeight = 0.2f;

    /// <summary>How far the soles' volume reaches under the body, so that it overlaps what the body stands on.</summary>
    private const float FeetBelow = 0.06f;

    /// <summary>The gorilla's rope rule; the kit sets it to hang.</summary>
    public static void Gorilla(SceneObject enemy) => enemy.Add<EnemyRules.Gorilla>();
}
