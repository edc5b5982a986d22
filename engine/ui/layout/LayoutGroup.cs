using System.Numerics;

namespace Kestro.Engine.Ui;

/// <summary>
/// Places the active children of its object, inside a padding, with spacing between them, aligned as a block; and,
/// when asked, sizes its own rectangle to fit them. Children are laid out with their anchors and pivot at the top left.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<UiRect> children = [];

    public Insets Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    /// <summary>Places the children now; canvases call it before they draw or take a press.</summary>
    public void Apply()
    {
        if (Get<UiRect>() is not { } rect)
            return;
        children.Clear();
        var all = Owner.Children;
        for (var i = 0; i < all.Count; i++)
            if (all[i].ActiveSelf && all[i].Get<UiRect>() is { } r && all[i].Get<IgnoreLayout>() is null)
                children.Add(r);
        var content = Measure(children, rect.Size);
        var wanted = content + new Vector2(Padding.Horizontal, Padding.Vertical);
        if (FitWidth || FitHeight)
            rect.SetSize(FitWidth ? wanted.X : rect.Size.X, FitHeight ? wanted.Y : rect.Size.Y);
        var size = rect.Size;
        var h = (int)ChildAlignment % 3 / 2f;
        var v = (int)ChildAlignment / 3 / 2f;
        // The block's top-left corner, measured from the rectangle's top-left with y downwards.
        var free = size - wanted;
        var start = new Vector2(Padding.Left + free.X * h, Padding.Top + free.Y * v);
        Place(children, start, size);
    }

    /// <summary>The size the children take together, without padding.</summary>
    protected abstract Vector2 Measure(List<UiRect> items, Vector2 available);

    /// <summary>Places each child's top-left corner at a point measured from the top left, y downwards.</summary>
    protected abstract void Place(List<UiRect> items, Vector2 start, Vector2 available);

    protected static void PutAt(UiRect item, Vector2 fromTopLeft, Vector2? size = null)
    {
        var s = size ?? item.Size;
        item.AnchorMin = item.AnchorMax = new Vector2(0f, 1f);
        item.SizeDelta = s;
        item.AnchoredPosition = new Vector2(fromTopLeft.X + s.X * item.Pivot.X, -fromTopLeft.Y - s.Y * (1f - item.Pivot.Y));
    }
}

/// <summary>Keeps a child out of its parent's layout.</summary>
public sealed class IgnoreLayout : Component;

/// <summary>Runs the layouts of a tree, children before parents, so that a fitted child is placed at its new size.</summary>
internal static class UiLayout
{
    public static void Run(SceneObject o)
    {
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Run(children[i]);
        if (o.Get<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            group.Apply();
        o.Get<UiRect>()?.SyncLocalPosition();
    }
}
