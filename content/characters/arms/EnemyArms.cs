using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroContent.Props.Projectiles;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Weapon;
using Actor = KestroGame.App.Game.Actor;
using Sight = KestroGame.App.Game.Enemy.Attacker;

namespace KestroContent.Characters.Arms;

/// <summary>
/// Gives a built enemy its weapon: the gangster's gun, knife, grenade or launcher in the hand that holds its model,
/// the bear's swipe, the gorilla's pound, the dog's and the tiger's charge. The enemy's one sight comes with its body,
/// which knows how far its way of fighting reaches; the weapon only deepens the sight's box.
/// </summary>
public static class EnemyArms
{
    public const string EyesName = "Eyes";
    public const string HandLName = "HandL";
    public const string HandRName = "HandR";
    public const string MuzzleName = "Muzzle";
    public const string StrikeName = "Strike";

    /// <summary>
    /// The grenade leaves the hand above the head and comes down about 2.2 from the thrower, shoulder high at 1.8: on a
    /// victim walking up, its blast reaching about as far as the gangster sees. A higher lob would fly over the heads
    /// of those near and come down beyond a small floor.
    /// </summary>
    public static readonly Vector3 GrenadeOffset = new(0.3f, 1.2f, 0f);
    public static readonly Vector3 GrenadeForce = new(2.4f, 2.6f, 0f);

    private static readonly Vector3 SightHalfExtents = new(0.01f, 0.01f, 1f);

    /// <summary>A pistol fired from either hand.</summary>
    public static void Gun(SceneObject enemy)
    {
        var gun = Held(enemy, "Gun");
        gun.Add<Gun>(g =>
        {
            (g._Shell, g._Muzzle) = (ShellTemplates.Bullet, gun.FindChild(MuzzleName));
            (g._LeftHand, g._RightHand) = (Hand(enemy, HandLName), Hand(enemy, HandRName));
        });
        Look(enemy);
    }

    /// <summary>A rocket launcher, always shouldered facing the player.</summary>
    public static void Launcher(SceneObject enemy)
    {
        var launcher = Held(enemy, "Launcher");
        launcher.Add<Launcher>(l => (l._Shell, l._Muzzle) = (Rocket.Template, launcher.FindChild(MuzzleName)));
        Look(enemy);
    }

    /// <summary>A knife thrown from the right hand.</summary>
    public static void Knife(SceneObject enemy)
    {
        var hand = Hand(enemy, HandRName);
        Grip(enemy, "Knife").Add<Knife>(k => (k._Shell, k._Joint) = (ShellTemplates.Knife, hand));
        Look(enemy);
    }

    /// <summary>A grenade lobbed in an arc.</summary>
    public static void Grenade(SceneObject enemy)
    {
        Grip(enemy, "Grenade")
            .Add<Grenade>(g =>
            {
                (g._Shell, g._Offset, g._Force) = (ShellTemplates.Grenade, GrenadeOffset, GrenadeForce);
                (g._LeftHand, g._RightHand) = (Hand(enemy, HandLName), Hand(enemy, HandRName));
            });
        Look(enemy);
    }

    /// <summary>A swipe that kills whoever stands inside the box of <paramref name="size"/> round the animal at the blow.</summary>
    public static void Swipe(SceneObject enemy, Vector3 size)
    {
        var blow = Volume(enemy, "Swipe", Vector3.Zero, size);
        blow.Add<Body>();
        Look(enemy);
    }

    /// <summary>Both fists hammered down on whoever stands in the body's strike volume in front of its feet.</summary>
    public static void Pound(SceneObject enemy)
    {
        var strike = enemy.FindChild(StrikeName) ?? throw new InvalidOperationException($"{enemy.Name} has no {StrikeName} to pound with");
        Deadly(strike).Add<Body>();
        Look(enemy);
    }

    /// <summary>A charge head first at whoever it sees, pulling up <paramref name="stopShort"/> before them.</summary>
    public static void Tackle(SceneObject enemy, float front, float speed, float stopShort)
    {
        // The body's own strike volume at its front when it has one.
        var hit = enemy.FindChild(StrikeName) is { } strike
            ? Deadly(strike)
            : Volume(enemy, "Tackle", new Vector3(0f, 0f, front), new Vector3(0.5f, 0.8f, 0.5f));
        // The charge marks no owner of its own: the volume spares the animal's kind from the start.
        hit.Get<Dead>()!.OwnerId = enemy.Get<Actor.Provider>()!._Identifier;
        var shape = hit.Get<BoxShape>()!;
        enemy.Add<Tackle>(t => (t._Collider, t._Speed, t._OffsetDistance) = (shape, speed, stopShort));
        Look(enemy);
    }

    // Deep enough to cover the plane of the ropes from eyes set forward on a snout. One sight only: two would each
    // start attacks and each strike the weapons, so that every blow or shot came twice.
    private static void Look(SceneObject enemy) =>
        (enemy.Get<Sight>() ?? throw new InvalidOperationException($"{enemy.Name} has no eyes to look with"))._HalfExtents =
            SightHalfExtents;

    /// <summary>A deadly trigger on the enemy's own layer, standing on its feet, off until a blow lands.</summary>
    private static SceneObject Volume(SceneObject enemy, string name, Vector3 at, Vector3 size)
    {
        var o = enemy.AddChild(name);
        o.Layer = enemy.Layer;
        o.LocalPosition = at;
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger, b.Enabled) = (size, new Vector3(0f, size.Y / 2f, 0f), true, false));
        return Deadly(o);
    }

    private static SceneObject Deadly(SceneObject volume)
    {
        volume.Add<Dead>();
        return volume;
    }

    private static SceneObject Hand(SceneObject enemy, string name) =>
        Descendant(enemy, name) ?? throw new InvalidOperationException($"{enemy.Name} has no {name} to hold a weapon");

    private static SceneObject Held(SceneObject enemy, string name) =>
        Descendant(enemy, name) ?? throw new InvalidOperationException($"{enemy.Name} holds no {name}");

    /// <summary>
    /// The held model put under a grip of its own, so that the weapon on the grip shows and hides it as its child
    /// while the throw flies.
    /// </summary>
    private static SceneObject Grip(SceneObject enemy, string name)
    {
        var model = Held(enemy, name);
        var grip = model.Parent!.AddChild(name + "Grip");
        grip.Layer = model.Layer;
        model.SetParent(grip, keepWorldPose: false);
        return grip;
    }

    private static SceneObject? Descendant(SceneObject o, string name)
    {
        foreach (var child in o.Children)
            if ((child.Name == name ? child : Descendant(child, name)) is { } found)
                return found;
        return null;
    }
}
