using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens;

/// <summary>
/// A little photo corner for skin models, far from everything else: a camera that draws the model into a picture on
/// the canvas, a soft round spot for it to stand on so that it does not float, and the markers where models go.
/// </summary>
public static class ModelStudio
{
    public sealed record Built(SceneObject Root, Camera Camera);

    /// <param name="distance">How far back the camera stands: enough that a tall hat or a raised prop still fits.</param>
    /// <param name="far">The camera's reach; nothing else stands near enough to be seen.</param>
    /// <param name="height">The camera's height, level with the chest.</param>
    public static Built Build(SceneObject parent, string name, Vector3 at, float distance, float far, Color spot, float height = 0.6f)
    {
        var root = parent.AddChild(name);
        root.LocalPosition = at;
        var camera = root.AddChild("Camera");
        camera.LocalPosition = new Vector3(0, height, -distance);
        camera.EulerAngles = new Vector3(3f, 0, 0);
        var cam = camera.Add<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.Near = 0.3f;
            c.Far = far;
            c.Clear = ClearKind.Color;
            c.ClearColor = new Color(0, 0, 0, 0);
        });
        cam.Enabled = false;
        root.AddChild("Spot")
            .Add<MeshRenderer>(r =>
            {
                r.Mesh = new MeshBuilder().Cylinder(0.42f, 0.01f).Build("StudioSpot");
                r.Material = new Material("StudioSpot", Shaders.Unlit) { Color = spot };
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
    /// <param name="sharpness">Texture pixels per canvas unit.</param>
    public static RawImage Picture(SceneObject parent, Camera camera, Vector2 size, Vector2 at, float sharpness = 1f)
    {
        var rect = UiKit.Rect(parent, "Model", size, at);
        var image = rect.Owner.Add<RawImage>();
        image.RaycastTarget = false;
        rect.Owner.Add<ModelPortrait>(p =>
        {
            p.Camera = camera;
            p.Image = image;
            p.Width = (int)(size.X * sharpness);
            p.Height = (int)(size.Y * sharpness);
        });
        return image;
    }
}
