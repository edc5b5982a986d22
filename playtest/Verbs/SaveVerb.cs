using KestroGame.App.Manager;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// Opens a data folder through the game's own save code and prints what it holds: the stage to play next, the coins
/// and the cleared stages. The run is not stepped, so nothing is written back, and the folder's log is left alone.
/// </summary>
public static class SaveVerb
{
    public static void Run(Options options, Report report)
    {
        if (options.Get("data") is not { } folder || !File.Exists(Path.Combine(folder, "game.bin")))
        {
            report.Line("save", ["save needs --data DIR with a saved game in it"]);
            return;
        }
        using var trial = new Trial(folder, options.Seed, writesLog: false);
        using var scope = trial.Run.Enter();
        if (SaveManager.Instance is not { } save)
        {
            report.Line("save", ["the boot scene has no save manager"]);
            return;
        }
        var game = save.Game;
        var cleared = game.Stages.Where(s => s.IsClear).Select(s => $"{s.Mode}/{s.StageNo}");
        report.Line(
            "save",
            trial.Problems.ToList(),
            $"mode={game.PlayingMode} stage={game.PlayingStageNo} display={game.StageDisplayNo} coins={game.Coin} cleared={string.Join(',', cleared)}"
        );
    }
}
