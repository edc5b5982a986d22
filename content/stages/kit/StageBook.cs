using System.Reflection;
using Kestro.Engine;

namespace KestroContent.Stages.Kit;

/// <summary>Names the stage a build method makes: the row name of its stage table, such as "Normal01".</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StageAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>
/// Every stage written with the kit: each static <c>Build(StageKit)</c> marked <see cref="StageAttribute"/> is found
/// here, so that a stage file registers itself by its mark alone.
/// </summary>
public static class StageBook
{
    private static readonly Lazy<IReadOnlyDictionary<string, Action<StageKit>>> Built = new(Find);

    public static IReadOnlyDictionary<string, Action<StageKit>> Stages => Built.Value;

    /// <summary>The kit's template for a row, or none while the row has no stage written.</summary>
    public static Template? Template(string name) => Stages.TryGetValue(name, out var build) ? StageKit.Template(name, build) : null;

    private static IReadOnlyDictionary<string, Action<StageKit>> Find()
    {
        var found = new SortedDictionary<string, Action<StageKit>>(StringComparer.Ordinal);
        var methods = typeof(StageBook)
            .Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(m => m.GetCustomAttribute<StageAttribute>() is not null);
        foreach (var method in methods)
        {
            var name = method.GetCustomAttribute<StageAttribute>()!.Name;
            var build = method.CreateDelegate<Action<StageKit>>();
            if (!found.TryAdd(name, build))
                throw new InvalidOperationException($"two stages are named {name}: {method.DeclaringType} and another");
        }
        return found;
    }
}
