using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroContent.Characters;

namespace KestroContent.Screens.Reward;

/// <summary>
/// The photo corner far below the stage where a reward popup's skin model stands, with the marker that shows where
/// the model goes and lends it the silhouette.
/// </summary>
internal static class RewardStudio
{
    /// <summary>The first studio's place; each further one stands a good way beside it.</summary>
    private static readonly Vector3 Origin = new(0, -400f, 0);

    private const float Spacing = 40f;

    public sealed record Built(SceneObject Root, SceneObject Marker, Camera Camera);

    public static Built Build(SceneObject parent, string name, int index)
    {
        var studio = ModelStudio.Build(
            parent,
            name + "Studio",
            Origin + new Vector3(index * Spacing, 0, 0),
            distance: 2.5f,
            far: 12f,
            spot: Color.Hex("#dcc39c")
        );
        // The placeholder stands where the skins will.
        var marker = ModelStudio.Marker(studio.Root, "Avatar");
        marker.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Place(new Vector3(0, 0.5f, 0)).Capsule(0.24f, 1f).Build("RewardMarker");
            r.Material = Silhouette.Material();
        });
        return new Built(studio.Root, marker, studio.Camera);
    }
}
