using Kestro.Playtest.Pieces;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// A picture of every scene the game ships, after it has settled, and a contact sheet of them; then every piece demo
/// at rest and at work, and a sheet of all pieces; and every skin, and the poses of a skin, on sheets of their own. <c>--pieces all|NAME</c> pictures the pieces, or one, alone; <c>--pieces none</c> only the scenes.
/// </summary>
public static class ShotsVerb
{
    public static void Run(Options options, Report report)
    {
        if (options.Plain.Count != 1)
        {
            report.Line("shots", ["shots takes one folder"]);
            return;
        }
        var folder = options.Plain[0];
        Directory.CreateDirectory(folder);
        using var pictures = Pictures.Open(640, 1136, out var why);
        if (pictures is null)
        {
            report.Line("shots", [why ?? "no display"]);
            return;
        }
        var only = options.Get("pieces");
        if (only is null or "none")
        {
            Scenes(options, report, pictures, folder);
            Kestro.Playtest.Screens.RewardShots.Run(options, report, pictures, folder);
            Screens.MenuShots.Run(options, report, pictures, folder);
            Screens.VersusMenuShots.Run(options, report, pictures, folder);
            Screens.VersusShots.Run(options, report, pictures, folder);
            SkinShots.Run(options, report, pictures, folder);
            Screens.BackdropShots.Run(options, report, pictures, folder);
            Screens.RaceFilm.Run(options, report, pictures, folder);
        }
        if (only != "none")
            PieceShots.Run(options, report, pictures, folder, only is null or "all" ? null : only);
    }

    private static void Scenes(Options options, Report report, Pictures pictures, string folder)
    {
        var files = new List<string>();
        foreach (var name in Trial.Content().SceneNames)
        {
            using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
            using (trial.Run.Enter())
                trial.Run.Scenes.LoadNow(name);
            for (var i = 0; i < 60; i++)
                trial.Run.Step(1f / 60);
            var file = Path.Combine(folder, $"scene-{name}.png");
            pictures.Shoot(trial.Run, file);
            files.Add(file);
            report.Line($"scene/{name}", trial.Problems.ToList(), file);
        }
        Screens.StageScreenShots.Run(options, report, pictures, folder, files);
        Screens.TitleAndHudShots.Run(options, report, pictures, folder, files);
        Screens.GuideShots.Run(options, report, pictures, folder, files);
        files.AddRange(PopupShots.Run(options, report, pictures, folder));
        Screens.GalleryShots.Run(options, report, pictures, folder, files);
        Screens.RaceShots.Run(options, report, pictures, folder, files);
        var sheet = Path.Combine(folder, "sheet-scenes.png");
        ContactSheet.Write(sheet, files);
        report.Line("sheet/scenes", [], sheet);
    }
}
