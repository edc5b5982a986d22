using System.Numerics;
using R3;

namespace Kestro.Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill and a handle along the slider's width, and set by
/// pressing or dragging along it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private readonly ReactiveProperty<float> value = new(0f);

    // The track stays put under the finger, so that the value follows the pointer exactly.
    public Slider() => PressedScale = 1f;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left up to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public UiRect? HandleRect { get; set; }

    public float Value
    {
        get => value.Value;
        set
        {
            var v = Math.Clamp(value, MathF.Min(Min, Max), MathF.Max(Min, Max));
            if (WholeNumbers)
                v = MathF.Round(v);
            this.value.Value = v;
            Place();
        }
    }

    public float NormalizedValue
    {
        get => Max == Min ? 0f : (Value - Min) / (Max - Min);
        set => Value = Min + (Max - Min) * value;
    }

    public Observable<float> ValueAsObservable() => value;

    bool IDragHandler.DragsAtOnce => true;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e);
    }

    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e);

    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    public void OnEndDrag(PointerEvent e) { }

    protected override void OnEnable() => Place();

    protected override void OnDestroyed() => value.Dispose();

    private void SetFromPointer(PointerEvent e)
    {
        if (!IsInteractable || Get<UiRect>() is not { } rect)
            return;
        var local = rect.ScreenToLocal(e.Position);
        var r = rect.Rect;
        NormalizedValue = r.Width <= 0 ? 0f : Math.Clamp((local.X - r.Left) / r.Width, 0f, 1f);
    }

    private void Place()
    {
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1f);
            fill.SizeDelta = new Vector2(0f, fill.SizeDelta.Y);
            fill.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(t, 0f);
            handle.AnchorMax = new Vector2(t, 1f);
            handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
