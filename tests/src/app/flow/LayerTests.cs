/*
 * Boots the game and checks its physics layer table: each listed name has its own number, and
 * chosen pairs collide or pass through each other.
 */
using KestroGame.App;

namespace KestroGame.Tests.App.Flow;

public sealed class LayerTests
{
    [Fact]
    public void The_booted_game_names_every_layer_and_keeps_ropes_and_the_dead_out_of_the_way()
    {
        using var run = new FlowRun();
        run.UntilStarted();
        var layers = run.Runtime.Physics.Layers;
        string[] all =
        [
            Layer.Default,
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
        // The range turns down a name that resolves to a negative number, and the distinct count
        // below turns down two names sharing one, which would merge their collision rules.
        Assert.All(all, name => Assert.InRange(layers.Number(name), 0, 30));
        Assert.Equal(all.Length, all.Select(layers.Number).Distinct().Count());

        bool Touch(string a, string b) => layers.Collide(layers.Number(a), layers.Number(b));
        // The list includes Rope itself, so ropes must pass through one another as well; the name
        // is handed over as the message to show which layer failed.
        Assert.All(all, name => Assert.False(Touch(Layer.Rope, name), name));
        Assert.False(Touch(Layer.IgnoreHuman, Layer.Human));
        // IgnoreHuman still meets Default, so such objects pass through humans but not through the
        // scenery on that layer.
        Assert.True(Touch(Layer.IgnoreHuman, Layer.Default));
        Assert.True(Touch(Layer.Human, Layer.Default));
        Assert.True(Touch(Layer.Human, Layer.Human));
        Assert.False(Touch(Layer.Cage, Layer.Human));
    }
}
