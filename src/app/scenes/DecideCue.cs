using Kestro.Engine;

namespace KestroGame.App.Scene;

/// <summary>
/// The Decide cue of scene buttons. The sound manager plugs its player in here while it exists; without one the
/// buttons stay silent.
/// </summary>
public static class DecideCue
{
    private static readonly PerRun<System.Action?> player = new(() => null);

    public static System.Action? Player
    {
        get => player.Value;
        set => player.Value = value;
    }

    public static void Play() => Player?.Invoke();
}
