using Kestro.Engine.Animation;

namespace KestroGame.App.Game.Actor;

/// <summary>Stands for a trigger parameter: a <see cref="Parameter{T}"/> over it fires instead of storing.</summary>
#pragma warning disable IDE1006, CS8981 // the marker keeps the lower-case name the animation rules use
public struct trigger;
#pragma warning restore IDE1006, CS8981

/// <summary>
/// A typed handle to one parameter of an animation controller. A handle whose name the controller does not declare
/// does nothing, so rules may write parameters that some skins lack.
/// </summary>
public sealed class Parameter<T>
{
    private readonly int _ID;
    private readonly AnimationController? _Anim;
    private readonly bool _IsValid;

    public Parameter(AnimationController? anim, string name, T defaultValue)
    {
        _Anim = anim;
        _ID = AnimatorGraph.Hash(name);
        _IsValid = anim is not null && anim.HasParameter(_ID);
        if (typeof(T) != typeof(trigger))
            Set(defaultValue);
    }

    public T Value { get; private set; } = default!;

    public void Set(T value)
    {
        if (!_IsValid || value is null)
            return;
        Value = value;
        switch (value)
        {
            case int i:
                _Anim!.SetInt(_ID, i);
                break;
            case bool b:
                _Anim!.SetBool(_ID, b);
                break;
            case trigger:
                _Anim!.SetTrigger(_ID);
                break;
            case float f:
                _Anim!.SetFloat(_ID, f);
                break;
        }
    }
}
