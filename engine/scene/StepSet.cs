using System.Collections.Concurrent;
using System.Reflection;

namespace Kestro.Engine;

/// <summary>Which steps a component type overrides, found once per type so that the runtime calls only those.</summary>
internal sealed record StepSet(bool FirstFrame, bool Frame, bool LateFrame, bool PhysicsStep, bool EndOfFrame, bool Pause, bool Focus)
{
    private static readonly ConcurrentDictionary<Type, StepSet> Known = new();

    public static StepSet For(Type type) => Known.GetOrAdd(type, Find);

    private static StepSet Find(Type type)
    {
        // A step is found by its own signature, so that a component may have a method of the same name with other
        // parameters (a page's OnFocus() beside the window's OnFocus(bool)).
        bool Overrides(string name)
        {
            var step = typeof(Component).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!;
            var parameters = step.GetParameters().Select(static p => p.ParameterType).ToArray();
            return type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters)?.DeclaringType
                != typeof(Component);
        }
        return new StepSet(
            Overrides(nameof(Component.OnFirstFrame)),
            Overrides(nameof(Component.OnFrame)),
            Overrides(nameof(Component.OnLateFrame)),
            Overrides(nameof(Component.OnPhysicsStep)),
            Overrides(nameof(Component.OnEndOfFrame)),
            Overrides(nameof(Component.OnPause)),
            Overrides(nameof(Component.OnFocus))
        );
    }
}
