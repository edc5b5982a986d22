using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Scene;

public sealed partial class Multiple
{
    /// <summary>Real seconds without a frame that count as a broken connection.</summary>
    public const float StallSec = 3f;

    /// <summary>Real seconds after the rival was drawn by which the race must have been switched to.</summary>
    public const float SwitchLimitSec = 20f;

    private bool playable;
    private float lastCheck;
    private bool isError;

    /// <summary>Whether the race was broken off; it is then never booked.</summary>
    public bool IsError => isError;

    private void WatchConnection()
    {
        lastCheck = Time.RealTime;
        controller
            ?.OnStatusObservable()
            .Subscribe(s =>
            {
                playable = s is GameStatus.Startup or GameStatus.Skip or GameStatus.Play;
                if (s == GameStatus.Play)
                    lastCheck = Time.RealTime;
            })
            .AddTo(this);
        Observable.EveryUpdate().Where(_ => playable).Where(_ => IsBroken()).Take(1).Subscribe(_ => RaiseError("connection")).AddTo(this);
        _Stream
            .Where(e => e.Event == SceneEvent.Hide && e.Name == Owner.Name)
            .Where(_ => Time.RealTime - Game.Multiple.Info.MatchingTime >= SwitchLimitSec)
            .Subscribe(_ => RaiseError("late switch"))
            .AddTo(this);
    }

    /// <summary>A lost network, or a frame that came 3 s or more after the one before.</summary>
    private bool IsBroken()
    {
        var now = Time.RealTime;
        if (!Runtime.Web.IsReachable || now - lastCheck >= StallSec)
            return true;
        lastCheck = now;
        return false;
    }

    /// <summary>Stops the race, says so, and goes back to the versus menu once the message is closed.</summary>
    private void RaiseError(string reason)
    {
        if (isError)
            return;
        isError = true;
        Log.Info($"race broken off: {reason}");
        controller?.SetStatus(GameStatus.Top);
        var back = () => scenes?.Change(MenuScene, true, null);
        if (UIManager.Instance is { } ui)
            ui.Show("Error", new PopupParam().SetClose(back));
        else
            back();
    }
}
