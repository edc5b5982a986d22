using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>
/// The look of a skin not yet won: every part in one flat dark colour, so its shape shows and its colours stay a
/// surprise. The reward popup's marker model wears it, and hands it on to the model it stands in for.
/// </summary>
public static class Silhouette
{
    public const string MarkerPath = "SkinMarker";

    public static readonly Color Ink = Color.Hex("#181326");

    /// <summary>Flat, so neither light nor the model's own colours show through.</summary>
    public static Material Material() => new("Silhouette", Shaders.Flat) { Color = Ink };

    /// <summary>Gives every renderer under <paramref name="model"/> the silhouette look.</summary>
    public static void Dress(SceneObject model)
    {
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Material = Material();
            renderer.CastShadows = false;
        }
    }

    /// <summary>The marker: the default figure, dark all over.</summary>
    public static readonly Template Marker = new(
        "SkinMarker",
        root =>
        {
            Skins.BuildHuman(root, Wardrobe.Default);
            Dress(root);
        }
    );

    public static ContentCatalog Register(ContentCatalog catalog) => catalog.AddTemplate(Marker, MarkerPath);
}
