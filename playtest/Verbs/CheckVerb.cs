using Kestro.Engine;
using Kestro.Playtest.Checking;

namespace Kestro.Playtest.Verbs;

/// <summary>
/// Lints the shipped content and reports every error, one line an item: paths, required fields, tables, texts and
/// glyphs, and what the rules ask of the animation graphs. New content is checked as soon as it is registered.
/// </summary>
public static class CheckVerb
{
    public static void Run(Options options, Report report)
    {
        var findings = PathCheck.Run(options.Seed).ToList();
        var trial = Booted.Start(options.Seed);
        using (trial.Run.Enter())
        {
            findings.AddRange(TableCheck.Run());
            findings.AddRange(Prototypes(trial.Run));
            findings.AddRange(TextCheck.Run(trial.Run.Ports.ShippedFolder, PathCheck.Labels, PathCheck.SceneLabels));
        }
        var problems = trial.Problems.ToList();
        Booted.End(trial);
        foreach (var f in findings)
            report.Line(f.Item, f.Problems);
        report.Line("check/run", problems, $"{findings.Count} items");
    }

    /// <summary>Templates are read through their prototypes, which hold the editor fields before anything runs.</summary>
    private static IEnumerable<Finding> Prototypes(Runtime run)
    {
        foreach (var path in run.Content.ResourcePaths.Order(StringComparer.Ordinal))
        {
            if (run.Resources.Load<object>(path) is not Template template)
                continue;
            var prototype = template.Prototype;
            var problems = RequiredFields.Missing(path, prototype).Concat(AnimationNeeds.Missing(path, prototype)).ToList();
            if (problems.Count > 0)
                yield return Finding.Of($"fields/{path}", problems);
        }
    }
}
