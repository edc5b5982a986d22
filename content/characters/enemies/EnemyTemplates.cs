/*
 * Pairs each enemy's name with a callback that turns a scene object into that enemy, and hands the
 * pairs to a content catalog. Most callbacks work in two steps: a build call for the figure, then
 * an EnemyArms call for its way of attacking. The gangsters share Mafia.Build and differ in the
 * arms value, the matching EnemyArms call and, for one, a plank to ride.
 */
using Kestro.Engine;
using KestroContent.Characters.Arms;
using KestroContent.Props.Board;

namespace KestroContent.Characters.Enemies;

/// <summary>The enemies a stage places, under "Enemy/": each stands with its origin between its feet, its face along +z.</summary>
public static class EnemyTemplates
{
    public const string Prefix = "Enemy/";

    public static readonly Template Gunman = new(
        "Mafia",
        e =>
        {
            // The weapon is chosen twice, here and in the EnemyArms call below; nothing ties the
            // two together, so change them as a pair.
            Mafia.Build(e, Mafia.Arms.Gun);
            EnemyArms.Gun(e);
        }
    );
    public static readonly Template KnifeThrower = new(
        "MafiaKnife",
        e =>
        {
            Mafia.Build(e, Mafia.Arms.Knife);
            EnemyArms.Knife(e);
        }
    );
    public static readonly Template Bomber = new(
        "MafiaGrenade",
        e =>
        {
            Mafia.Build(e, Mafia.Arms.Grenade);
            EnemyArms.Grenade(e);
        }
    );
    public static readonly Template Rocketeer = new(
        "MafiaLauncher",
        e =>
        {
            Mafia.Build(e, Mafia.Arms.Launcher);
            EnemyArms.Launcher(e);
        }
    );

    /// <summary>The gangster with a pistol riding a plank.</summary>
    public static readonly Template BoardRider = new(
        "MafiaBoard",
        e =>
        {
            Mafia.Build(e, Mafia.Arms.Gun, riding: true);
            EnemyArms.Gun(e);
            RiderBoard.Mount(e);
        }
    );
    public static readonly Template Bear = new(
        "Bear",
        e =>
        {
            Beasts.Build(e, Beasts.Bear, KestroGame.App.Game.Actor.Identifier.Bear, Beasts.BearGraph, 3f);
            EnemyArms.Swipe(e, size: new System.Numerics.Vector3(2f, 1f, 2f));
        }
    );
    public static readonly Template Dog = new(
        "Dog",
        e =>
        {
            Beasts.Build(e, Beasts.Dog, KestroGame.App.Game.Actor.Identifier.Dog, Beasts.DogGraph, 0.8f);
            EnemyArms.Tackle(e, front: 0.3f, speed: 7f, stopShort: 0.25f);
        }
    );
    public static readonly Template Tiger = new(
        "Tiger",
        e =>
        {
            Beasts.Build(e, Beasts.Tiger, KestroGame.App.Game.Actor.Identifier.Tiger, Beasts.TigerGraph, 2f);
            EnemyArms.Tackle(e, front: 0.6f, speed: 9f, stopShort: 0.35f);
        }
    );
    /// <summary>
    /// BuildCrocodile is the whole callback, so no separate arming step follows it here.
    /// </summary>
    public static readonly Template Crocodile = new("Crocodile", Beasts.BuildCrocodile);
    public static readonly Template Gorilla = new(
        "Gorilla",
        e =>
        {
            // Qualified because plain Gorilla would mean the template field in this class.
            Enemies.Gorilla.Build(e);
            EnemyArms.Pound(e);
        }
    );

    /// <summary>
    /// Must stay below the templates: static fields initialise in textual order, so one declared
    /// later would be null here.
    /// </summary>
    public static readonly Template[] All = [Gunman, KnifeThrower, Bomber, Rocketeer, BoardRider, Bear, Dog, Tiger, Crocodile, Gorilla];

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        // Keys use the template's name, not the field's: Gunman becomes "Enemy/Mafia".
        foreach (var t in All)
            catalog.AddTemplate(t, Prefix + t.Name);
        return catalog;
    }
}
