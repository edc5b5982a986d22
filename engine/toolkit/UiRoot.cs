using System.Numerics;
using System.Runtime.CompilerServices;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Toolkit;

/// <summary>
/// The toolkit's stage for one run: a canvas above the game's, kept across scene loads, whose units are a design
/// size fitted to the screen. It runs the toolkit's timers and transitions on unscaled time and hands presses to
/// the nodes that listen for them.
/// </summary>
public sealed class UiRoot : Component
{
    /// <summary>Above the game's canvases, below the host's own covers.</summary>
    public const int SortOrder = 30000;

    private static readonly ConditionalWeakTable<Runtime, UiRoot> Roots = new();
    private readonly List<UiNode> listeners = [];
    private readonly List<UiNode> matching = [];
    private readonly List<UiTransition> running = [];
    private Canvas canvas = null!;
    private Vector2 design = new(640, 1136);
    private Vector2 lastScreen;

    public UiGroup Group { get; private set; } = null!;
    public UiTimers Timers { get; } = new();
    public UiPackages Packages { get; private set; } = null!;

    /// <summary>Where nodes wait while they belong to no group.</summary>
    internal SceneObject Holder { get; private set; } = null!;

    /// <summary>Screen pixels per root unit.</summary>
    public float ContentScale => canvas.ConstantScale;

    /// <summary>The root's size in its own units.</summary>
    public Vector2 Size => new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight) / ContentScale;

    /// <summary>The run's root, made on first use.</summary>
    public static UiRoot Of(Runtime run)
    {
        if (Roots.TryGetValue(run, out var root) && root.IsAlive())
            return root;
        using var scope = run.Enter();
        var o = SceneObject.Create("UiRoot");
        o.KeepAcrossLoads();
        root = o.Add<UiRoot>();
        Roots.AddOrUpdate(run, root);
        return root;
    }

    /// <summary>Fits a design size into the screen whole, keeping its shape.</summary>
    public void SetContentScale(float designWidth, float designHeight)
    {
        design = new Vector2(designWidth, designHeight);
        Fit();
    }

    public Vector2 ScreenToRoot(Vector2 screen) => new(screen.X / ContentScale, (Runtime.ScreenHeight - screen.Y) / ContentScale);

    public Vector2 RootToScreen(Vector2 root) => new(root.X * ContentScale, Runtime.ScreenHeight - root.Y * ContentScale);

    /// <summary>Where this frame's press or release happened, in root units.</summary>
    public Vector2 ButtonPosition => ScreenToRoot(Runtime.Input.PointerButtonPosition);

    protected override void OnCreate()
    {
        canvas = Owner.Add<Canvas>();
        canvas.SortOrder = SortOrder;
        Holder = Owner.AddChild("Unplaced");
        Holder.Add<UiRect>();
        Holder.SetActive(false);
        Group = new UiGroup(this, "Root", Owner);
        Group.Rect.AnchorMin = Vector2.Zero;
        Group.Rect.AnchorMax = Vector2.One;
        Group.Rect.Pivot = new Vector2(0f, 1f);
        Group.Rect.SizeDelta = Vector2.Zero;
        Packages = new UiPackages(Runtime);
        Fit();
    }

    protected internal override void OnFrame()
    {
        var screen = new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);
        if (screen != lastScreen)
            Fit();
        var dt = Time.UnscaledDeltaTime;
        Timers.Step(dt, e => Runtime.ReportFault("ui timer", e.Message, e));
        foreach (var t in running.ToArray())
            if (!t.Step(dt))
                running.Remove(t);
        if (Runtime.Input.PointerPressed)
            DispatchPress(ButtonPosition);
    }

    internal void Listen(UiNode node) => listeners.Add(node);

    internal void Match(UiNode node)
    {
        if (!matching.Contains(node))
            matching.Add(node);
    }

    internal void Unmatch(UiNode node)
    {
        matching.Remove(node);
        listeners.Remove(node);
    }

    internal void Run(UiTransition t)
    {
        if (!running.Contains(t))
            running.Add(t);
    }

    internal void Halt(UiTransition t) => running.Remove(t);

    private void DispatchPress(Vector2 at)
    {
        listeners.RemoveAll(n => n.IsDisposed);
        foreach (var node in listeners.ToArray())
            if (node.HasTouchListeners && node.Touchable && node.VisibleInTree && node.Contains(at))
                Runtime.Guard(node, "ui touch", n => n.Touch(at));
    }

    private void Fit()
    {
        var screen = new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);
        lastScreen = screen;
        canvas.ConstantScale = MathF.Min(screen.X / design.X, screen.Y / design.Y);
        canvas.Refresh();
        foreach (var node in matching)
            node.Size = Size;
    }
}
