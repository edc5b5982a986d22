namespace Kestro.Engine.Animation;

/// <summary>
/// Code that hears a state's life: entered when the controller moves into it (the start of a cross-fade), updated
/// each frame while it plays, exited when the controller has left it (the end of the cross-fade).
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(AnimationController controller, StateInfo state, int layer) { }

    public virtual void OnUpdate(AnimationController controller, StateInfo state, int layer) { }

    public virtual void OnExit(AnimationController controller, StateInfo state, int layer) { }
}

/// <summary>What plays in a layer: a state's name, tag and how far it has played.</summary>
public readonly record struct StateInfo(string Name, int NameHash, string Tag, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public static readonly StateInfo None = new("", 0, "", 0f, 0f, 0f, false);

    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
