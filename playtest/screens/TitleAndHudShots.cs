using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;

namespace Kestro.Playtest.Screens;

/// <summary>
/// The title, the stage's HUD, the help bubble and the clear banner, each reached the way a returning player
/// reaches them: a save is written by one run, and a second run on it boots to the title and is played from there.
/// </summary>
public static class TitleAndHudShots
{
    private static readonly (string Name, Action<SaveManager, Runtime> Save, string Script)[] Plays =
    [
        (
            "title",
            static (save, _) => save.Game.StageDisplayNo = 3,
            """
            wait 1.2
            shot title
            tap ButtonStart
            wait 0.6
            shot hud-helpme
            wait 2.4
            shot hud-play
            stroke 220,712 400,710 over 0.25
            wait-for "GameStatus Complete" 8
            wait 0.5
            shot hud-excellent
            wait 1.2
            shot hud-after-clear
            """
        ),
        (
            "bonus",
            static (save, _) =>
            {
                save.Game.StageDisplayNo = 6;
                save.Game.PlayingMode = GameMode.Bonus;
                save.Game.BonusStageNo = 101;
            },
            """
            wait 1
            tap ButtonStart
            wait 0.6
            shot hud-bonus
            """
        ),
    ];

    public static void Run(Options options, Report report, Pictures pictures, string folder, List<string> files)
    {
        foreach (var (name, write, script) in Plays)
        {
            var data = Directory.CreateTempSubdirectory("kestro-shots-").FullName;
            var problems = Returning(data, options.Seed, write);
            using var trial = new Trial(data, options.Seed);
            ScreenScript.Play(trial, name, script, problems, report, pictures, folder, files);
        }
    }

    /// <summary>
    /// A player who has cleared two stages and seen both hints, and whose daily bonus has opened by itself today
    /// already, so that the title is seen on its own.
    /// </summary>
    internal static List<string> Returning(string data, int seed, Action<SaveManager, Runtime> write)
    {
        using var first = new Trial(data, seed);
        for (var i = 0; i < 10; i++)
            first.Run.Step(1f / 60);
        using (first.Run.Enter())
        {
            if (SaveManager.Instance is not { } save)
                return ["no save in the stage scene"];
            save.GetStageData(GameMode.Normal, 1).IsClear = true;
            save.GetStageData(GameMode.Normal, 2).IsClear = true;
            write(save, first.Run);
            save.Save();
            SeenBefore.GuidesAndTodaysBonus(first.Run);
            first.Run.Settings.Save();
        }
        return first.Problems.ToList();
    }
}
