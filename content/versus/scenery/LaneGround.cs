using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Versus.Scenery;

/// <summary>
/// Dresses the course's floors in the lane's season once the course is laid: the same grass blocks the stages
/// stand on turn to snow on the snowy pass and to dry, dim moss in the dusky yard; the meadow keeps its grass.
/// Under snow the grass blades and flowers sink out of sight. Only the drawing changes, never what a racer feels.
/// </summary>
public sealed class LaneGround : Component
{
    /// <summary>The lane's look; its name chooses the season.</summary>
    public LaneLook? Look;

    private static readonly HashSet<string> Dressed = ["Floor"];

    /// <summary>The blades, stems and petals the floors are dressed with, that snow covers.</summary>
    private static readonly Color[] Blossom =
    [
        .. new[] { "#58a83c", "#4f9a35", "#ffd84a", "#ff8fb1", "#c9a4ff", "#ff7a5c" }.Select(Color.Hex),
    ];

    // Once the lane's look is known the floors are dressed in one pass, and the component rests.
    protected override void OnLateFrame()
    {
        if (Look is not { } look)
            return;
        Enabled = false;
        if (Season(look) is not { } season)
            return;
        var snow = look.Name == "Snow";
        foreach (var renderer in Owner.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } built || !Dressed.Contains(built.Name))
                continue;
            // The built floor is shared with every lane and stage that has one; this lane dresses its own.
            var mesh = renderer.Mesh = built.Copy();
            var (colours, positions) = (mesh.Colors, mesh.Positions);
            for (var i = 0; i < colours.Length; i++)
            {
                if (snow && i < positions.Length && Blossom.Any(b => Near(b, colours[i])))
                    positions[i].Y = MathF.Min(positions[i].Y, -0.05f);
                colours[i] = season(colours[i]);
            }
            mesh.MarkChanged();
        }
    }

    /// <summary>How a floor's colour looks in the lane's season; none where it stays as built.</summary>
    internal static Func<Color, Color>? Season(LaneLook look) =>
        look.Name switch
        {
            "Snow" => c => IsSoil(c) ? Color.Lerp(c, look.Earth, 0.35f) : Snow(c),
            "Dusk" => c => IsSoil(c) ? Color.Lerp(c, look.Earth, 0.45f) : Color.Lerp(Grey(c), c, 0.3f) * Color.Hex("#c4bcd2"),
            _ => null,
        };

    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f;

    // Soil is warm and dark: red over green over blue, well apart.
    private static bool IsSoil(Color c) => c.R >= c.G && c.G >= c.B && c.R - c.B > 0.2f;

    private static Color Luma(Color c) => new(0.3f * c.R + 0.59f * c.G + 0.11f * c.B, 0, 0, c.A);

    private static Color Grey(Color c)
    {
        var l = Luma(c).R;
        return new Color(l, l, l, c.A);
    }

    // Lit parts of the grass become white, its shaded blades a cool blue-white, so the cover still has relief.
    private static Color Snow(Color c)
    {
        var t = Math.Clamp((Luma(c).R - 0.35f) / 0.3f, 0f, 1f);
        return Color.Lerp(Color.Hex("#cddbef"), Color.Hex("#fbfdff"), t).WithAlpha(c.A);
    }
}
