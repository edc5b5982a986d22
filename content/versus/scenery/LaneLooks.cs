using Kestro.Engine.Drawing;

namespace KestroContent.Versus.Scenery;

/// <summary>
/// The palette of one difficulty's lane: a green meadow at noon for Easy, a snowy pass for Normal, a dusky castle
/// yard for Hard. Every ground is cooler or darker than the ropes' warm tan, so the ropes stand out on all three.
/// </summary>
public sealed record LaneLook(
    string Name,
    Color SkyTop,
    Color SkyBottom,
    Color FarHill,
    Color NearHill,
    Color GroundTop,
    Color GroundSide,
    Color Earth,
    Color Accent,
    Color AccentDark,
    Color Trim
)
{
    public static readonly LaneLook Meadow = new(
        "Meadow",
        Color.Hex("#6fb6ee"),
        Color.Hex("#d9f0ff"),
        Color.Hex("#9cc9a0"),
        Color.Hex("#6fae6a"),
        Color.Hex("#7cc35a"),
        Color.Hex("#4f8f3c"),
        Color.Hex("#6b4a33"),
        Color.Hex("#f2e46b"),
        Color.Hex("#3f7a34"),
        Color.Hex("#f7f3ea")
    );

    public static readonly LaneLook Snow = new(
        "Snow",
        Color.Hex("#7d9fd6"),
        Color.Hex("#e6eefb"),
        Color.Hex("#b7c6e2"),
        Color.Hex("#e4ecf7"),
        Color.Hex("#f4f8ff"),
        Color.Hex("#a9bcd8"),
        Color.Hex("#5b6a83"),
        Color.Hex("#d8463f"),
        Color.Hex("#2f5a55"),
        Color.Hex("#ffffff")
    );

    public static readonly LaneLook Dusk = new(
        "Dusk",
        Color.Hex("#3b2f5c"),
        Color.Hex("#c9789a"),
        Color.Hex("#5a4a78"),
        Color.Hex("#4a3d60"),
        Color.Hex("#8a8296"),
        Color.Hex("#5c5566"),
        Color.Hex("#2f2a36"),
        Color.Hex("#ffb347"),
        Color.Hex("#3d3448"),
        Color.Hex("#c9c1d6")
    );

    /// <summary>By difficulty: Easy, Normal, Hard.</summary>
    public static readonly LaneLook[] ByMode = [Meadow, Snow, Dusk];
}
