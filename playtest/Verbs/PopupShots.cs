using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Presenter.DailyBonus;

namespace Kestro.Playtest.Verbs;

/// <summary>The stage scene's popups of a new day and of new modes, in each of their states.</summary>
public static class PopupShots
{
    public static IEnumerable<string> Run(Options options, Report report, Pictures pictures, string folder)
    {
        using var game = new Trial(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
        var run = game.Run;
        var files = new List<string>();
        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
                run.Step(1f / 60);
        }
        void Shoot(string name)
        {
            // Drawn as the window draws them, so that portraits painted off screen are in by the picture.
            for (var i = 0; i < 40; i++)
            {
                run.Step(1f / 60);
                pictures.Draw(run);
            }
            var file = Path.Combine(folder, $"popup-{name}.png");
            pictures.Shoot(run, file);
            files.Add(file);
            report.Line($"popup/{name}", game.Problems.ToList(), file);
        }

        // The first-run guides are done, as they are before the day's bonus opens by itself.
        Screens.SeenBefore.Guides(run);
        using (run.Enter())
            run.Scenes.LoadNow("Boot");
        Step(60);
        using var scope = run.Enter();
        var daily = run.Scenes.Find<DailyBonus>()!;
        var button = (string name) => daily.Owner.Find("Root/Card/" + name)!.Get<Button>()!;

        daily.Open();
        Shoot("DailyBonus-today");
        button("Page1/ButtonGetx1").Click();
        Shoot("DailyBonus-claimed");
        daily.Close();
        Step(30);

        // The end of the first week: yesterday taken, today's coins, and the skin of day 7 ahead.
        var save = SaveManager.Instance!;
        var days = save.Game.Daily;
        (days.DayCount, days.TableNoPrev, days.TableNo, days.TableIndex) = (6, 1, 1, 5);
        run.Settings.DeleteKey("sign_day");
        daily.Open();
        Shoot("DailyBonus-week");
        run.Settings.SetString("sign_day", DateTime.MaxValue.Date.ToString(System.Globalization.CultureInfo.InvariantCulture));
        daily.Close();
        Step(30);
        daily.Open();
        Shoot("DailyBonus-done");
        daily.Close();
        Step(30);

        var unlock = run.Scenes.Find<ModeUnlock>()!;
        ModeUnlock._ListUnlockMode.AddRange([GameMode.Cat, GameMode.Multiple]);
        unlock.Open();
        Shoot("ModeUnlock-cat");
        unlock.Close();
        Shoot("ModeUnlock-versus");
        return files;
    }
}
