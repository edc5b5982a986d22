/*
 * Opens and closes windows on top of the view building in BaseSprite. createUI builds the view,
 * lets Wrap settle which node is win, then announces, animates and reports. Close shrinks win and
 * ends in CloseImmediate, which disposes the window and runs the close callback. BaseWindow2
 * replaces only Wrap, making the view itself win inside a new holder. The animations need both
 * view and win, so Wrap has to come before them.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Tween;

/// <summary>
/// A window on the "Window" or "Top" layer whose child "win" pops open and shrinks away; a child "mask" dims
/// behind it when modal.
/// </summary>
public class BaseWindow : BaseSprite
{
    private static readonly Kestro.Engine.PerRun<string?> onOpen = new(() => null);

    /// <summary>When set, every window that opens is announced on the event bus under this name.</summary>
    public static string? eventNameOnOpen
    {
        get => onOpen.Value;
        set => onOpen.Value = value;
    }

    protected UiNode? win;
    private bool closeAnimated;

    public void createUI(
        string packageName,
        string uiName,
        CallBack? callback,
        bool isModal = true,
        bool showOpenAnimation = true,
        bool showCloseAnimation = true,
        Action? callbackOpenAnimShowed = null,
        Action? callbackCloseAnimShowed = null,
        bool isTop = false
    )
    {
        closeAnimated = showCloseAnimation;
        onClosed = callbackCloseAnimShowed;
        // Passes null as the callback so that the caller's one runs last, after wrapping. When
        // nothing was built, view is null and neither OnShown nor the callbacks run.
        createUIAsync(packageName, uiName, null, false, isTop ? LayerManager.Top : LayerManager.Window, true);
        if (view is null)
            return;
        Wrap(isModal);
        if (eventNameOnOpen is { } name)
            DispatchEvent(name, this);
        if (showOpenAnimation && win is not null)
            PopOpen(win, callbackOpenAnimShowed);
        else
            callbackOpenAnimShowed?.Invoke();
        // Runs while the pop is still playing; only callbackOpenAnimShowed waits for its end.
        OnShown();
        callback?.Invoke(null);
    }

    public void createUI_Top(string packageName, string uiName, CallBack? callback, bool isModal = true) =>
        createUI(packageName, uiName, callback, isModal, isTop: true);

    private Action? onClosed;

    public virtual void OnShown() { }

    public virtual void OnHide(Action? callback) => callback?.Invoke();

    public void Close()
    {
        if (win is null || !closeAnimated)
        {
            CloseImmediate();
            return;
        }
        CentrePivot(win);
        var shrink = view!.AddTransition("close");
        shrink.Add(win, TransitionProperty.Scale, 0f, 0.2f, win.Scale, Vector2.Zero);
        shrink.Play(1, 0f, CloseImmediate);
    }

    public void CloseImmediate()
    {
        // Taken and cleared before Dispose, so a second close cannot run it again and the callback
        // finds the window already disposed.
        var after = onClosed;
        onClosed = null;
        OnHide(null);
        Dispose();
        after?.Invoke();
    }

    protected virtual void Wrap(bool isModal)
    {
        win = GetChild("win");
        if (GetChild("mask") is { } mask)
            mask.Visible = isModal;
    }

    protected void PopOpen(UiNode target, Action? done)
    {
        CentrePivot(target);
        var pop = view!.AddTransition("open");
        // Each step starts where the one before ends: up to 1.2 at 0.2 s, back to 1 at 0.27 s, up
        // to 1.1 at 0.32 s and at rest on 1 after 0.37 s.
        pop.Add(target, TransitionProperty.Scale, 0f, 0.2f, Vector2.Zero, new Vector2(1.2f))
            .Add(target, TransitionProperty.Scale, 0.2f, 0.07f, new Vector2(1.2f), Vector2.One)
            .Add(target, TransitionProperty.Scale, 0.27f, 0.05f, Vector2.One, new Vector2(1.1f))
            .Add(target, TransitionProperty.Scale, 0.32f, 0.05f, new Vector2(1.1f), Vector2.One);
        pop.Play(1, 0f, done);
    }

    private static void CentrePivot(UiNode node)
    {
        // Moves the pivot to the middle without shifting the node, so that it scales about its
        // centre. With position (100, 100), size (200, 100) and pivot (0, 0), the corner is (100,
        // 100) and the new position (200, 150).
        var corner = node.Position - node.Size * node.Pivot;
        node.Pivot = new Vector2(0.5f);
        node.Position = corner + node.Size / 2f;
    }
}

/// <summary>A window whose view is itself the window, wrapped in a root-sized holder with a dark masker when modal.</summary>
public class BaseWindow2 : BaseWindow
{
    protected override void Wrap(bool isModal)
    {
        var made = view!;
        var root = ToolkitRoot;
        var holder = new UiGroup(root, made.Name) { Opaque = isModal };
        // Must be read before AddChild below moves the view into the holder: until then its parent
        // is still the layer chosen when it was built.
        LayerManager.getInst().getLayer(made.Parent?.Name ?? LayerManager.Window)?.AddChild(holder);
        holder.MatchRoot();
        if (isModal)
        {
            var masker = holder.AddGraph("masker", root.Size);
            masker.FillColor = new Color(0, 0, 0, 0.8f);
            masker.MatchRoot();
        }
        // Added after the masker so that the view lies above it.
        holder.AddChild(made);
        made.Position = (root.Size - made.Size) / 2f;
        view = holder;
        win = made;
    }
}
