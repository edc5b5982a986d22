namespace Kestro.Engine.Drawing;

/// <summary>
/// A sun: light from the object's forward direction, optionally casting shadows; with a sky and ground colour
/// that light every surface by the way it faces.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public bool Shadows { get; set; } = true;

    /// <summary>Half the width of the square the shadow map covers, in world units around the camera's view.</summary>
    public float ShadowExtent { get; set; } = 8f;

    public Color SkyColor { get; set; } = new(0.75f, 0.8f, 0.9f);
    public Color GroundColor { get; set; } = new(0.45f, 0.4f, 0.35f);

    protected override void OnEnable() => Runtime.Drawing.Lights.Add(this);

    protected override void OnDisable() => Runtime.Drawing.Lights.Remove(this);
}
