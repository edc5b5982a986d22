using Kestro.Desktop.Bridge;
using Kestro.Engine;
using Kestro.Engine.Platform;

namespace Kestro.Playtest.Monkey;

/// <summary>How the host answers a rewarded video for one seed.</summary>
public enum VideoMode
{
    /// <summary>The window's card plays to its end.</summary>
    Watched,

    /// <summary>The video fails at once: not watched.</summary>
    Refused,

    /// <summary>Watched, but the answer comes some seconds after the card would have closed.</summary>
    Late,

    /// <summary>The video opens and no answer ever comes.</summary>
    Never,
}

/// <summary>
/// The desktop host with rewarded videos that fail, come late or never answer. Every other call goes to the desktop
/// host unchanged, so the game sees the same host it sees in the window.
/// </summary>
public sealed class VideoHost(VideoMode mode, float lateSeconds) : IJavaBridge
{
    private readonly DesktopHost inner = new();
    private readonly List<(float Due, string Answer)> pending = [];
    private float now;

    public JavaObject? Activity => inner.Activity;

    /// <summary>The game asked the host to quit, as the window would close.</summary>
    public event Action? QuitRequested
    {
        add => inner.QuitRequested += value;
        remove => inner.QuitRequested -= value;
    }

    /// <summary>Late answers still to come.</summary>
    public int Pending => pending.Count;

    /// <summary>Videos opened and never to be answered.</summary>
    public int Unanswered { get; private set; }

    public object? CallStatic(string className, string method, params object?[] args) => inner.CallStatic(className, method, args);

    public JavaObject Create(string className, params object?[] args) => inner.Create(className, args);

    public object? Call(JavaObject target, string method, params object?[] args)
    {
        if (mode == VideoMode.Watched || target != inner.Activity || method != "openAd" || args.Length == 0)
            return inner.Call(target, method, args);
        var ad = args[0] as string ?? "";
        if (!DesktopHost.IsRewarded(ad))
            return inner.Call(target, method, args);
        Runtime.Current.Log.Info($"host: video {ad} ({mode})");
        switch (mode)
        {
            case VideoMode.Refused:
                Runtime.Current.PostMessage(DesktopHost.VideoReceiver, DesktopHost.VideoMethod, ad + "#false");
                break;
            case VideoMode.Late:
                pending.Add((now + HostCovers.VideoSeconds + lateSeconds, ad + "#true"));
                break;
            default:
                Unanswered++;
                break;
        }
        return null;
    }

    /// <summary>Moves the host's own clock on, and sends the late answers that are due.</summary>
    public void Advance(Runtime run, float seconds)
    {
        now += seconds;
        for (var i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Due <= now)
            {
                run.PostMessage(DesktopHost.VideoReceiver, DesktopHost.VideoMethod, pending[i].Answer);
                pending.RemoveAt(i);
            }
    }
}
