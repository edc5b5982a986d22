using System.Reflection;

namespace Kestro.Engine.Animation;

/// <summary>A float property of one component, bound once by name so that writing it each frame costs a call.</summary>
internal sealed class PropertyBinding
{
    private readonly Action<float> set;

    private PropertyBinding(Component component, Action<float> set, float rest)
    {
        Component = component;
        this.set = set;
        Rest = rest;
    }

    public Component Component { get; }
    public float Rest { get; }

    public void Write(float value)
    {
        if (!Component.IsDestroyed)
            set(value);
    }

    /// <summary>The property on the first component of the type on the object; none when either is missing.</summary>
    public static PropertyBinding? Resolve(SceneObject target, Type componentType, string property)
    {
        foreach (var c in target.Components)
        {
            if (!componentType.IsInstanceOfType(c) || c.IsDestroyed)
                continue;
            var p = c.GetType().GetProperty(property, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (p is not { PropertyType: var type, SetMethod: { } setter, GetMethod: { } getter } || type != typeof(float))
                return null;
            return new PropertyBinding(c, setter.CreateDelegate<Action<float>>(c), getter.CreateDelegate<Func<float>>(c)());
        }
        return null;
    }
}
