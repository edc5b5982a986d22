/*
 * Lays a lock over a mode button and returns the ModeUnlocker that is given the lock, its hint
 * label and the mode. That component goes on the button, not on the lock, so hiding the lock does
 * not switch it off.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Data;

namespace KestroContent.Screens.Unlock;

/// <summary>The lock over a mode button: a veil with a padlock and the hint of the stage that opens the mode.</summary>
public static class ModeLock
{
    public static ModeUnlocker Add(SceneObject button, GameMode mode)
    {
        // The button needs its final size before this call, as every measure below comes from it.
        // For a height of 100 the padlock is 50 wide and spans 20 to 70, and the hint starts at
        // 85.
        var size = button.Get<UiRect>()!.SizeDelta;
        var lockRoot = UiKit.Rect(button, "Lock", size).Owner;
        var veil = lockRoot.Add<Image>();
        veil.Sprite = UiKit.Art(Runtime.Current).Button;
        veil.Kind = ImageKind.Sliced;
        veil.Color = new Color(0.18f, 0.13f, 0.1f, 0.72f);
        // The veil and the padlock ignore raycasts, so they do not take presses from the button
        // underneath.
        veil.RaycastTarget = false;
        var padlock = UiKit.Rect(lockRoot, "Padlock", new Vector2(size.Y * 0.5f, size.Y * 0.5f)).Owner.Add<Image>();
        padlock.Sprite = UiKit.Art(Runtime.Current).Icon(Icon.Lock);
        padlock.PreserveAspect = true;
        padlock.RaycastTarget = false;
        padlock.Rect.AnchorMin = padlock.Rect.AnchorMax = new Vector2(0f, 0.5f);
        padlock.Rect.AnchoredPosition = new Vector2(size.Y * 0.45f, 0);
        var hint = UiKit.Caption(lockRoot, "TextLock", "", size.Y * 0.3f, size);
        hint.Rect.Stretch(left: size.Y * 0.85f, right: size.Y * 0.2f, bottom: size.Y * 0.1f, top: size.Y * 0.1f);
        return button.Add<ModeUnlocker>(u =>
        {
            u._DataSystem = DataTables.Load<DataSystem>("DataSystem");
            u._GameMode = mode;
            u._Lock = lockRoot;
            u._TextLock = hint;
        });
    }
}
