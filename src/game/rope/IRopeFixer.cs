using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Rope;

/// <summary>A part of an end object that takes over the hinge of the piece cut off a rope, which then never fades.</summary>
public interface IRopeFixer
{
    void Connected(HingeJoint hinge);
}
