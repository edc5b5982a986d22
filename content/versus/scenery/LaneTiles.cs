using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Multiple;

namespace KestroContent.Versus.Scenery;

/// <summary>
/// The background tiles of the race lanes, three for each difficulty. A tile is 4 wide from its own x = 0 and sits
/// with its base 2.13 under the running surface: a bank of earth behind the course and a strip of ground behind it
/// with one small prop. Its ground spans the full width and nothing else reaches its edges, so tiles laid end to end
/// in any order join without a seam.
/// </summary>
public static class LaneTiles
{
    public const string Prefix = "Multiple/Bg/";

    /// <summary>The running surface in a tile's own space.</summary>
    private const float Surface = -Scroller.Y;

    private const float Back = 2.7f;

    /// <summary>The bank's face: just behind the course's floors, which are as deep as the stage's blocks.</summary>
    private const float Face = KestroContent.Props.Blocks.Depth / 2f + 0.05f;

    /// <summary>How far the bank reaches under the tile's base.</summary>
    private const float Foot = 3f;

    public static readonly IReadOnlyList<Template>[] ByMode = [.. LaneLook.ByMode.Select(Tiles)];

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        foreach (var set in ByMode)
        foreach (var t in set)
            catalog.AddTemplate(t);
        return catalog;
    }

    /// <summary>The controller's sets, one for each difficulty.</summary>
    public static List<BgController.BgSet> Sets() => [.. ByMode.Select(s => new BgController.BgSet { Templates = [.. s] })];

    private static IReadOnlyList<Template> Tiles(LaneLook look) =>
        [.. Enumerable.Range(1, 3).Select(n => new Template(Prefix + look.Name + n, o => Build(o, look, n)))];

    private static void Build(SceneObject root, LaneLook look, int variant)
    {
        var mesh = Ground(look);
        Prop(mesh, look, look.Name, variant);
        root.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh.Build(root.Name);
            r.Material = new Material("LaneTile", Shaders.Lit);
            r.CastShadows = false;
        });
    }

    private static MeshBuilder Ground(LaneLook look)
    {
        var m = new MeshBuilder();
        // The bank's face stands just behind the course, never in front of it: through a pit the spikes at its
        // bottom show against the earth. It reaches well under the tile's base, so the lowest lane camera never
        // sees past its foot.
        Box(m, look.Earth, new Vector3(0, -Foot, Face), new Vector3(4, Surface - 0.1f, Back));
        Box(m, look.GroundSide, new Vector3(0, Surface - 0.35f, Face - 0.01f), new Vector3(4, Surface - 0.15f, Face));
        // Stones set in the bank's face, clear of the tile's edges.
        foreach (var (x, y, r) in new[] { (0.6f, 1.2f, 0.16f), (1.7f, 0.7f, 0.22f), (2.9f, 1.4f, 0.14f), (3.4f, 0.5f, 0.18f) })
            Ball(m, Color.Hex("#8a7a6c"), new Vector3(x, y, Face - 0.02f), new Vector3(r, r * 0.8f, 0.08f));
        // The strip behind the course, level with the running surface.
        Box(m, look.GroundTop, new Vector3(0, Surface - 0.1f, Face), new Vector3(4, Surface, Back));
        return m;
    }

    private static void Prop(MeshBuilder m, LaneLook look, string name, int variant)
    {
        var y = Surface;
        switch (name, variant)
        {
            case ("Meadow", 1):
                Ball(m, look.AccentDark, new Vector3(1.2f, y + 0.35f, 2.1f), new Vector3(0.6f, 0.42f, 0.4f));
                Ball(m, look.NearHill, new Vector3(1.7f, y + 0.28f, 2.2f), new Vector3(0.45f, 0.32f, 0.35f));
                foreach (var x in new[] { 2.6f, 2.95f, 3.3f })
                    Ball(m, look.Accent, new Vector3(x, y + 0.1f, 1.6f), new Vector3(0.08f));
                break;
            case ("Meadow", 2):
                // A young tree, kept low and back so that it never stands among the pieces.
                Post(m, Color.Hex("#8a5a3a"), new Vector3(2f, y, 2.5f), 0.08f, 0.7f);
                Ball(m, look.AccentDark, new Vector3(2f, y + 0.95f, 2.5f), new Vector3(0.45f, 0.4f, 0.3f));
                break;
            case ("Meadow", _):
                foreach (var x in new[] { 0.6f, 1.6f, 2.6f, 3.4f })
                    Post(m, look.Trim, new Vector3(x, y, 2.3f), 0.07f, 0.7f);
                Box(m, look.Trim, new Vector3(0.5f, y + 0.45f, 2.26f), new Vector3(3.5f, y + 0.55f, 2.34f));
                Ball(m, Color.Hex("#9a9a92"), new Vector3(1.1f, y + 0.12f, 1.6f), new Vector3(0.28f, 0.2f, 0.22f));
                break;
            case ("Snow", 1):
                Post(m, Color.Hex("#6a4a36"), new Vector3(1.4f, y, 2.4f), 0.09f, 0.4f);
                for (var i = 0; i < 3; i++)
                    Cone(m, look.AccentDark, new Vector3(1.4f, y + 0.35f + i * 0.45f, 2.4f), 0.6f - i * 0.15f, 0.8f);
                Ball(m, look.Trim, new Vector3(3f, y + 0.1f, 1.7f), new Vector3(0.4f, 0.22f, 0.3f));
                break;
            case ("Snow", 2):
                Ball(m, look.Trim, new Vector3(2f, y + 0.3f, 2.1f), new Vector3(0.35f));
                Ball(m, look.Trim, new Vector3(2f, y + 0.78f, 2.1f), new Vector3(0.24f));
                Ball(m, look.Accent, new Vector3(2f, y + 0.78f, 1.86f), new Vector3(0.05f, 0.05f, 0.12f));
                Ball(m, Color.Hex("#7d8aa0"), new Vector3(0.8f, y + 0.15f, 1.7f), new Vector3(0.3f, 0.25f, 0.25f));
                break;
            case ("Snow", _):
                // A snowed-in hedge and a few drifts: soft and low, nothing a runner could take for a rail.
                Ball(m, look.AccentDark, new Vector3(1.2f, y + 0.25f, 2.3f), new Vector3(0.55f, 0.3f, 0.3f));
                Ball(m, look.Trim, new Vector3(1.2f, y + 0.45f, 2.28f), new Vector3(0.5f, 0.14f, 0.28f));
                Ball(m, look.Trim, new Vector3(2.7f, y + 0.08f, 1.8f), new Vector3(0.5f, 0.16f, 0.3f));
                Ball(m, look.Trim, new Vector3(3.4f, y + 0.06f, 2.2f), new Vector3(0.35f, 0.12f, 0.25f));
                break;
            case ("Dusk", 1):
                // A lantern on a short crooked post, and dry grass: the yard's one warm light.
                Post(m, Color.Hex("#3d3236"), new Vector3(1.8f, y, 2.4f), 0.05f, 0.9f);
                Ball(m, Color.Hex("#d9a25e"), new Vector3(1.8f, y + 0.98f, 2.4f), new Vector3(0.1f, 0.13f, 0.1f));
                foreach (var x in new[] { 0.6f, 2.9f, 3.3f })
                    Ball(m, Color.Hex("#6b6470"), new Vector3(x, y + 0.06f, 1.9f), new Vector3(0.2f, 0.12f, 0.14f));
                break;
            case ("Dusk", 2):
                m.Paint(Color.Hex("#4a3b3a"))
                    .Place(Vector3.Zero)
                    .Tube(
                        [new(1.5f, y, 2.4f), new(1.6f, y + 0.9f, 2.4f), new(2.1f, y + 1.4f, 2.4f), new(2.6f, y + 1.6f, 2.4f)],
                        0.09f,
                        radii: [0.1f, 0.08f, 0.055f, 0.03f]
                    )
                    .Tube([new(1.6f, y + 0.9f, 2.4f), new(1.2f, y + 1.4f, 2.4f)], 0.06f);
                break;
            default:
                // Low dusky shrubs and a mossy stone, rounded so that nothing reads as a wall or a trap.
                Ball(m, Color.Hex("#4f4658"), new Vector3(0.9f, y + 0.22f, 2.4f), new Vector3(0.5f, 0.3f, 0.3f));
                Ball(m, Color.Hex("#5a5164"), new Vector3(1.4f, y + 0.16f, 2.3f), new Vector3(0.35f, 0.22f, 0.25f));
                Ball(m, Color.Hex("#6e6878"), new Vector3(3f, y + 0.1f, 1.8f), new Vector3(0.26f, 0.16f, 0.2f));
                break;
        }
    }

    private static void Box(MeshBuilder m, Color color, Vector3 min, Vector3 max) =>
        m.Paint(color).Place((min + max) / 2).RoundedBox(max - min, 0f, 1);

    private static void Ball(MeshBuilder m, Color color, Vector3 at, Vector3 radii) => m.Paint(color).Place(at).Ellipsoid(radii, 12, 8);

    private static void Post(MeshBuilder m, Color color, Vector3 foot, float radius, float height) =>
        m.Paint(color).Place(foot + new Vector3(0, height / 2, 0)).Cylinder(radius, height, radius * 0.3f, 10);

    private static void Cone(MeshBuilder m, Color color, Vector3 foot, float radius, float height) =>
        m.Paint(color).Place(foot + new Vector3(0, height / 2, 0)).Cone(radius, height, 0f, 12);
}
