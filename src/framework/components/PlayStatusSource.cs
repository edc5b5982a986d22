using Kestro.Engine;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.Utility;

/// <summary>
/// The play status of the running stage scene, for components that only act during play. The scene's play status
/// controller plugs its stream in here while it exists; with none, nothing is being played under a controller.
/// </summary>
public static class PlayStatusSource
{
    private static readonly PerRun<Observable<GameStatus>?> stream = new(() => null);

    public static Observable<GameStatus>? Stream
    {
        get => stream.Value;
        set => stream.Value = value;
    }
}
