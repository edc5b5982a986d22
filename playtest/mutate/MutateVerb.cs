/*
 * Runs the cases in a loop that rotates through the kinds of damage. Each case gets its own
 * temporary data folder with a good save and settings; Apply then damages one file and hands back
 * a check, Boot.ToPlay starts the game on the result, and the check examines what the start left
 * behind. The shipped configuration is one temporary copy shared by the cases, so it is restored
 * before each. One random source drives the choices, so what a case draws depends on the cases
 * before it.
 */
using System.Text.Json.Nodes;
using KestroGame.Core;

namespace Kestro.Playtest.Mutate;

/// <summary>
/// Boots the game on damaged data folders, one case at a time, each to a stage in Play: saves whose values are odd
/// but whose hashes are valid, saves damaged as bytes, odd or damaged settings, and odd or damaged shipped
/// configuration. A save that still maps onto the save tree must load; any other save or settings file must be kept
/// aside whole. One line a kind, and every failing case with its mutation.
/// </summary>
public static class MutateVerb
{
    private const string SettingsFile = "settings.json";
    private const string ConfigFile = "gameconfig.json";

    /// <summary>
    /// The order sets both the rotation and the report. A kind added here needs its own branch in
    /// Apply, since an unknown name lands in the default and damages the configuration, and a name
    /// starting with "config" makes the boot use the temporary copy.
    /// </summary>
    private static readonly string[] Kinds =
    [
        "save-values",
        "save-bytes",
        "settings-values",
        "settings-bytes",
        "config-values",
        "config-bytes",
    ];

    public static void Run(Options options, Report report)
    {
        // A missing or unreadable count gives 1000 cases.
        var count = int.TryParse(options.Get("count"), out var c) ? c : 1000;
        var random = new Random(options.Seed);
        var mutator = new JsonMutator(random);
        var content = Trial.Content();
        var shipped = CopyShipped();
        // Read before the first case touches the copy, so it can serve as the clean text for each
        // reset and each configuration mutation.
        var original = File.ReadAllText(Path.Combine(shipped, ConfigFile));
        var failures = Kinds.ToDictionary(k => k, _ => new List<string>());
        var runs = Kinds.ToDictionary(k => k, _ => 0);
        var screens = Kinds.ToDictionary(k => k, _ => new List<string>());
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Case 8 is kind 8 % 6 = 2, settings-values. With 1000 cases the first four kinds
                // get 167 runs each and the last two 166.
                var kind = Kinds[i % Kinds.Length];
                var advanced = random.Next(2) == 0;
                var folder = Directory.CreateTempSubdirectory("kestro-mutate-").FullName;
                try
                {
                    StoredSave.Write(folder, Bases.Save(advanced));
                    File.WriteAllText(Path.Combine(folder, SettingsFile), Bases.Settings(advanced).ToJsonString());
                    // Must come before Apply, or the damage of an earlier configuration case would
                    // carry over into this one.
                    ResetConfig(shipped, original);
                    var (what, check) = Apply(kind, folder, shipped, original, random, mutator, advanced);
                    var (problems, screen) = Boot.ToPlay(
                        folder,
                        options.Seed + i,
                        content,
                        kind.StartsWith("config", StringComparison.Ordinal) ? shipped : null
                    );
                    screens[kind].Add(screen);
                    // The check can only run now: it looks for files set aside and log lines that
                    // the start has produced.
                    problems.AddRange(check());
                    runs[kind]++;
                    // A case adds one entry however many problems it had, so runs minus entries is
                    // the number of playable cases in the report.
                    if (problems.Count > 0)
                        failures[kind].Add($"case {i} ({(advanced ? "advanced" : "new")} player): {what}: {string.Join(" | ", problems)}");
                }
                finally
                {
                    Folders.TryDelete(folder);
                }
            }
        }
        finally
        {
            Folders.TryDelete(shipped);
        }
        foreach (var kind in Kinds)
            report.Line(
                $"mutate/{kind}",
                failures[kind],
                $"{runs[kind] - failures[kind].Count}/{runs[kind]} playable: play={screens[kind].Count(s => s.StartsWith("play", StringComparison.Ordinal))} title={screens[kind].Count(s => s.StartsWith("title", StringComparison.Ordinal))} daily={screens[kind].Count(s => s.EndsWith("+daily", StringComparison.Ordinal))}"
            );
    }

    /// <summary>Damages one file of the case and returns what was done and the check that the damage was handled.</summary>
    private static (string What, Func<List<string>> Check) Apply(
        string kind,
        string folder,
        string shipped,
        string config,
        Random random,
        JsonMutator mutator,
        bool advanced
    )
    {
        var game = Path.Combine(folder, SaveSystem.GameFile);
        var settings = Path.Combine(folder, SettingsFile);
        switch (kind)
        {
            case "save-values":
            {
                var tree = JsonNode.Parse(Bases.Save(advanced))!;
                var what = mutator.Mutate(tree, random.Next(1, 4));
                var json = tree.ToJsonString();
                StoredSave.Write(folder, json);
                var stored = File.ReadAllBytes(game);
                // The text decides which rule holds. If it still maps, nothing may be set aside;
                // if not, the exact bytes stored before the start must still be found.
                return (what, () => Bases.Maps(json) ? Loaded(folder) : KeptAside(folder, SaveSystem.GameFile, stored));
            }
            case "save-bytes":
            {
                // One case in three damages the system file instead of the game file; the check
                // below follows the game file's bytes either way.
                var target = random.Next(3) == 0 ? Path.Combine(folder, SaveSystem.SystemFile) : game;
                var what = Damage.To(target, random);
                // Read after the damage, because these are the bytes the start finds. It is null
                // when the game file was replaced by a folder, and then there are no bytes to look
                // for.
                var stored = File.Exists(game) ? File.ReadAllBytes(game) : null;
                // Without the log line the save was not reported as rejected, so nothing is
                // required to be kept.
                return (
                    what,
                    () => stored is null || !Logged(folder, "save not loaded") ? [] : KeptAside(folder, SaveSystem.GameFile, stored)
                );
            }
            case "settings-values":
            {
                var tree = Bases.Settings(advanced);
                // Gives a new player's empty tree the advanced player's keys, each with the value
                // 1, so that there is something to mutate. Keys already present keep their values.
                foreach (var key in Bases.Settings(true).Select(p => p.Key))
                    tree.TryAdd(key, 1);
                var what = mutator.Mutate(tree, random.Next(1, 4));
                File.WriteAllText(settings, tree.ToJsonString());
                // No check of its own: only the problems found by the start count here.
                return (what, () => []);
            }
            case "settings-bytes":
            {
                var what = Damage.To(settings, random);
                var damaged = File.Exists(settings) ? File.ReadAllBytes(settings) : null;
                return (what, () => damaged is null || !Logged(folder, "is damaged") ? [] : SettingsKept(folder, damaged));
            }
            case "config-values":
            {
                var tree = JsonNode.Parse(config)!;
                var what = mutator.Mutate(tree, random.Next(1, 4));
                File.WriteAllText(Path.Combine(shipped, ConfigFile), tree.ToJsonString());
                // The player's save is intact in this kind, so odd configuration must not cause it
                // to be set aside.
                return (what, () => Loaded(folder));
            }
            default:
                // The damage is done at once, while the tuple is built; only the check waits until
                // after the start.
                return (Damage.To(Path.Combine(shipped, ConfigFile), random), () => Loaded(folder));
        }
    }

    /// <summary>Nothing of a save that maps onto the tree may be set aside.</summary>
    private static List<string> Loaded(string folder) =>
        Directory.GetFileSystemEntries(folder, "*.damaged*").Select(f => $"a usable save was set aside as {Path.GetFileName(f)}").ToList();

    /// <summary>The damaged save's bytes are still in the folder, in place or set aside.</summary>
    private static List<string> KeptAside(string folder, string name, byte[] stored)
    {
        // The pattern also matches the plain name, so a file left in place counts as kept. The
        // comparison covers the whole content, so a shortened or altered copy does not.
        var kept = Directory.GetFiles(folder, name + "*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(stored));
        return kept ? [] : [$"the save's old {name} is nowhere in the folder"];
    }

    private static List<string> SettingsKept(string folder, byte[] damaged)
    {
        var kept = Directory.GetFiles(folder, SettingsFile + "*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
        return kept ? [] : ["the damaged settings are nowhere in the folder"];
    }

    /// <summary>Whether the run's log has a line with the text; a damage the game could read past leaves none.</summary>
    private static bool Logged(string folder, string text) =>
        File.ReadAllText(Path.Combine(folder, Kestro.Desktop.Host.GameStart.LogFileName)).Contains(text, StringComparison.Ordinal);

    /// <summary>
    /// Copies only the files directly in the data folder, not subfolders. Working on a copy keeps
    /// the mutations out of the program's own data.
    /// </summary>
    private static string CopyShipped()
    {
        var from = Path.Combine(AppContext.BaseDirectory, "data");
        var to = Directory.CreateTempSubdirectory("kestro-mutate-shipped-").FullName;
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        return to;
    }

    private static void ResetConfig(string shipped, string original)
    {
        var path = Path.Combine(shipped, ConfigFile);
        // Damage may have put a folder where the file was, and writing the text would fail while
        // it stands there.
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.WriteAllText(path, original);
    }
}
