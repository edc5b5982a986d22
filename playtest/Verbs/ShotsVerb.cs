namespace Kestro.Playtest.Verbs;

/// <summary>A picture of every scene the game ships, after it has settled, and a contact sheet of them.</summary>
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
        var names = Session.Content().SceneNames;
        using var pictures = Pictures.Open(640, 1136, out var why);
        if (pictures is null)
        {
            report.Line("shots", [why ?? "no display"]);
            return;
        }
        var files = new List<string>();
        foreach (var name in names)
        {
            using var session = new Session(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
            using (session.Run.Enter())
                session.Run.Scenes.LoadNow(name);
            for (var i = 0; i < 60; i++)
                session.Run.Step(1f / 60);
            var file = Path.Combine(folder, $"scene-{name}.png");
            pictures.Shoot(session.Run, file);
            files.Add(file);
            report.Line($"scene/{name}", session.Problems.ToList(), file);
        }
        var sheet = Path.Combine(folder, "sheet-scenes.png");
        ContactSheet.Write(sheet, files);
        report.Line("sheet/scenes", [], sheet);
        PieceShots.Run(pictures, folder, options, report);
    }
}
