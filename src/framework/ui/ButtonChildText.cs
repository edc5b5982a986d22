using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Ext;

namespace KestroGame.Core.UI;

/// <summary>Fades the caption inside a button, and drops its outline, while the button cannot be used.</summary>
public sealed class ButtonChildText : Component
{
    /// <summary>The caption's alpha while not interactable when there is no button to take a disabled colour from.</summary>
    private const float DisabledAlphaWithoutButton = 0.5f;

    internal CanvasGroup? _CanvasGroup;

    private Button? _Button;
    private Label? text;
    private float outlineWidth;
    private bool enabled = true;

    protected override void OnFirstFrame()
    {
        _Button = Owner.Parent?.GetInParent<Button>(includeInactive: true);
        if (_Button is null && _CanvasGroup is null)
        {
            Runtime.Destroy(this);
            return;
        }
        text = Get<Label>();
        outlineWidth = text?.OutlineWidth ?? 0f;
        Watch();
    }

    protected override void OnFrame() => Watch();

    private void Watch()
    {
        if (text is null || IsDestroyed || (_Button is null && _CanvasGroup is null))
            return;
        var interactable = _CanvasGroup?.Interactable ?? _Button!.Interactable;
        if (interactable == enabled)
            return;
        enabled = interactable;
        text.SetColorA(interactable ? 1f : _Button?.DisabledTint.A ?? DisabledAlphaWithoutButton);
        text.OutlineWidth = interactable ? outlineWidth : 0f;
    }
}
