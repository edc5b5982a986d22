using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Stages;

/// <summary>
/// A picture of each stage half a second after it starts, HUD and all, and a labelled contact sheet of them, for
/// judging the stages side by side.
/// </summary>
public static class StageSheet
{
    private const float StartSeconds = 0.5f;
    private const string ShotName = "start";

    /// <summary>Writes <c>KIND-NN.png</c> for each stage and <c>stages.png</c>; returns the sheet, or why there is none.</summary>
    public static (string? Sheet, string? Why) Write(IReadOnlyList<StageRef> stages, string folder, int seed)
    {
        Directory.CreateDirectory(folder);
        using var pictures = Pictures.Open(640, 1136, out var why);
        if (pictures is null)
            return (null, why ?? "no display");
        var cells = new List<ContactSheet.Cell>();
        foreach (var stage in stages)
        {
            var file = Path.Combine(folder, $"{stage.Kind}-{stage.Number:00}.png");
            var setup = new PlaySetup(Shot: (trial, _) => pictures.Shoot(trial.Run, file));
            StagePlay.Play(stage, seed, _ => [new WaitStep(0, StartSeconds), new ShotStep(0, ShotName)], 0f, setup: setup);
            cells.Add(new ContactSheet.Cell(File.Exists(file) ? file : null, stage.Label));
        }
        var sheet = Path.Combine(folder, "stages.png");
        ContactSheet.Write(sheet, cells, columns: 8, cellWidth: 200);
        return (sheet, null);
    }
}
