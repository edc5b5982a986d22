using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.App.Presenter;

/// <summary>
/// A model dressed in the marker's look, every surface of it, with its own materials kept aside to give back.
/// </summary>
internal sealed class Silhouette
{
    private readonly List<(MeshRenderer Renderer, Material? Own)> parts = [];

    private Silhouette() { }

    /// <summary>Takes the material of the marker's first renderer; without a marker the model keeps its colours.</summary>
    public static Silhouette Dress(SceneObject model, SceneObject? marker)
    {
        var silhouette = new Silhouette();
        if (marker?.GetInChildren<MeshRenderer>(includeInactive: true)?.Material is not { } look)
            return silhouette;
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            silhouette.parts.Add((renderer, renderer.Material));
            renderer.Material = look;
        }
        return silhouette;
    }

    public bool IsDressed => parts.Count > 0;

    public void Restore()
    {
        foreach (var (renderer, own) in parts)
            if (!renderer.IsDestroyed)
                renderer.Material = own;
        parts.Clear();
    }
}
