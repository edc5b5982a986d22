using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Scene;

/// <summary>A button that opens a scene by name, alone or on top of the others.</summary>
public sealed class Changer : Component
{
    public string _Name = "";
    public bool _IsSingle;

    protected override void OnFirstFrame()
    {
        if (Get<Button>() is not { } button)
            return;
        // The first click in each window counts; real time, so that a button still answers while the game is paused.
        button
            .OnClick.ThrottleFirst(TimeSpan.FromSeconds(KestroGame.Utility.Utility.ClickInterval), Runtime.RealClock)
            .Subscribe(this, static (_, c) => c.Change())
            .AddTo(this);
    }

    private void Change()
    {
        DecideCue.Play();
        SceneManager.Instance?.Change(_Name, _IsSingle, null);
    }
}
