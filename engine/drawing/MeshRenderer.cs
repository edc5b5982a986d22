namespace Kestro.Engine.Drawing;

/// <summary>Draws a mesh with a material at its object's pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    protected override void OnEnable() => Runtime.Drawing.Renderers.Add(this);

    protected override void OnDisable() => Runtime.Drawing.Renderers.Remove(this);
}
