using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens.Gallery;

/// <summary>The gallery's photo corners, one for each cell and one for the detail popup, far below everything else.</summary>
internal static class GalleryStudio
{
    /// <summary>Where the gallery's studios stand; each cell's stands a few units beside the one before.</summary>
    public static readonly Vector3 Origin = new(0, -700f, 0);

    public static readonly Vector3 Step = new(6f, 0, 0);

    public static readonly Vector3 PopupSpot = new(0, -760f, 0);

    public static ModelStudio.Built Build(SceneObject parent, string name, Vector3 at) =>
        ModelStudio.Build(parent, name, at, distance: 3.2f, far: 5f, spot: Color.Hex("#e6d2ae"), height: 0.66f);

    /// <summary>Drawn sharper than the canvas, since the cells' figures are small and full of detail.</summary>
    public static RawImage Picture(SceneObject parent, Camera camera, Vector2 size, Vector2 at) =>
        ModelStudio.Picture(parent, camera, size, at, sharpness: 1.5f);
}
