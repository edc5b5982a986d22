using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>Moves its object to the top of the scene and keeps it across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreate()
    {
        if (Owner.Parent is not null)
            Owner.SetParent(null);
        Owner.KeepAcrossLoads();
    }
}

/// <summary>Makes an object of each template in its list, in order, at the top of the scene.</summary>
public sealed class TemplateSetter : Component
{
    public List<Template> _Lists = [];
    public Template? _Template;

    protected override void OnCreate()
    {
        foreach (var template in _Lists)
            template.Instantiate();
    }
}

/// <summary>Spins its object about its own forward axis.</summary>
public sealed class SimpleRotation : Component
{
    /// <summary>Degrees per second.</summary>
    public float _Speed;

    protected override void OnFrame() => Owner.Rotate(new System.Numerics.Vector3(0, 0, _Speed * Time.DeltaTime));
}

/// <summary>Keeps its object's world rotation at zero while its parents turn.</summary>
public sealed class InverseRotation : Component
{
    protected override void OnLateFrame()
    {
        if (Owner.Rotation != System.Numerics.Quaternion.Identity)
            Owner.Rotation = System.Numerics.Quaternion.Identity;
    }
}

/// <summary>Calls back once a number of seconds of frame time have passed, then removes itself or its object.</summary>
public sealed class Timer : Component
{
    public float _Timer;
    public Action? _Callback;
    public bool _IsDestroyGo;

    public void Call(float sec, Action cb, bool isDestroyGo)
    {
        _Timer = sec;
        _Callback = cb;
        _IsDestroyGo = isDestroyGo;
    }

    /// <summary>A timer on a new object of its own, which goes with it.</summary>
    public static Timer Set(float sec, Action cb) => SceneObject.Create("Timer").Add<Timer>(t => t.Call(sec, cb, true));

    /// <summary>A timer on the given object, which removes only itself.</summary>
    public static Timer Set(SceneObject target, float sec, Action cb) => target.Add<Timer>(t => t.Call(sec, cb, false));

    protected override void OnFrame()
    {
        if (IsDestroyed)
            return;
        _Timer -= Time.DeltaTime;
        if (_Timer > 0)
            return;
        var callback = _Callback;
        _Callback = null;
        callback?.Invoke();
        if (_IsDestroyGo)
            Runtime.Destroy(Owner);
        else
            Runtime.Destroy(this);
    }
}
