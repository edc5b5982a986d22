/*
 * Compares the floor mesh of a lane with the snow look to the same floor in a meadow. LaidFloor
 * builds a fresh floor for the look it is given and returns its mesh, and the test then matches
 * vertices by their index in both builds.
 */
using Kestro.Engine.Drawing;
using KestroContent.Props;
using KestroContent.Versus.Scenery;

namespace KestroGame.Tests.Versus.Scenery;

public sealed class LaneGroundTests
{
    /// <summary>
    /// Vertices are picked out by exact equality with these two colours, so they must match what
    /// the floor is built with.
    /// </summary>
    private static readonly Color Grass = Color.Hex("#6cc04a");
    private static readonly Color Blade = Color.Hex("#58a83c");

    /// <summary>
    /// A run of its own per call keeps the floors apart; the mesh is read after that run is
    /// disposed.
    /// </summary>
    private static Mesh LaidFloor(LaneLook look)
    {
        using var run = new TestRun();
        var lane = run.Create("Lane");
        lane.Add<LaneGround>(g => g.Look = look);
        var floor = lane.AddChild("Floor");
        Blocks.Floor(floor, 4f);
        run.Step();
        return floor.Get<MeshRenderer>()!.Mesh!;
    }

    [Fact]
    public void Snow_covers_the_grass_and_its_blades_and_leaves_the_soil_brown_and_the_meadow_as_built()
    {
        var built = LaidFloor(LaneLook.Meadow);
        Assert.Contains(Grass, built.Colors);

        var snowy = LaidFloor(LaneLook.Snow);
        // Green means beating red and blue by more than 0.1: the grass, at about (0.42, 0.75,
        // 0.29), would be caught.
        Assert.DoesNotContain(snowy.Colors, c => c.G > c.R + 0.1f && c.G > c.B + 0.1f);
        Assert.All(
            built.Colors.Index().Where(v => v.Item == Grass),
            v => Assert.True(snowy.Colors[v.Index] is { R: > 0.8f, G: > 0.8f, B: > 0.9f }, "grass turns to snow")
        );
        // Blades stand above the floor's top as built and are sunk under the snow.
        var blades = built.Colors.Index().Where(v => v.Item == Blade).Select(v => v.Index).ToList();
        Assert.Contains(blades, i => built.Positions[i].Y > 0.02f);
        Assert.All(blades, i => Assert.True(snowy.Positions[i].Y <= 0f));
        Assert.Contains(snowy.Colors, c => c.R > c.G + 0.15f && c.G > c.B);
        // The snow stays on its own lane: a meadow floor built after it is green as before.
        Assert.Contains(Grass, LaidFloor(LaneLook.Meadow).Colors);
    }
}
