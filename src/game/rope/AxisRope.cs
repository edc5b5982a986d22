namespace KestroGame.App.Game.Rope;

/// <summary>The hinge axis of a rope's links, in each link's own frame.</summary>
public enum AxisRope
{
    /// <summary>Keep the axis the link template has.</summary>
    None = 0,
    AxisX = 1,
    AxisY = 2,
    AxisZ = 3,
}
