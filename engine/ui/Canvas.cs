using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

/// <summary>
/// The root of a UI tree drawn over the screen, in logical screen pixels. It lays out and collects its tree's
/// quads when the renderer asks for them. A canvas under another canvas draws its own subtree with its own order.
/// </summary>
public sealed class Canvas : Component, ICanvasDrawing
{
    /// <summary>
    /// How far in front of its camera a camera-bound canvas stands, in world units. The canvas is drawn flat over
    /// the camera's picture whatever the distance; it is kept for scenes that place things relative to it.
    /// </summary>
    public float PlaneDistance { get; set; } = 100f;

    private readonly List<UiQuad> quads = [];
    private QuadSink? sink;
    private int builtFrame = -1;
    private int sortOrder;

    /// <summary>The camera after whose 3D drawing the canvas is drawn; none draws it over everything.</summary>
    public Camera? Camera { get; set; }

    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = value;
    }

    /// <summary>Logical pixels per canvas unit when no scaler decides.</summary>
    public float ConstantScale { get; set; } = 1f;

    public UiRect Rect { get; private set; } = null!;

    public bool IsNested => Owner.Parent?.GetInParent<Canvas>(includeInactive: true) is not null;

    /// <summary>Logical pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (IsNested && Owner.Parent!.GetInParent<Canvas>(includeInactive: true) is { } outer)
                return outer.ScaleFactor;
            return Get<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.ScaleFor(ScreenSize) : ConstantScale;
        }
    }

    /// <summary>The size of what the canvas covers: the camera's target, or the logical screen.</summary>
    public Vector2 ScreenSize =>
        Camera?.Target is { } target ? new Vector2(target.Width, target.Height) : new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);

    public IReadOnlyList<UiQuad> Quads
    {
        get
        {
            if (builtFrame != Time.FrameCount)
                Rebuild();
            return quads;
        }
    }

    /// <summary>Places the canvas on the screen and lays out its tree.</summary>
    public void Refresh()
    {
        if (!IsNested)
        {
            var scale = ScaleFactor;
            var screen = ScreenSize;
            Rect.AnchorMin = Rect.AnchorMax = Vector2.Zero;
            Rect.Pivot = new Vector2(0.5f, 0.5f);
            Rect.SizeDelta = screen / scale;
            var center = new Vector3(screen / 2f, 0f);
            if (Owner.Position != center)
                Owner.Position = center;
            if (Owner.LocalScale != new Vector3(scale))
                Owner.LocalScale = new Vector3(scale);
            if (Owner.LocalRotation != Quaternion.Identity)
                Owner.LocalRotation = Quaternion.Identity;
        }
        UiLayout.Run(Owner);
    }

    /// <summary>Lays out and collects the quads now, for the renderer and the compositor.</summary>
    public void Rebuild()
    {
        Refresh();
        quads.Clear();
        sink ??= new QuadSink(quads);
        sink.PixelScale = ScaleFactor * Runtime.Drawing.DisplayScale;
        var drawer = new UiWalk.Drawer(sink);
        UiWalk.Walk(Owner, UiWalk.Context.Root, ref drawer);
        builtFrame = Time.FrameCount;
    }

    protected override void OnCreate() => Rect = Get<UiRect>() ?? Owner.Add<UiRect>();

    protected override void OnEnable()
    {
        Refresh();
        Runtime.Drawing.Canvases.Add(this);
    }

    protected override void OnDisable() => Runtime.Drawing.Canvases.Remove(this);

    /// <summary>Draw order: camera canvases after their camera, overlays last; then sort order, then creation.</summary>
    internal static readonly Comparer<Canvas> DrawOrder = Comparer<Canvas>.Create(
        static (a, b) =>
        {
            var da = a.Camera is { } ca ? ca.Depth : float.PositiveInfinity;
            var db = b.Camera is { } cb ? cb.Depth : float.PositiveInfinity;
            if (da != db)
                return da.CompareTo(db);
            if (a.SortOrder != b.SortOrder)
                return a.SortOrder.CompareTo(b.SortOrder);
            return a.Order.CompareTo(b.Order);
        }
    );
}
