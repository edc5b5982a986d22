using System.Globalization;
using System.Numerics;
using Kestro.Playtest.Scripting;
using KestroContent.Versus.Course;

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

    /// <summary>A script read from its file, with the errors that keep it from being played.</summary>
    public sealed record Loaded(CutScript Script, IReadOnlyList<string> Errors);

    /// <summary>The script of a file, or the errors that keep it from being played.</summary>
    public static Loaded Load(string path)
    {
        if (!File.Exists(path))
            return new(Empty, [$"no script {path}"]);
        var (script, errors) = Parse(File.ReadAllText(path));
        return new(script, errors);
    }

    /// <summary>The pieces' scripts, <c>scripts/versus/PhaseNN.cut</c> beside the playtest's other scripts.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "scripts", "versus");

    /// <summary>Every course piece's script by the piece's name, with the errors that keep it from being played.</summary>
    public static IReadOnlyDictionary<string, Loaded> LoadAll() =>
        CourseTemplates.Pieces.Keys.ToDictionary(p => p, p => Load(Path.Combine(Folder, p + ".cut")));

    /// <summary>
    /// The script of a course as it is laid: each piece's script moved to the piece's x. A course piece without a
    /// script, or whose script has errors, is named in <paramref name="problems"/>; the spacer and the goal need none.
    /// </summary>
    public static CutScript Course(
        IEnumerable<(string Name, float X)> pieces,
        IReadOnlyDictionary<string, Loaded> scripts,
        ICollection<string> problems
    )
    {
        var course = Empty;
        foreach (var (name, x) in pieces)
            if (scripts.TryGetValue(name, out var script))
            {
                course = course.Then(script.Script, x);
                foreach (var error in script.Errors)
                    problems.Add($"{name}: {error}");
            }
            else if (IsPiece(name))
                problems.Add($"no script for the piece {name}");
        return course;
    }

    /// <summary>Whether a thing laid in a lane is a course piece, that is neither the spacer nor the goal.</summary>
    public static bool IsPiece(string name) => name.StartsWith("Phase", StringComparison.Ordinal) && name != "PhaseSpace";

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
