/*
 * Makes a horizontal scroll view settle on whole pages. The first frame collects the pages,
 * measures one page step and moves to the starting page. After that each late frame works out the
 * current page, eases the content towards it once the view is slow and not dragged, and reports
 * that page to all the pages. A page's focus signal sets target, which overrides the nearest page
 * until the view arrives.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// A horizontal scroll view that rests on whole pages: let go, it coasts, and once slow it eases onto the nearest
/// page (or the one a page asked for) and snaps there; it never rests past either end.
/// </summary>
public sealed class ScrollRectEx : ScrollView
{
    /// <summary>
    /// Share of the remaining distance covered per second of easing: at 60 frames a second, 12 / 60
    /// closes a fifth of the gap each frame.
    /// </summary>
    public const float Power = 12f;
    public const float CorrectionVelocity = 200f;
    /// <summary>
    /// Compared with the distance left to the page, not with a speed: within 15 units the content
    /// jumps onto it.
    /// </summary>
    public const float MinVelocity = 15f;

    private readonly List<PageItem> pages = [];
    /// <summary>
    /// Page asked for, or -1 when the nearest page decides.
    /// </summary>
    private int target = -1;
    private float width;
    private bool dragging;

    /// <summary>The page the view last came to rest on.</summary>
    public int Selected { get; private set; }

    internal IReadOnlyList<PageItem> Pages => pages;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Content is null)
            return;
        Content.Owner.GetAllInChildren(pages, includeInactive: true);
        target = pages.FindIndex(static p => p.FirstCursor);
        var layout = Owner.GetInChildren<RowLayout>(includeInactive: true);
        var spacing = layout?.Spacing ?? 0f;
        width = (pages.Count > 0 ? pages[0].Get<UiRect>()!.SizeDelta.X : 0f) + spacing;
        SetX(-(width * target));
        Selected = Math.Max(target, 0);

        // The Index a page sends is used as a position in the pages list, so the two must agree.
        foreach (var page in pages)
            page.OnFocusObservable().Subscribe(this, static (i, s) => s.target = i).AddTo(this);
        OnBeginDragObservable.Subscribe(this, static (_, s) => s.dragging = true).AddTo(this);
        OnEndDragObservable.Subscribe(this, static (_, s) => s.dragging = false).AddTo(this);

        if (Owner.FindObject("Content")?.Get<UiRect>() is { } content)
        {
            var children = content
                .Owner.Children.Where(static c => c.ActiveSelf)
                .Select(static c => c.Get<UiRect>())
                .OfType<UiRect>()
                .ToList();
            var padding = layout?.Padding ?? default;
            var sum = children.Sum(static c => c.SizeDelta.X) + padding.Left + padding.Right + spacing * Math.Max(children.Count - 1, 0);
            content.SizeDelta = new Vector2(sum, content.SizeDelta.Y);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Content is null || pages.Count == 0 || width <= 0f)
            return;
        var x = Content.AnchoredPosition.X;
        // With a step of 600, x = -1300 gives 2.17 and so page 2.
        var t = target >= 0 ? target : (int)MathF.Round(MathF.Abs(x / width), MidpointRounding.ToEven);
        if (!dragging && MathF.Abs(Velocity.X) < CorrectionVelocity)
        {
            var goal = -(width * t);
            float next;
            if (MathF.Abs(x - goal) <= MinVelocity)
            {
                Velocity = new Vector2(0, Velocity.Y);
                target = -1;
                Selected = t;
                next = goal;
            }
            else
                next = x + (goal - x) * Time.UnscaledDeltaTime * Power;
            // Content position of the last page: five pages with a step of 600 give -2400.
            var last = width * (1 - pages.Count);
            if (next >= 0f || next <= last)
            {
                next = next >= 0f ? 0f : last;
                Velocity = new Vector2(0, Velocity.Y);
            }
            SetX(next);
        }
        // Runs during drags and coasting too, so dots and culling follow the movement.
        foreach (var page in pages)
            page.OnSelecting(t);
    }

    private void SetX(float x)
    {
        if (Content is null)
            return;
        Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
    }
}
