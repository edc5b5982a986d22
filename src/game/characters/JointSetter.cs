using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Actor;

public enum JointName
{
    /// <summary>Root of the skin model; the skin's animation controller sits below it.</summary>
    Root = 0,
    Pelvis = 1,
    Head = 2,

    /// <summary>Where blood appears.</summary>
    Blood = 3,
}

/// <summary>Marks a bone of a character's rig so that rules can find it by its role.</summary>
public sealed class JointSetter : Component
{
    public JointName _Joint { get; set; }

    /// <summary>The first marked object for <paramref name="joint"/> on or below <paramref name="go"/>, inactive ones included.</summary>
    public static SceneObject? GetJoint(SceneObject go, JointName joint)
    {
        foreach (var setter in go.GetAllInChildren<JointSetter>(includeInactive: true))
            if (setter._Joint == joint)
                return setter.Owner;
        return null;
    }

    public static RigidBody? GetRigidbody(SceneObject go, JointName joint) => GetJoint(go, joint)?.Get<RigidBody>();
}
