namespace Kestro.Engine.Drawing;

/// <summary>What there is to draw: the enabled cameras in drawing order, the renderers and the lights.</summary>
public sealed class DrawingSystem
{
    private readonly List<Camera> cameras = [];

    internal DrawingSystem(Runtime runtime) => _ = runtime;

    /// <summary>Enabled cameras by depth, then by creation order.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public HashSet<MeshRenderer> Renderers { get; } = [];
    public HashSet<Light> Lights { get; } = [];
    public HashSet<SpriteRenderer> Sprites { get; } = [];
    public HashSet<ParticleSystem> Particles { get; } = [];
    public HashSet<TrailRenderer> Trails { get; } = [];
    public HashSet<WorldText> Texts { get; } = [];

    /// <summary>
    /// Drawn pixels per logical pixel, set by whoever draws (the window, from its size and density), so that text
    /// and icons are rasterised sharp for the picture they end up in.
    /// </summary>
    public float DisplayScale
    {
        get => displayScale;
        set => displayScale = float.IsFinite(value) && value > 0 ? MathF.Max(0.25f, MathF.Round(value * 4f) / 4f) : 1f;
    }

    private float displayScale = 1f;

    /// <summary>The canvases to draw; each registers itself while enabled.</summary>
    public List<ICanvasDrawing> Canvases { get; } = [];

    internal void AddCamera(Camera c)
    {
        cameras.Add(c);
        Sort();
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>Called when a camera's depth changes, which the scene roots do while they fade.</summary>
    public void Sort() => cameras.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
}
