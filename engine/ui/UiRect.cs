using System.Drawing;
using System.Numerics;

namespace Kestro.Engine.Ui;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. Anchors are fractions of the parent; the size delta is
/// what the rectangle adds to the span of its anchors; the anchored position places the pivot relative to the
/// anchors. The object's own rotation and scale apply about the pivot. Moving the object directly moves the rectangle.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchored;
    private Vector2 lastLocal;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptDirectMoves();
            return anchored;
        }
        set
        {
            AdoptDirectMoves();
            anchored = value;
            SyncLocalPosition();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    public UiRect? ParentRect => Owner.Parent?.Get<UiRect>();

    public Vector2 Size => (ParentRect?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>From this object's space to logical screen pixels.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (Owner.Get<Canvas>() is { IsNested: false })
                return Owner.WorldMatrix;
            var local = Owner.LocalPosition;
            var at = new Vector3(anchored + AnchorReference() + Drift(), local.Z);
            var own =
                Matrix4x4.CreateScale(Owner.LocalScale)
                * Matrix4x4.CreateFromQuaternion(Owner.LocalRotation)
                * Matrix4x4.CreateTranslation(at);
            var parent = ParentRect?.WorldMatrix ?? Owner.Parent?.WorldMatrix ?? Matrix4x4.Identity;
            return own * parent;
        }
    }

    /// <summary>The corners in logical screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.Left, r.Top), m);
        corners[1] = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        corners[3] = Vector2.Transform(new Vector2(r.Right, r.Top), m);
    }

    /// <summary>The smallest screen rectangle holding the corners (RectangleF's Y is the bottom edge here).</summary>
    public RectangleF WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
            return false;
        var p = Vector2.Transform(screen, inverse);
        var r = Rect;
        return p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;
    }

    /// <summary>A screen point in this rectangle's space (origin at the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    public void SetSize(float width, float height) =>
        SizeDelta = new Vector2(width, height) - (ParentRect?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Writes the pivot's place into the object's local position, for rules that read positions.</summary>
    internal void SyncLocalPosition()
    {
        if (Owner.Get<Canvas>() is { IsNested: false })
            return;
        var want = anchored + AnchorReference();
        var local = Owner.LocalPosition;
        if (local.X != want.X || local.Y != want.Y)
            Owner.LocalPosition = new Vector3(want, local.Z);
        lastLocal = want;
    }

    /// <summary>Where the pivot sits, in the parent's space, when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
            return Vector2.Zero;
        var r = parent.Rect;
        var origin = new Vector2(r.X, r.Y);
        var size = new Vector2(r.Width, r.Height);
        var low = origin + size * AnchorMin;
        var high = origin + size * AnchorMax;
        return Vector2.Lerp(low, high, Pivot);
    }

    private Vector2 Drift()
    {
        var local = Owner.LocalPosition;
        return new Vector2(local.X, local.Y) - lastLocal;
    }

    private void AdoptDirectMoves()
    {
        var drift = Drift();
        if (drift == Vector2.Zero)
            return;
        anchored += drift;
        lastLocal += drift;
    }
}
