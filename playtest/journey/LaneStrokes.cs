using Kestro.Engine;
using Kestro.Playtest.Versus;

namespace Kestro.Playtest.Journey;

/// <summary>
/// The user's strokes through one race of the journey: the course's pieces, as laid in the user's lane, played by
/// their scripts, each stroke made once the user's racer has come that far. A course piece without a script is a
/// problem of the race, not a race played some other way.
/// </summary>
internal sealed class LaneStrokes
{
    private static readonly Lazy<IReadOnlyDictionary<string, CutScript.Loaded>> Scripts = new(CutScript.LoadAll);

    private readonly Lanes lanes;
    private readonly Queue<CutScript.Cut> pending;

    private LaneStrokes(Lanes lanes, IReadOnlyList<string> pieces, CutScript course, IReadOnlyList<string> problems)
    {
        this.lanes = lanes;
        Pieces = pieces;
        pending = new(course.Cuts);
        Problems = problems;
    }

    /// <summary>The course pieces laid in the lane, in course order.</summary>
    public IReadOnlyList<string> Pieces { get; }

    /// <summary>Pieces without a script, and scripts that cannot be played.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>The strokes of the race being laid in <paramref name="run"/>, in the order the racer meets them.</summary>
    public static LaneStrokes Plan(Runtime run)
    {
        var lanes = new Lanes(run);
        var problems = new List<string>();
        var pieces = lanes.Pieces();
        var course = CutScript.Course(pieces, Scripts.Value, problems);
        return new LaneStrokes(lanes, [.. pieces.Select(p => p.Name).Where(CutScript.IsPiece)], course, problems);
    }

    /// <summary>The next stroke whose moment has come, taken off the list.</summary>
    public CutScript.Cut? Next() => pending.Count > 0 && lanes.PlayerX() is { } x && x >= pending.Peek().At ? pending.Dequeue() : null;
}
