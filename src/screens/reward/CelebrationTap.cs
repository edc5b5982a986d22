using Kestro.Engine;
using Kestro.Engine.Input;

namespace KestroGame.App.Presenter;

/// <summary>
/// The tap that ends a celebration: a press and then a release while it shows. A press within a click interval of
/// the page turn belongs to the button that turned it, so that a double tap on that button still shows the
/// celebration instead of ending it at once.
/// </summary>
internal sealed class CelebrationTap
{
    private static readonly int GuardFrames = (int)MathF.Ceiling(Utility.Utility.ClickInterval / GameTime.FixedStep);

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
        if (input.PointerPressed && frame - shownFrame > GuardFrames)
            isPressed = true;
        if (!input.PointerReleased || !isPressed)
            return false;
        isPressed = false;
        return true;
    }
}
