using Kestro.Engine;

namespace KestroGame.App.Game.Multiple;

/// <summary>Sits at the root of a race lane and tells everything inside it whose lane it is.</summary>
public sealed class SettingHolder : Component
{
    public ControllerType _ControllerType = ControllerType.Player;

    public ControllerType ControllerType => _ControllerType;
}
