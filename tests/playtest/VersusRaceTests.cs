/*
 * Plays one whole easy versus race through a Sitting, from the menu to the result, once with the
 * lane strokes and once idle, and compares the ending, prize, screens and stroke count.
 */
using Kestro.Engine.Platform;
using Kestro.Playtest.Journey;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Tests;

public class VersusRaceTests
{
    [Theory]
    [InlineData(false, "Complete")]
    [InlineData(true, "GameOver")]
    public void An_easy_race_from_the_versus_menu_is_won_by_the_lane_strokes_and_lost_by_idling(bool idle, string ending)
    {
        var folder = Directory.CreateTempSubdirectory("kestro-versus-").FullName;
        var clock = new ManualWallClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        using (var sitting = new Sitting(folder, 3, clock, Trial.Content()))
        {
            sitting.Wait(2);
            using (sitting.Run.Enter())
            {
                // The mode is unlocked before the menu scene is asked for, and both happen inside
                // the entered runtime.
                SaveManager.Instance!.Game.Unlock.Multiple = true;
                SceneManager.Instance!.Change("MultipleMenu", true, null);
            }
            var race = new VersusRace(sitting);
            Assert.True(sitting.Until(race.InMenu, 5));
            sitting.Wait(1.2f);

            var outcome = race.FromMenu(Mode.Easy, idle);

            Assert.Equal(ending, outcome.Ending);
            Assert.Equal(idle ? "+0" : "+30", outcome.Prize);
            // Subset takes the superset first: the race must have passed all five screens, while
            // extra screens, repeats and order are ignored.
            Assert.Subset(outcome.Screens.ToHashSet(), new HashSet<string> { "Matching", "Versus", "Startup", "WinLose", "Result" });
            Assert.Equal(idle, outcome.Strokes == 0);
            Assert.Empty(sitting.Problems);
        }
        // Deleted after the using block, once the sitting that works in the folder is disposed.
        Directory.Delete(folder, recursive: true);
    }
}
