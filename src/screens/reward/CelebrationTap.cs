using Kestro.Engine.Input;

namespace KestroGame.App.Presenter;

/// <summary>
/// The tap that ends a celebration: a press and then a release while it shows. The press of the very frame that
/// turned the page belongs to the button that turned it.
/// </summary>
internal sealed class CelebrationTap
{
    private int shownFrame = -1;
    private bool isPressed;

    public void Shown(int frame)
    {
        shownFrame = frame;
        isPressed = false;
    }

    /// <summary>True on the release that completes a tap.</summary>
    public bool Ends(InputState input, int frame)
    {
        if (input.PointerPressed && frame != shownFrame)
            isPressed = true;
        if (!input.PointerReleased || !isPressed)
            return false;
        isPressed = false;
        return true;
    }
}
