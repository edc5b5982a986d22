using Kestro.Engine.Physics;
using KestroGame.App;

namespace KestroContent.Scenes;

/// <summary>
/// The game's physics layers and which of them touch. Ropes touch nothing: a link that brushed a character or a
/// floor would tug the rope out of its swing, and the cutter finds links by query, not by contact.
/// </summary>
public static class GameLayers
{
    /// <summary>Each layer's number, in the order the stage content uses them.</summary>
    public static readonly (int Number, string Name)[] Names =
    [
        (0, Layer.Default),
        (8, Layer.Rope),
        (9, Layer.Human),
        (10, Layer.IgnoreHuman),
        (11, Layer.HumanColl),
        (12, Layer.IgnoreRope),
        (13, Layer.Enemy),
        (14, Layer.EnemyZone),
        (15, Layer.HumanEnemy),
        (16, Layer.Detection),
        (17, Layer.Shell),
        (18, Layer.Gimmick),
        (19, Layer.Cage),
    ];

    /// <summary>The pairs that pass through each other; every other pair collides.</summary>
    private static readonly (string A, string B)[] Apart =
    [
        // Dead characters and enemies lie on the floor but no longer block or carry the living.
        (Layer.IgnoreHuman, Layer.Human),
        (Layer.IgnoreHuman, Layer.HumanColl),
        (Layer.IgnoreHuman, Layer.HumanEnemy),
        (Layer.IgnoreHuman, Layer.Enemy),
        // A cage's bars surround the cat inside; when it breaks the pieces fly off without kicking the cat.
        (Layer.Cage, Layer.Human),
        // Colliders meant for characters only.
        (Layer.HumanColl, Layer.Default),
        (Layer.HumanColl, Layer.Enemy),
        (Layer.HumanColl, Layer.Gimmick),
        (Layer.HumanColl, Layer.Shell),
        (Layer.HumanColl, Layer.Cage),
        // Shots fly through each other and through the zones that only sense.
        (Layer.Shell, Layer.Shell),
        (Layer.Shell, Layer.EnemyZone),
        (Layer.Shell, Layer.Detection),
        (Layer.EnemyZone, Layer.Detection),
    ];

    public static void Apply(PhysicsLayers layers)
    {
        foreach (var (number, name) in Names)
            layers.SetName(number, name);
        var rope = layers.Number(Layer.Rope);
        for (var other = 0; other < PhysicsLayers.Count; other++)
            layers.SetCollide(rope, other, false);
        foreach (var (a, b) in Apart)
            layers.SetCollide(layers.Number(a), layers.Number(b), false);
    }
}
