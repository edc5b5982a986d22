namespace Kestro.Playtest.Stages;

/// <summary>
/// How one play of a stage ended: the status it reached, the digest of its bodies, what it is built of, and what each
/// character was doing at the end.
/// </summary>
public sealed record Outcome(
    string Status,
    string Hash,
    IReadOnlyList<string> Uses,
    IReadOnlyList<string> Problems,
    IReadOnlyList<Doing> Doings
)
{
    /// <summary>The faults among the characters, by their words, once each.</summary>
    public IReadOnlyList<string> Faults => Doings.Where(Stuck.IsFault).Select(Stuck.Word).Distinct().ToList();
}
