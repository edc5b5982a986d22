using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;

namespace KestroGame.App.Presenter;

/// <summary>A graphic of the stage scene that the very first normal stage keeps hidden, so a new player meets only the ropes.</summary>
public sealed class SkinUnlocker : Component
{
    protected override void OnFirstFrame()
    {
        if (Get<Graphic>() is not { } graphic)
            return;
        var controller = GameController.Instance;
        graphic.Enabled = controller is { Mode: GameMode.Bonus } || controller?.StageDisplayNo > 1;
    }
}
