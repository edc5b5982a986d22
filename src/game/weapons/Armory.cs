using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;

namespace KestroGame.App.Game.Weapon;

/// <summary>What the weapons share: holding a prop in a hand, showing it, turning the wielder, and firing a shell.</summary>
internal static class Armory
{
    /// <summary>Enemies stand to face the player: +z turned to world -z.</summary>
    public static readonly Quaternion Front = Euler.ToQuaternion(0f, 180f, 0f);

    /// <summary>The character a weapon belongs to: the hub on its object or above it.</summary>
    public static Provider? OwnerOf(SceneObject weapon) => weapon.GetInParent<Provider>(includeInactive: true);

    /// <summary>Puts the prop in the hand, gripped at the hand's origin; without a hand it stays where it is.</summary>
    public static void Hold(SceneObject prop, SceneObject? hand)
    {
        if (hand is null)
            return;
        prop.SetParent(hand, keepWorldPose: false);
        prop.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>The held piece is the prop's children: shown while it is in the hand, hidden once it flies.</summary>
    public static void ShowChildren(SceneObject prop, bool show)
    {
        foreach (var child in prop.Children)
            child.SetActive(show);
    }

    public static void FaceFront(Provider? owner)
    {
        if (owner is not null)
            owner.Owner.Rotation = Front;
    }

    /// <summary>
    /// A live shell, marked before its first frame with its shooter's kind so that it spares that kind; a shell
    /// without a hit source is fired unmarked.
    /// </summary>
    public static SceneObject Fire(Template shell, Vector3 at, Quaternion turn, Provider? owner, SceneObject? parent = null)
    {
        // The hand or muzzle swings out of the stage's plane in some poses (a throw to the left winds the hand
        // half a unit towards the back); the shot flies in its owner's plane, where its targets are.
        if (owner is not null)
            at = at with { Z = owner.Owner.Position.Z };
        var spawned = shell.Instantiate(at, turn, parent);
        if (owner is not null && spawned.GetInChildren<Gimmick.Attacker>(includeInactive: true) is { } attacker)
            attacker.OwnerId = owner.Identifier;
        return spawned;
    }

    /// <summary>A thrown thing leaves the thrower's hand without knocking into the thrower's own body.</summary>
    public static void IgnoreEachOther(SceneObject? thrower, SceneObject thrown)
    {
        if (thrower is null)
            return;
        var physics = Runtime.Current.Physics;
        var mine = thrower.GetAllInChildren<Shape>(includeInactive: true);
        var its = thrown.GetAllInChildren<Shape>(includeInactive: true);
        foreach (var a in mine)
        foreach (var b in its)
            physics.IgnoreCollision(a, b);
    }
}
