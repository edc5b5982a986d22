namespace Kestro.Playtest.Bench;

/// <summary>The lines a bench run measures: all, or those named after <c>--only</c>, separated by commas.</summary>
public sealed class BenchSelection(string? only)
{
    /// <summary>The lines that need a display, with their targets.</summary>
    public static readonly (string Name, string Target)[] WindowLines =
    [
        ("draw_ratio", "at most 8"),
        ("start_ratio", "at most 4"),
        ("growth_percent", "at most 5"),
        ("peak_mb", "at most 500"),
    ];

    /// <summary>Every line, in the order a run prints them.</summary>
    public static readonly string[] Lines = ["step_ratio", "realtime", "alloc_bytes", "reload_frames", .. WindowLines.Select(l => l.Name)];

    private readonly HashSet<string>? names = only
        ?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .ToHashSet(StringComparer.Ordinal);

    public bool Wants(string name) => names is null || names.Contains(name);

    /// <summary>Names asked for that are no line.</summary>
    public IEnumerable<string> Unknown => names?.Where(n => !Lines.Contains(n)) ?? [];

    /// <summary>Drawing is part of the allocation line too.</summary>
    public bool NeedsWindow => Wants("alloc_bytes") || WindowLines.Any(l => Wants(l.Name));
}
