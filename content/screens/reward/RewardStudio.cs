using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Characters;

namespace KestroContent.Screens.Reward;

/// <summary>
/// A little photo studio far below the stage where a reward popup's skin model stands: a camera that draws it into
/// the popup's picture, and the marker that shows where the model goes. Nothing else is near enough to be seen.
/// </summary>
internal static class RewardStudio
{
    /// <summary>The first studio's place; each further one stands a good way beside it.</summary>
    private static readonly Vector3 Origin = new(0, -400f, 0);

    private const float Spacing = 40f;

    public sealed record Built(SceneObject Root, SceneObject Marker, Camera Camera);

    public static Built Build(SceneObject parent, string name, int index)
    {
        var root = parent.AddChild(name + "Studio");
        root.Position = Origin + new Vector3(index * Spacing, 0, 0);
        var camera = root.AddChild("Camera");
        // Level with the chest and far enough back that a figure with a tall hat and a raised arm still fits.
        camera.LocalPosition = new Vector3(0, 0.6f, -2.5f);
        camera.EulerAngles = new Vector3(3f, 0, 0);
        var cam = camera.Add<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.Near = 0.3f;
            c.Far = 12f;
            c.Clear = ClearKind.Color;
            c.ClearColor = new Color(0, 0, 0, 0);
        });
        cam.Enabled = false;

        // The placeholder stands where the skins will, turned a little towards the light.
        var marker = root.AddChild("Avatar");
        marker.EulerAngles = new Vector3(0, 198f, 0);
        marker.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Place(new Vector3(0, 0.5f, 0)).Capsule(0.24f, 1f).Build("RewardMarker");
            r.Material = Silhouette.Material();
        });
        // A soft round spot for the model to stand on, so that it does not float in the picture.
        var spot = root.AddChild("Spot");
        spot.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Cylinder(0.42f, 0.01f).Build("RewardSpot");
            r.Material = new Material("RewardSpot", Shaders.Unlit) { Color = Color.Hex("#dcc39c") };
            r.CastShadows = false;
        });
        return new Built(root, marker, cam);
    }

    /// <summary>The popup's picture of the studio: a raw image that shows the camera's texture while it is shown.</summary>
    public static RawImage Picture(SceneObject parent, Camera camera, Vector2 size, Vector2 at)
    {
        var rect = UiKit.Rect(parent, "Model", size, at);
        var image = rect.Owner.Add<RawImage>();
        image.RaycastTarget = false;
        rect.Owner.Add<ModelPortrait>(p =>
        {
            p.Camera = camera;
            p.Image = image;
            p.Width = (int)size.X;
            p.Height = (int)size.Y;
        });
        return image;
    }
}
