using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens.Gallery;

/// <summary>
/// A little photo corner for one skin model, far below everything else: a camera that draws the model into a
/// picture on the canvas, a soft spot to stand on, and the markers where the models go.
/// </summary>
internal static class GalleryStudio
{
    /// <summary>Where the gallery's studios stand; each cell's stands a few units beside the one before.</summary>
    public static readonly Vector3 Origin = new(0, -700f, 0);

    public static readonly Vector3 Step = new(6f, 0, 0);

    public static readonly Vector3 PopupSpot = new(0, -760f, 0);

    public sealed record Built(SceneObject Root, Camera Camera);

    public static Built Build(SceneObject parent, string name, Vector3 at, float height = 0.66f)
    {
        var root = parent.AddChild(name);
        root.LocalPosition = at;
        var camera = root.AddChild("Camera");
        // Level with the chest and far enough back that a tall hat or a raised prop still fits.
        camera.LocalPosition = new Vector3(0, height, -3.2f);
        camera.EulerAngles = new Vector3(3f, 0, 0);
        var cam = camera.Add<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.Near = 0.3f;
            c.Far = 5f;
            c.Clear = ClearKind.Color;
            c.ClearColor = new Color(0, 0, 0, 0);
        });
        cam.Enabled = false;
        var spot = root.AddChild("Spot");
        spot.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Cylinder(0.42f, 0.01f).Build("GallerySpot");
            r.Material = new Material("GallerySpot", Shaders.Unlit) { Color = Color.Hex("#e6d2ae") };
            r.CastShadows = false;
        });
        return new Built(root, cam);
    }

    /// <summary>A marker where a model will stand, turned a little towards the light.</summary>
    public static SceneObject Marker(SceneObject parent, string name)
    {
        var marker = parent.AddChild(name);
        marker.EulerAngles = new Vector3(0, 198f, 0);
        return marker;
    }

    /// <summary>The picture of a studio: a raw image that shows the camera's texture while it is shown.</summary>
    public static RawImage Picture(SceneObject parent, Camera camera, Vector2 size, Vector2 at)
    {
        var rect = UiKit.Rect(parent, "Model", size, at);
        var image = rect.Owner.Add<RawImage>();
        image.RaycastTarget = false;
        rect.Owner.Add<ModelPortrait>(p =>
        {
            p.Camera = camera;
            p.Image = image;
            p.Width = (int)(size.X * 1.5f);
            p.Height = (int)(size.Y * 1.5f);
        });
        return image;
    }
}
