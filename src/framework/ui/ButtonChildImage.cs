using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Ext;

namespace KestroGame.Core.UI;

/// <summary>Dims the image inside a button while the button, or its canvas group, cannot be used.</summary>
public sealed class ButtonChildImage : Component
{
    /// <summary>The alpha while not interactable; a negative value takes the button's disabled colour.</summary>
    internal float _DisableAlpha = -1f;

    internal CanvasGroup? _CanvasGroup;

    private Button? _Button;
    private Image? image;
    private bool enabled = true;

    protected override void OnFirstFrame()
    {
        _Button = Owner.Parent?.GetInParent<Button>(includeInactive: true);
        if (_Button is null)
        {
            Runtime.Destroy(this);
            return;
        }
        image = Get<Image>();
        Watch();
    }

    protected override void OnFrame() => Watch();

    private void Watch()
    {
        if (_Button is null || IsDestroyed)
            return;
        var interactable = _CanvasGroup?.Interactable ?? _Button.Interactable;
        if (!interactable && enabled)
        {
            enabled = false;
            if (image is not null)
                image.SetColorA(_DisableAlpha >= 0f ? _DisableAlpha : _Button.DisabledTint.A);
        }
        else if (interactable && !enabled)
        {
            enabled = true;
            if (image is not null)
                image.SetColorA(1f);
        }
    }
}
