using KestroContent;
using KestroGame.App.Game;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace KestroGame.Tests.Content.Rules;

/// <summary>The shipped background table with the painted skies: which sky a player sees at each stage.</summary>
public sealed class BackdropOrderTests
{
    [Theory]
    // Five stages a sky (four for the first); the first shows in the first pass only, then the looping ones take turns.
    [InlineData(GameMode.Normal, new[] { 1, 4, 5, 9, 10, 14, 15, 19, 20, 25 }, "Bg01 Bg01 Bg02 Bg02 Bg03 Bg03 Bg02 Bg02 Bg03 Bg02")]
    // The cat stages change sky every three, and loop from the ninth.
    [InlineData(GameMode.Cat, new[] { 1, 3, 4, 7, 10, 13 }, "Bg01 Bg01 Bg02 Bg03 Bg02 Bg03")]
    public void The_shipped_skies_follow_the_table_order(GameMode mode, int[] displayed, string expected)
    {
        using var run = new TestRun(content: GameContent.Register(new ContentCatalog()));
        var table = DataTables.Load<DataBg>("DataBg");
        var controller = run.Create("GameController").Add<GameController>(c => c.Mode = mode);
        var seen = displayed.Select(d =>
        {
            controller.StageDisplayNo = d;
            return run.Create("Resources").Add<ResourceManager>(r => r._DataBg = table).GetStageTex()?.Name;
        });
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void Each_versus_difficulty_has_a_sky_of_its_own_unlike_the_stage_skies()
    {
        using var run = new TestRun(content: GameContent.Register(new ContentCatalog()));
        var table = DataTables.Load<DataBg>("DataBg");
        run.Create("GameController").Add<GameController>(c => c.Mode = GameMode.Multiple);
        var seen = Enum.GetValues<Mode>()
            .Select(m =>
            {
                Info.Mode = m;
                return run.Create("Resources").Add<ResourceManager>(r => r._DataBg = table).GetStageTex()?.Name;
            })
            .ToList();
        Assert.Equal(["Bg04", "Bg05", "Bg06"], seen);
        Assert.DoesNotContain(table.BgList!, row => seen.Contains(row.Name));
    }
}
