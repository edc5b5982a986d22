using Kestro.Engine.Physics;
using KestroGame.App;

namespace KestroContent.Scenes;

/// <summary>The physics layers a stage is built on, and the pairs of them that pass through each other.</summary>
public static class GameLayers
{
    private static readonly string[] Names =
    [
        Layer.Rope,
        Layer.Human,
        Layer.IgnoreHuman,
        Layer.HumanColl,
        Layer.IgnoreRope,
        Layer.Enemy,
        Layer.EnemyZone,
        Layer.HumanEnemy,
        Layer.Detection,
        Layer.Shell,
        Layer.Gimmick,
        Layer.Cage,
    ];

    /// <summary>The first layer number the names take; the lower ones stay the engine's.</summary>
    public const int First = 8;

    public static void Apply(PhysicsLayers layers)
    {
        for (var i = 0; i < Names.Length; i++)
            layers.SetName(First + i, Names[i]);
        int N(string name) => layers.Number(name);
        // People are not held up by ropes, their own cut pieces included, nor by what they must ignore.
        layers.SetCollide(N(Layer.Human), N(Layer.Rope), false);
        layers.SetCollide(N(Layer.Human), N(Layer.IgnoreHuman), false);
        layers.SetCollide(N(Layer.IgnoreRope), N(Layer.Rope), false);
    }
}
