/*
 * Turns script text into typed steps for ScriptRunner, together with a list of errors. Parse goes
 * line by line: Words cuts a line into words, and ParseLine picks the step from the first word.
 * The helpers report bad input by throwing FormatException, which Parse catches per line, so a bad
 * line yields an error and no step while the rest still parse. Steps may therefore be partly
 * filled when Errors is not empty, and a caller must look at both.
 */
using System.Globalization;
using System.Numerics;
using Kestro.Engine.Input;

namespace Kestro.Playtest.Scripting;

/// <summary>
/// Reads a playtest script: one step a line, '#' starts a comment. Every bad line is reported, not only the first.
/// <code>
/// wait 1.5
/// wait-for "GameStatus Play" 10
/// stroke 100,600 540,600 over 0.3
/// tap ButtonStart
/// tap 320,200
/// type 小明
/// key Escape
/// expect log "GameStatus Complete"
/// expect no-object Canvas/Popup
/// shot title
/// </code>
/// </summary>
public static class ScriptParser
{
    public static (IReadOnlyList<ScriptStep> Steps, IReadOnlyList<string> Errors) Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also removes the '\r' left by Windows line ends. A '#' counts as a comment
            // only at the start of the line; further along it is an ordinary word.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                steps.Add(ParseLine(i + 1, Words(line)));
            }
            catch (FormatException e)
            {
                errors.Add($"line {i + 1}: {e.Message}: {line}");
            }
        }
        return (steps, errors);
    }

    private static ScriptStep ParseLine(int n, List<string> w)
    {
        // Fails with a readable message instead of an index error; once Arg(1) has succeeded, w[1]
        // can be read directly.
        string Arg(int i) => i < w.Count ? w[i] : throw new FormatException($"'{w[0]}' needs more words");
        switch (w[0])
        {
            case "wait":
                return new WaitStep(n, Number(Arg(1)));
            case "wait-for":
                return new WaitForLogStep(n, Arg(1), w.Count > 2 ? Number(w[2]) : 10f);
            case "stroke":
                var over = w.IndexOf("over");
                // Takes the words between "stroke" and "over": in "stroke 100,600 540,600 over
                // 0.3", over is 3, so two words are taken. Without "over", all words after the
                // first are points.
                var points = w.Skip(1).Take((over < 0 ? w.Count : over) - 1).Select(Point).ToList();
                if (points.Count < 2)
                    throw new FormatException("a stroke needs two points or more");
                return new StrokeStep(n, points, over < 0 ? 0.25f : Number(Arg(over + 1)));
            case "tap":
                // A word with a comma that does not parse as a point is kept as a widget name.
                return Arg(1).Contains(',') && TryPoint(w[1], out var p) ? new TapStep(n, p, null) : new TapStep(n, null, w[1]);
            case "type":
                // Words are rejoined with single spaces, so a run of spaces survives only inside
                // quotes.
                return new TypeStep(n, string.Join(' ', w.Skip(1)));
            case "key":
                return Enum.TryParse<Key>(Arg(1), ignoreCase: true, out var key)
                    ? new KeyStep(n, key)
                    : throw new FormatException($"no key named {w[1]}");
            case "expect":
                return Arg(1) switch
                {
                    "log" => new ExpectLogStep(n, Arg(2), true),
                    "no-log" => new ExpectLogStep(n, Arg(2), false),
                    "object" => new ExpectObjectStep(n, Arg(2), true),
                    "no-object" => new ExpectObjectStep(n, Arg(2), false),
                    _ => throw new FormatException($"cannot expect '{w[1]}'"),
                };
            case "shot":
                return new ShotStep(n, Arg(1));
            default:
                throw new FormatException($"unknown step '{w[0]}'");
        }
    }

    private static List<string> Words(string line)
    {
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            // A quote opens only at the start of a word and has no escape, so "GameStatus Play"
            // becomes one word without its quotes.
            if (line[i] == '"')
            {
                var end = line.IndexOf('"', i + 1);
                if (end < 0)
                    throw new FormatException("a quote is not closed");
                words.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
                i++;
            words.Add(line[start..i]);
        }
        return words;
    }

    /// <summary>
    /// Zero is accepted, but negative, infinite and NaN values are refused. The invariant culture
    /// keeps '.' as the decimal mark on every machine.
    /// </summary>
    private static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) && f >= 0
            ? f
            : throw new FormatException($"'{s}' is not a number of seconds");

    private static Vector2 Point(string s) => TryPoint(s, out var p) ? p : throw new FormatException($"'{s}' is not a point x,y");

    private static bool TryPoint(string s, out Vector2 point)
    {
        // A point must be one word: "100, 600" is split at the space and "100," then fails. Unlike
        // Number, negative values pass.
        var parts = s.Split(',');
        point = default;
        if (
            parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
        )
            return false;
        point = new Vector2(x, y);
        return true;
    }
}
