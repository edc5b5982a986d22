using System.Globalization;
using System.Numerics;
using Kestro.Playtest.Scripting;

namespace Kestro.Playtest.Versus;

/// <summary>
/// The user's strokes through a race, each set off when the user's racer reaches an x along the course:
/// <code>
/// # drop the bridge
/// at 0.5 stroke 250,420 420,420 over 0.15
/// </code>
/// X counts from the piece's start; the points are design pixels from the screen's bottom left, as in the other
/// scripts. The lane camera keeps its offset to the racer, so a rope lies at the same screen place at a given racer
/// x at every speed, and one script serves every difficulty.
/// </summary>
public sealed class CutScript
{
    private CutScript(IReadOnlyList<Cut> cuts) => Cuts = cuts;

    /// <summary>One stroke, by the racer x that sets it off.</summary>
    public sealed record Cut(int Line, float At, IReadOnlyList<Vector2> Points, float Seconds);

    /// <summary>In the order they are set off.</summary>
    public IReadOnlyList<Cut> Cuts { get; }

    public static readonly CutScript Empty = new([]);

    /// <summary>Reads a script; every bad line is reported, not only the first.</summary>
    public static (CutScript Script, IReadOnlyList<string> Errors) Parse(string text)
    {
        var cuts = new List<Cut>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // "at X" followed by a stroke in the play scripts' own words.
            var (stroke, why) = words.Length > 2 && words[0] == "at" ? ScriptParser.Parse(string.Join(' ', words[2..])) : ([], []);
            if (
                words.Length < 3
                || words[0] != "at"
                || !float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var at)
                || !float.IsFinite(at)
            )
                errors.Add($"line {i + 1}: not 'at X stroke ...': {line}");
            else if (why.Count > 0 || stroke is not [StrokeStep s])
                errors.Add($"line {i + 1}: {(why.Count > 0 ? why[0] : "only a stroke may follow 'at X'")}: {line}");
            else
                cuts.Add(new Cut(i + 1, at, s.Points, s.Seconds));
        }
        return (new CutScript([.. cuts.OrderBy(c => c.At)]), errors);
    }

    /// <summary>The script of a file, or the errors that keep it from being played.</summary>
    public static (CutScript Script, IReadOnlyList<string> Errors) Load(string path) =>
        File.Exists(path) ? Parse(File.ReadAllText(path)) : (Empty, [$"no script {path}"]);

    /// <summary>This script for a piece that starts at <paramref name="start"/>, and then <paramref name="other"/>.</summary>
    public CutScript Then(CutScript other, float start = 0f) =>
        new([.. Cuts.Concat(other.Cuts.Select(c => c with { At = c.At + start })).OrderBy(c => c.At)]);

    /// <summary>This script moved to a piece that starts at <paramref name="start"/>.</summary>
    public CutScript At(float start) => Empty.Then(this, start);

    /// <summary>
    /// Steps the run one frame at a time until <paramref name="done"/>, or for at most <paramref name="frames"/> frames,
    /// stroking each cut through the real input path once <paramref name="racerX"/> has reached its x.
    /// </summary>
    public void Play(ScriptRunner runner, Func<float?> racerX, Func<bool> done, int frames)
    {
        var next = 0;
        var start = runner.FramesStepped;
        while (!done() && runner.FramesStepped - start < frames)
        {
            if (next < Cuts.Count && racerX() is { } x && x >= Cuts[next].At)
            {
                var cut = Cuts[next++];
                runner.Stroke(cut.Points, cut.Seconds);
            }
            else
                runner.Frames(1);
        }
    }
}
