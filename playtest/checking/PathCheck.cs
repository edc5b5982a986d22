using Kestro.Engine;

namespace Kestro.Playtest.Checking;

/// <summary>
/// Every scene and every registered resource loads, and a template builds and runs a second without a fault, each in
/// a fresh run so that one piece's fault is not blamed on another.
/// </summary>
public static class PathCheck
{
    private const int RunFrames = 60;

    /// <summary>The texts of every label the scenes drew, for the glyph check.</summary>
    public static readonly System.Collections.Concurrent.ConcurrentBag<string> Labels = [];

    /// <summary>The same texts with the scene that drew them, for the check that they come from the text table.</summary>
    public static readonly System.Collections.Concurrent.ConcurrentBag<(string Scene, string Text)> SceneLabels = [];

    public static IEnumerable<Finding> Run(int seed)
    {
        var content = Trial.Content();
        var items = content
            .SceneNames.Select(n => (Kind: "scene", Name: n))
            .Concat(content.ResourcePaths.Order(StringComparer.Ordinal).Select(p => (Kind: "path", Name: p)));
        return items.AsParallel().AsOrdered().Select(i => i.Kind == "scene" ? Scene(i.Name, seed) : Resource(i.Name, seed)).ToList();
    }

    private static Finding Scene(string name, int seed)
    {
        var trial = Booted.Start(seed);
        var problems = new List<string>();
        try
        {
            using (trial.Run.Enter())
                trial.Run.Scenes.LoadNow(name);
            Booted.Step(trial, RunFrames);
            using (trial.Run.Enter())
                foreach (var label in trial.Run.Scenes.FindAll<Kestro.Engine.Ui.Label>(includeInactive: true))
                {
                    Labels.Add(label.Text);
                    SceneLabels.Add((name, label.Text));
                }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            problems.Add(e.Message);
        }
        problems.AddRange(trial.Problems);
        Booted.End(trial);
        return Finding.Of($"scene/{name}", problems);
    }

    private static Finding Resource(string path, int seed)
    {
        var trial = Booted.Start(seed);
        var problems = new List<string>();
        using (trial.Run.Enter())
        {
            switch (trial.Run.Resources.Load<object>(path))
            {
                case null:
                    problems.Add("does not load");
                    break;
                case Template template:
                    var scene = trial.Run.Scenes.CreateEmpty("Check");
                    var holder = scene.CreateRoot("Check");
                    template.Instantiate(holder);
                    break;
            }
        }
        Booted.Step(trial, RunFrames);
        problems.AddRange(trial.Problems);
        Booted.End(trial);
        return Finding.Of($"path/{path}", problems);
    }
}
