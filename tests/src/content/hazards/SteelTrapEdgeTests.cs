using KestroContent.Stages.Kit;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Content.Hazards;

/// <summary>
/// A prisoner dropped near the right edge of a steel trap at 0 (a cut prisoner drifts about half a unit to the right
/// before landing): whoever sets the jaws off is caught in them, whichever way he then turns.
/// </summary>
public sealed class SteelTrapEdgeTests
{
    public static TheoryData<string, float, float, GameStatus> Drops =>
        new()
        {
            { "lands on the sensor's outer edge with his back to the jaws", 0.1f, 2.6f, GameStatus.GameOver },
            { "lands half on the sensor and walks off it", 0.2f, 2.6f, GameStatus.GameOver },
            { "lands half on the sensor and walks across the trap", 0.2f, -2.6f, GameStatus.GameOver },
            { "lands clear of the sensor and walks away", 0.4f, 2.6f, GameStatus.Complete },
        };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Whoever_springs_the_jaws_is_caught_in_them(string why, float hungAt, float door, GameStatus expected)
    {
        using var stage = new KitStage(s =>
        {
            s.Floor(-3.5f, 3.5f);
            s.Door(door);
            s.SteelTrap(0f);
            s.Prisoner(hungAt, 1.6f).HangFrom(hungAt, 4f);
        });
        var trap = stage.Root.GetInChildren<SteelTrap>()!;
        stage.PlayFor(0.5f);
        stage.CutAll();
        Assert.True(stage.PlayFor(10f) == expected, $"{why}: ended in {stage.Controller._StatusStream.Value}");
        // Shut only on someone caught; never shut round a prisoner who got away.
        Assert.All(trap._MeshColliders, c => Assert.Equal(expected == GameStatus.GameOver, c.Enabled));
        stage.Run.AssertNoFaults();
    }
}
