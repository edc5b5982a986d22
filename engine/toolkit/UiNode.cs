using System.Numerics;
using Kestro.Engine.Ui;
using R3;

namespace Kestro.Engine.Toolkit;

/// <summary>
/// One object of a toolkit view: a scene object under the toolkit's canvas, placed in root units from its parent's
/// top-left corner with y downwards, as packaged UI descriptions are authored. <see cref="Position"/> is where the
/// pivot sits; the pivot is a fraction of the size from the top-left.
/// </summary>
public class UiNode
{
    private readonly UiRect rect;
    private Subject<Vector2>? touchBegin;
    private Vector2 position;
    private Vector2 pivot;
    private bool visible = true;
    private bool shownByGear = true;

    internal UiNode(UiRoot root, string name, SceneObject? parentObject = null)
    {
        Root = root;
        Object = (parentObject ?? root.Holder).AddChild(name);
        rect = Object.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.SizeDelta = Vector2.Zero;
        Pivot = Vector2.Zero;
    }

    public UiRoot Root { get; }
    public SceneObject Object { get; }
    public UiRect Rect => rect;
    public string Name => Object.Name;
    public UiGroup? Parent { get; internal set; }
    public bool IsDisposed { get; private set; }

    /// <summary>A free slot for the code that owns the node.</summary>
    public object? Data { get; set; }

    public Vector2 Position
    {
        get => position;
        set
        {
            position = value;
            rect.AnchoredPosition = new Vector2(value.X, -value.Y);
        }
    }

    public float X
    {
        get => position.X;
        set => Position = new Vector2(value, position.Y);
    }

    public float Y
    {
        get => position.Y;
        set => Position = new Vector2(position.X, value);
    }

    public Vector2 Size
    {
        get => rect.SizeDelta;
        set => rect.SizeDelta = value;
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            rect.Pivot = new Vector2(value.X, 1f - value.Y);
            Position = position;
        }
    }

    public Vector2 Scale
    {
        get => new(Object.LocalScale.X, Object.LocalScale.Y);
        set => Object.LocalScale = new Vector3(value, 1f);
    }

    public float Alpha
    {
        get => Object.Get<CanvasGroup>()?.Alpha ?? 1f;
        set => (Object.Get<CanvasGroup>() ?? Object.Add<CanvasGroup>()).Alpha = value;
    }

    /// <summary>Shown, as far as this node decides; a controller's page may hide it too.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            Apply();
        }
    }

    /// <summary>Answers touches when true.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Shown here and by every parent.</summary>
    public bool VisibleInTree => !IsDisposed && Object.ActiveInHierarchy && Object.Scene is not null;

    /// <summary>A press of the pointer that begins inside this node while it is shown, in root units.</summary>
    public Observable<Vector2> OnTouchBegin
    {
        get
        {
            if (touchBegin is null)
            {
                touchBegin = new Subject<Vector2>();
                Root.Listen(this);
            }
            return touchBegin;
        }
    }

    /// <summary>Whether a point in root units lies in this node's rectangle.</summary>
    public bool Contains(Vector2 rootPoint) => rect.ContainsScreenPoint(Root.RootToScreen(rootPoint));

    /// <summary>This node's pivot in root units.</summary>
    public Vector2 RootPosition
    {
        get
        {
            var r = rect.WorldRect;
            var screen = new Vector2(r.X + r.Width * pivot.X, r.Y + r.Height * (1f - pivot.Y));
            return Root.ScreenToRoot(screen);
        }
    }

    /// <summary>Follows the size of the root, now and whenever the screen changes.</summary>
    public void MatchRoot()
    {
        Position = Vector2.Zero;
        Pivot = Vector2.Zero;
        Size = Root.Size;
        Root.Match(this);
    }

    /// <summary>Shows this node only while the controller is on one of the pages.</summary>
    public void ShowOnPages(UiController controller, params int[] pages) => controller.Bind(this, pages);

    internal void SetShownByGear(bool shown)
    {
        shownByGear = shown;
        Apply();
    }

    internal void Touch(Vector2 at) => touchBegin?.OnNext(at);

    internal bool HasTouchListeners => touchBegin is not null;

    /// <summary>Removes the node and everything below it at once.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Parent?.Forget(this);
        Parent = null;
        touchBegin?.Dispose();
        Root.Unmatch(this);
        Root.Runtime.DestroyNow(Object);
    }

    private void Apply() => Object.SetActive(visible && shownByGear);
}
