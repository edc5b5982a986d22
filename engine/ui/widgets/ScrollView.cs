using System.Numerics;
using R3;

namespace Kestro.Engine.Ui;

/// <summary>
/// Content larger than its viewport, dragged along one or both axes. Let go, it coasts and slows; pulled past an
/// end, it stretches and springs back. Its position runs from 0 to 1 on each axis (0 at the left and the bottom).
/// Paged views build on <see cref="Velocity"/>, <see cref="IsDragging"/> and the drag streams.
/// </summary>
public class ScrollView : Component, IDragHandler
{
    private readonly Subject<Vector2> moved = new();
    private readonly Subject<Unit> dragBegun = new();
    private readonly Subject<Unit> dragEnded = new();
    private Vector2 pressContent;
    private Vector2 pressLocal;
    private Vector2 lastPosition;
    private Vector2 springSpeed;

    public UiRect? Content { get; set; }

    /// <summary>The visible window; the view's own rectangle when none is given.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds the content takes to spring back inside its bounds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public Observable<Vector2> OnValueChanged => moved;
    public Observable<Unit> OnBeginDragObservable => dragBegun;
    public Observable<Unit> OnEndDragObservable => dragEnded;

    public UiRect View => Viewport ?? Get<UiRect>()!;

    /// <summary>0 to 1 on each axis: 0 shows the content's left (bottom) end, 1 its right (top) end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Limits();
            var p = Content?.AnchoredPosition ?? Vector2.Zero;
            return new Vector2(Fraction(p.X, max.X, min.X), Fraction(p.Y, max.Y, min.Y));
        }
        set
        {
            if (Content is null)
                return;
            var (min, max) = Limits();
            var p = Content.AnchoredPosition;
            if (Horizontal)
                p.X = max.X + (min.X - max.X) * Math.Clamp(value.X, 0f, 1f);
            if (Vertical)
                p.Y = max.Y + (min.Y - max.Y) * Math.Clamp(value.Y, 0f, 1f);
            SetContent(p);
        }
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (Content is null)
            return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        pressContent = Content.AnchoredPosition;
        pressLocal = Local(e);
        dragBegun.OnNext(Unit.Default);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging || Content is null)
            return;
        var want = pressContent + (Local(e) - pressLocal);
        var (min, max) = Limits();
        var size = View.Size;
        want.X = Rubber(want.X, min.X, max.X, size.X);
        want.Y = Rubber(want.Y, min.Y, max.Y, size.Y);
        SetContent(Masked(want, Content.AnchoredPosition));
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        IsDragging = false;
        dragEnded.OnNext(Unit.Default);
    }

    protected internal override void OnLateFrame()
    {
        if (Content is null)
            return;
        var dt = Time.UnscaledDeltaTime;
        var p = Content.AnchoredPosition;
        if (IsDragging)
        {
            // The speed follows the drag, smoothed, so that letting go keeps the stroke's momentum.
            if (dt > 0)
                Velocity = Vector2.Lerp(Velocity, (p - lastPosition) / dt, MathF.Min(1f, dt * 10f));
            lastPosition = p;
            return;
        }
        var (min, max) = Limits();
        var next = p;
        var v = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            var at = axis == 0 ? p.X : p.Y;
            var speed = axis == 0 ? v.X : v.Y;
            var spring = axis == 0 ? springSpeed.X : springSpeed.Y;
            if (at < lo - 0.01f || at > hi + 0.01f)
            {
                var goal = at < lo ? lo : hi;
                at = SmoothDamp(at, goal, ref spring, Elasticity, dt);
                if (MathF.Abs(at - goal) < 0.1f)
                    (at, spring) = (goal, 0f);
                speed = 0f;
            }
            else if (Inertia && speed != 0f)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < 1f)
                    speed = 0f;
                at += speed * dt;
                spring = 0f;
            }
            else
                speed = spring = 0f;
            if (axis == 0)
                (next.X, v.X, springSpeed.X) = (at, speed, spring);
            else
                (next.Y, v.Y, springSpeed.Y) = (at, speed, spring);
        }
        Velocity = v;
        SetContent(Masked(next, p));
        lastPosition = Content.AnchoredPosition;
    }

    protected override void OnDestroyed()
    {
        moved.Dispose();
        dragBegun.Dispose();
        dragEnded.Dispose();
    }

    /// <summary>The range of the content's anchored position that keeps the viewport covered.</summary>
    protected (Vector2 Min, Vector2 Max) Limits()
    {
        if (Content is null)
            return (Vector2.Zero, Vector2.Zero);
        var view = View.Rect;
        var content = Content.Rect;
        var offset = Content.AnchoredPosition;
        // The content's rectangle in the viewport's space, with its anchored position taken out.
        var origin = ContentOrigin() - offset;
        // The ends of the content line up with the ends of the viewport at these positions; shorter content stays
        // at its left or top end.
        var leftEnd = view.Left - origin.X - content.Left;
        var rightEnd = view.Right - origin.X - content.Right;
        var bottomEnd = view.Top - origin.Y - content.Top;
        var topEnd = view.Bottom - origin.Y - content.Bottom;
        var wide = content.Width > view.Width;
        var tall = content.Height > view.Height;
        return (new Vector2(wide ? rightEnd : leftEnd, topEnd), new Vector2(leftEnd, tall ? bottomEnd : topEnd));
    }

    private Vector2 ContentOrigin()
    {
        var world = Content!.WorldMatrix;
        Matrix4x4.Invert(View.WorldMatrix, out var toView);
        var m = world * toView;
        return new Vector2(m.M41, m.M42);
    }

    private void SetContent(Vector2 p)
    {
        if (Content is null || Content.AnchoredPosition == p)
            return;
        Content.AnchoredPosition = p;
        moved.OnNext(NormalizedPosition);
    }

    private Vector2 Masked(Vector2 want, Vector2 now) => new(Horizontal ? want.X : now.X, Vertical ? want.Y : now.Y);

    private Vector2 Local(PointerEvent e) => View.ScreenToLocal(e.Position);

    private static float Fraction(float p, float start, float end) =>
        MathF.Abs(end - start) < 1e-3f ? 0f : Math.Clamp((p - start) / (end - start), 0f, 1f);

    private static float Rubber(float want, float min, float max, float viewSize)
    {
        if (want < min)
            return min - Stretch(min - want, viewSize);
        if (want > max)
            return max + Stretch(want - max, viewSize);
        return want;
    }

    // Past the end, the content follows less and less, and never more than a viewport.
    private static float Stretch(float over, float viewSize) => (1f - 1f / (over * 0.55f / MathF.Max(viewSize, 1f) + 1f)) * viewSize;

    private static float SmoothDamp(float at, float goal, ref float speed, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = at - goal;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        return goal + (change + temp) * exp;
    }
}
