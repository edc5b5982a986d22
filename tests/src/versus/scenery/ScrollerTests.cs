/*
 * Tests how background tiles are placed ahead of a lane's camera, taken back behind it and drawn
 * from a shared pool. Most tests move a camera of the LaneFixture, step twice and read the tiles
 * shown; two call the controller directly. Tiles stand 4 apart, and both lanes read one common
 * sequence of template indexes, each with its own counter.
 */
using System.Numerics;
using KestroGame.App.Game.Multiple;

namespace KestroGame.Tests.Versus.Scenery;

public sealed class ScrollerTests
{
    [Fact]
    public void Tiles_reach_eight_ahead_of_the_camera_and_go_back_once_eight_behind_it()
    {
        using var lanes = new LaneFixture(tileTemplates: 3);
        lanes.Run.Step(2);
        Assert.Equal([-4f, 0f, 4f, 8f], LaneFixture.Tiles(lanes.Player).Select(t => t.X));

        lanes.PlayerCamera.Position = new Vector3(12f, 0, 0);
        lanes.Run.Step(2);
        // From x = 12 the reach ahead is 20. The tile at 4 is exactly eight behind and already
        // gone, while the one at 8 stays.
        Assert.Equal([8f, 12f, 16f, 20f], LaneFixture.Tiles(lanes.Player).Select(t => t.X));
        // The three left behind are back in the pool, hidden under the controller, and nothing new was made.
        // The rival's lane still shows its first four, so four copies are left in the pool.
        Assert.Equal(4, lanes.Bg.Owner.Children.Count(c => !c.ActiveSelf));
        Assert.Equal(12, lanes.Bg._Pool.Sum(p => p.Template.Count));
        Assert.All(lanes.Player.Children[0].Children.Where(t => t.ActiveSelf), t => Assert.Equal(Scroller.Y, t.Position.Y, 4));
    }

    [Fact]
    public void Both_lanes_show_the_same_tiles_in_the_same_order_each_at_its_own_pace()
    {
        using var lanes = new LaneFixture(tileTemplates: 3);
        lanes.PlayerCamera.Position = new Vector3(40f, 0, 0);
        lanes.Run.Step(2);
        // The sequence is as long as the leading lane needed; the rival must catch up by reading
        // it, without adding to it.
        var ahead = lanes.Bg._BgIndex.Count;
        lanes.RivalCamera.Position = new Vector3(40f, 0, 20f);
        lanes.Run.Step(2);
        Assert.Equal(LaneFixture.Tiles(lanes.Player).Select(t => t.Name), LaneFixture.Tiles(lanes.Rival).Select(t => t.Name));
        Assert.Equal(ahead, lanes.Bg._BgIndex.Count);
        // Tiles from -4 to 48 at a spacing of 4 make 14, so both counters end there.
        Assert.Equal([14, 14], lanes.Bg._Indexs);
    }

    [Fact]
    public void With_two_templates_the_sequence_alternates_across_every_batch_seam()
    {
        using var lanes = new LaneFixture(tileTemplates: 2);
        for (var i = 0; i < 40; i++)
            lanes.Bg.AddIndex();
        var sequence = lanes.Bg._BgIndex;
        // With two templates, no two equal neighbours means strict alternation. Forty additions
        // give the sequence many places where it could break.
        Assert.All(Enumerable.Range(1, sequence.Count - 1), i => Assert.NotEqual(sequence[i - 1], sequence[i]));
    }

    [Fact]
    public void A_difficulty_without_tiles_leaves_the_lanes_bare()
    {
        using var lanes = new LaneFixture(tileTemplates: 0);
        lanes.Run.Step(2);
        Assert.Empty(lanes.Player.Children[0].Children);
    }

    [Fact]
    public void A_dry_pool_makes_another_copy_and_keeps_it()
    {
        using var lanes = new LaneFixture(tileTemplates: 1);
        var copies = Enumerable.Range(0, 6).Select(_ => lanes.Bg.GetPool(0)).ToList();
        // Six requests with nothing returned must give six different objects, and the pool must
        // count those six and no more.
        Assert.Equal(6, copies.Distinct().Count());
        Assert.Equal(6, lanes.Bg._Pool[0].Template.Count);
    }
}
