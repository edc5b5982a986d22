using System.Numerics;
using Kestro.Engine;
using KestroContent.Props;
using KestroGame.App;
using KestroGame.App.Game.Multiple;

namespace KestroContent.Versus.Scenery;

/// <summary>
/// Plain stretches of floor for the course pieces, the spacer and the goal, registered only under the paths that
/// nothing else has registered, so that a race can be laid before every piece exists.
/// </summary>
public static class StandIns
{
    private const int Pieces = 12;

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        Add(catalog, "Multiple/PhaseSpace", 2f);
        Add(catalog, "Multiple/Goal", 6f);
        for (var i = 1; i <= Pieces; i++)
            Add(catalog, string.Format(null, "MultiplePhase/Phase{0:00}", i), 8f);
        return catalog;
    }

    private static void Add(ContentCatalog catalog, string path, float size)
    {
        if (catalog.ResourcePaths.Contains(path))
            return;
        catalog.AddTemplate(new Template(path[(path.LastIndexOf('/') + 1)..], o => Build(o, size)), path);
    }

    private static void Build(SceneObject root, float size)
    {
        root.Add<Phase>(p => p.Size = size);
        var floor = root.AddChild("Floor");
        floor.LocalPosition = new Vector3(size / 2f, 0f, 0f);
        floor.Layer = Layer.Number(Layer.Human);
        Blocks.Floor(floor, size);
    }
}
