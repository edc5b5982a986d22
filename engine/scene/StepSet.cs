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
        bool Overrides(string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);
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
