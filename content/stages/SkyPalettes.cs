/*
 * Holds a fixed table of six sky palettes, built once when the static class is initialised and
 * then shared by its readers. Colours are written as hex strings; Make sends each one through V
 * and packs the resulting vectors into a SkyPalette. Nothing is parsed after that, so reading a
 * palette is only an array lookup.
 */
using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Stages;

/// <summary>The colours of one painted sky and its hills, far row first.</summary>
internal sealed record SkyPalette(
    string Name,
    Vector3 Top,
    Vector3 Horizon,
    Vector3 Glow,
    Vector3 Cloud,
    Vector3 CloudShade,
    Vector3[] HillLight,
    Vector3[] HillDark,
    bool Stars = false
);

/// <summary>Each sky in the order of the background table's names: day, morning, spring, dusk, sunset, evening.</summary>
internal static class SkyPalettes
{
    /// <summary>
    /// Position carries meaning here, so a new sky inserted in the middle shifts the index of those
    /// after it. The readonly keyword guards only the array reference: its elements, and the hill
    /// arrays inside them, can still be overwritten.
    /// </summary>
    public static readonly SkyPalette[] All =
    [
        Make(
            "Bg01",
            "#3f93e0",
            "#cfe8f8",
            "#fff3d6",
            "#ffffff",
            "#d3e3f2",
            ["#a9cfe0", "#9fd0b4", "#86c48e"],
            ["#8fbcd2", "#84bb98", "#6aae72"]
        ),
        Make(
            "Bg02",
            "#f0bb86",
            "#fdeacc",
            "#fff6da",
            "#fffaf2",
            "#efd0b0",
            ["#e4c49a", "#bccd8c", "#9cc27a"],
            ["#d2b086", "#a6b97a", "#86ad68"]
        ),
        Make(
            "Bg03",
            "#3fb3c6",
            "#e0f4e4",
            "#fbf6cc",
            "#ffffff",
            "#cfe9e4",
            ["#a6d6cc", "#93d0a6", "#78c486"],
            ["#8cc4b8", "#79bb8e", "#5eac6e"]
        ),
        Make(
            "Bg04",
            "#6d80c8",
            "#e4def2",
            "#fff0de",
            "#fbf8ff",
            "#d4cde6",
            ["#b6b2da", "#a9b4c8", "#8fa6a4"],
            ["#9c97c6", "#909cb2", "#768e8c"]
        ),
        Make(
            "Bg05",
            "#b4567e",
            "#f8bc9c",
            "#ffe2b8",
            "#ffecec",
            "#e8aab6",
            ["#cc8ea4", "#b08094", "#927084"],
            ["#b67c92", "#9a6e84", "#7e6072"]
        ),
        Make(
            "Bg06",
            "#243c74",
            "#b5a1cf",
            "#f1cdbd",
            "#dcd3ee",
            "#a89cc6",
            ["#7f79ac", "#676a99", "#515a84"],
            ["#6a6496", "#545782", "#414a6e"],
            stars: true
        ),
    ];

    /// <summary>
    /// The five single colours are all strings passed by position, so swapping two still compiles.
    /// Each hill list keeps its order and length: three strings in give three vectors, far row
    /// first.
    /// </summary>
    private static SkyPalette Make(
        string name,
        string top,
        string horizon,
        string glow,
        string cloud,
        string shade,
        string[] light,
        string[] dark,
        bool stars = false
    ) => new(name, V(top), V(horizon), V(glow), V(cloud), V(shade), [.. light.Select(V)], [.. dark.Select(V)], stars);

    /// <summary>
    /// A Vector3 has three components, so an alpha value has no place in a palette.
    /// </summary>
    private static Vector3 V(string hex) => Color.Hex(hex).ToVector3();
}
