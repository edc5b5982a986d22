using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

/// <summary>
/// A live 3D model inside a canvas: a camera of its own draws into a render texture that a raw image shows. The
/// rig (camera and model) should stand away from everything else the camera could see.
/// </summary>
public sealed class ModelPortrait : Component
{
    public Camera? Camera { get; set; }
    public RawImage? Image { get; set; }
    public int Width { get; set; } = 256;
    public int Height { get; set; } = 256;

    public RenderTexture? Texture { get; private set; }

    protected override void OnEnable()
    {
        if (Camera is null)
            return;
        Texture ??= new RenderTexture(Owner.Name + ":portrait", Width, Height);
        Camera.Target = Texture;
        Camera.Enabled = true;
        if (Image is not null)
            Image.Texture = Texture;
    }

    protected override void OnDisable()
    {
        if (Camera is null)
            return;
        Camera.Enabled = false;
        Camera.Target = null;
    }
}
