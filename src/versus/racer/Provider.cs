using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace KestroGame.App.Game.Actor.Multiple;

/// <summary>The hub of a race runner: a character that knows its lane and registers for the progress gauges.</summary>
public sealed class Provider : Actor.Provider
{
    public ControllerType _ControllerType = ControllerType.Player;

    public bool IsPlayer => _ControllerType == ControllerType.Player;
    public bool IsRival => _ControllerType == ControllerType.Rival;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameController.Instance?.SetActor(_ControllerType, Owner);
    }
}
