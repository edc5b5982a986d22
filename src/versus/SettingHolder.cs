using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Scene;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// Sits at the root of a race lane and tells everything inside it whose lane it is and which camera shows it.
/// Nothing is wired between the two lanes: lane objects look this up in their parents.
/// </summary>
public sealed class SettingHolder : Component
{
    public ControllerType _ControllerType = ControllerType.Player;

    public ControllerType ControllerType => _ControllerType;

    /// <summary>The lane's camera, fixed when the holder is created; none when the scene has no camera with the lane's tag.</summary>
    public Camera? Camera { get; private set; }

    protected override void OnCreate()
    {
        var tag = _ControllerType == ControllerType.Player ? Tag.Camera : Tag.Multiple.Camera2P;
        var root = Owner.GetInParent<Base>(includeInactive: true)?.Owner;
        Camera = root?.GetAllInChildren<Camera>(includeInactive: true).FirstOrDefault(c => c.Owner.Tag == tag);
    }
}
