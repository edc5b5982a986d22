namespace Kestro.Playtest.Stages;

/// <summary>How one play of a stage ended: the status it reached, the digest of its bodies, what it is built of.</summary>
public sealed record Outcome(string Status, string Hash, IReadOnlyList<string> Uses, IReadOnlyList<string> Problems);
