using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

/// <summary>
/// A widget that answers a press: while held it darkens and shrinks a little, and when it cannot be used it greys
/// out. The tint reaches its whole subtree, so an icon and a caption answer together with their button.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float Response = 24f;
    private float scale = 1f;
    private Vector3 restScale = Vector3.One;

    public bool Interactable { get; set; } = true;
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.75f);

    /// <summary>The size while held, as a fraction of the size at rest.</summary>
    public float PressedScale { get; set; } = 0.93f;

    public bool IsPressed { get; private set; }

    /// <summary>True when this widget and every canvas group above it allow interaction.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Owner);

    internal Color CurrentTint =>
        !IsInteractable ? DisabledTint
        : IsPressed ? PressedTint
        : Color.White;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        if (!IsPressed && scale == 1f)
            restScale = Owner.LocalScale;
        IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;

    protected override void OnDisable()
    {
        IsPressed = false;
        if (scale != 1f)
            Owner.LocalScale = restScale;
        scale = 1f;
    }

    protected internal override void OnLateFrame()
    {
        var target = IsPressed ? PressedScale : 1f;
        if (scale == target)
            return;
        var step = 1f - MathF.Exp(-Response * Time.UnscaledDeltaTime);
        scale += (target - scale) * step;
        if (MathF.Abs(scale - target) < 0.002f)
            scale = target;
        Owner.LocalScale = restScale * scale;
    }
}
