using System.Diagnostics;
using System.Reflection;
using Kestro.Engine;
using Kestro.Playtest.Mutate;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Kills;

/// <summary>
/// Kills the journey at random moments and starts the game again on what it left. Each kill runs the journey from
/// its start on a fresh data folder in a child process, with a journal of the saves it commits, and ends it with
/// SIGKILL at a random moment of its length; the journey is a new player's script, so it starts over rather than
/// carrying on. The restart on the kept folder must load without a fault and come to a stage in play, with the save
/// the last one written or, when the kill came inside that write, the one before.
/// </summary>
public static class KillsVerb
{
    /// <summary>Wall seconds a whole journey takes here, about; the kills fall anywhere within them.</summary>
    private const double JourneySeconds = 80;

    public static void Run(Options options, Report report)
    {
        var count = int.TryParse(options.Get("count"), out var c) ? c : 200;
        var parallel = int.TryParse(options.Get("parallel"), out var p) ? Math.Max(1, p) : 1;
        var random = new Random(options.Seed);
        var moments = Enumerable.Range(0, count).Select(_ => 0.5 + random.NextDouble() * JourneySeconds).ToArray();
        var content = Trial.Content();
        var failed = 0;
        var outcomes = new Dictionary<string, int>(StringComparer.Ordinal);
        var gate = new object();
        var pending = new Queue<int>(Enumerable.Range(0, count));
        // The children run side by side when asked; the restarts, which share the content, take turns.
        var workers = Enumerable
            .Range(0, parallel)
            .Select(_ => new Thread(() =>
            {
                while (true)
                {
                    int k;
                    lock (gate)
                        if (!pending.TryDequeue(out k))
                            return;
                    var (killed, folder, journal) = KillJourney(moments[k], options.Seed);
                    lock (gate)
                    {
                        var (problems, detail, outcome) = Restart(folder, journal, options.Seed + k, content);
                        outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
                        if (problems.Count > 0)
                            failed++;
                        report.Line($"kills/{k + 1:000}", problems, $"at {moments[k]:0.0}s {killed} {detail}");
                        Folders.TryDelete(folder);
                        File.Delete(journal);
                    }
                }
            }))
            .ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        report.Line(
            "kills/summary",
            failed == 0 ? [] : [$"{failed} of {count} restarts failed"],
            $"kills={count} " + string.Join(' ', outcomes.OrderBy(o => o.Key, StringComparer.Ordinal).Select(o => $"{o.Key}={o.Value}"))
        );
    }

    /// <summary>Runs a journey in a child process and kills it at the moment; says whether the kill came before its end.</summary>
    private static (string Killed, string Folder, string Journal) KillJourney(double seconds, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("kestro-kills-").FullName;
        var journal = folder + ".journal";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        var self = Environment.ProcessPath!;
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (
            var word in new[]
            {
                "journey",
                "--data",
                folder,
                "--journal",
                journal,
                "--seed",
                seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        )
            start.ArgumentList.Add(word);
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (child.WaitForExit(TimeSpan.FromSeconds(seconds)))
            return ("after the journey ended", folder, journal);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return ("killed", folder, journal);
    }

    /// <summary>Starts the game on the kept folder and compares the save it loads with the journal's last two.</summary>
    private static (List<string> Problems, string Detail, string Outcome) Restart(
        string folder,
        string journal,
        int seed,
        ContentCatalog content
    )
    {
        var saves = SaveJournal.Entries(journal);
        var outcome = "";
        var (problems, screen) = Boot.ToPlay(
            folder,
            seed,
            content,
            onLoaded: run =>
            {
                using var scope = run.Enter();
                if (SaveManager.Instance is not { } save)
                    return ["no save manager after the start"];
                var loaded = Bases.Serialize(SaveData(save));
                outcome =
                    saves.Count > 0 && loaded == saves[^1] ? "last"
                    : saves.Count > 1 && loaded == saves[^2] ? "before-last"
                    : saves.Count <= 1 && save.Game.Stages.Count == 0 ? "first"
                    : "lost";
                return outcome == "lost" ? [$"the save loaded is none of the last two of {saves.Count} written"] : [];
            }
        );
        problems.AddRange(Directory.GetFileSystemEntries(folder, "*.damaged*").Select(f => $"{Path.GetFileName(f)} was set aside"));
        return (problems, $"saves={saves.Count} loaded={outcome} screen={screen}", outcome);
    }

    private static SaveManager.SaveData SaveData(SaveManager save) =>
        (SaveManager.SaveData)typeof(SaveManager).GetField("_SaveData", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(save)!;
}
