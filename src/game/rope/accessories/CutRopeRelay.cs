using Kestro.Engine;

namespace KestroGame.App.Game.Rope;

/// <summary>Passes a cut notice on to the receiver on another object.</summary>
public sealed class CutRopeRelay : Component, ICutRope
{
    public SceneObject? _Target;

    // Relays that point back at one another would otherwise pass one notice round for ever.
    private bool relaying;

    public void Notification()
    {
        if (relaying || _Target?.Get<ICutRope>() is not { } receiver)
            return;
        relaying = true;
        try
        {
            receiver.Notification();
        }
        finally
        {
            relaying = false;
        }
    }
}
