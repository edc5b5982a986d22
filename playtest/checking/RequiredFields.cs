using System.Reflection;
using Kestro.Engine;
using KestroGame.App.Game.Gimmick;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace Kestro.Playtest.Checking;

/// <summary>
/// The editor fields that a rule cannot do without, by component type. Every template that carries one of these
/// components must have set them; a new rule that needs a field adds one line here.
/// </summary>
public static class RequiredFields
{
    private static readonly (Type Component, string Member, string Why)[] Needs =
    [
        (typeof(Goal), nameof(Goal._Target), "the point the goal walk leads to"),
        (typeof(Goal), nameof(Goal._AnimDoor), "the door that opens"),
        (typeof(Move), nameof(Move._Target), "the point the walk leads to"),
        (typeof(RopeComponent), nameof(RopeComponent._PostJoint), "the object the rope's end holds"),
        (typeof(Guillotine), nameof(Guillotine._Blade), "the blade that drops"),
        (typeof(Guillotine), nameof(Guillotine._Dead), "the blade's killing part"),
        (typeof(Sticker), nameof(Sticker._Rigid), "the flying blade"),
        (typeof(Sticker), nameof(Sticker._Dead), "the blade's killing part"),
        (typeof(SteelTrap), nameof(SteelTrap._Dead), "the jaws' killing part"),
        (typeof(Gizaball), nameof(Gizaball._Dead), "the ball's killing collider"),
        (typeof(Cannon), nameof(Cannon._Muzzle), "where the shot leaves"),
        (typeof(Cannon), nameof(Cannon._TemplateShell), "what it fires"),
    ];

    /// <summary>The templates that are building blocks of others and are set by whoever places them.</summary>
    private static readonly HashSet<string> Parts = new(StringComparer.Ordinal)
    {
        RopeComponent.RopeTemplatePath,
        RopeComponent.ChainTemplatePath,
    };

    public static IEnumerable<string> Missing(string path, SceneObject prototype)
    {
        if (Parts.Contains(path))
            yield break;
        foreach (var (type, member, why) in Needs)
        foreach (var component in AllOf(prototype, type))
            if (Read(component, member) is null)
                yield return $"{component.Owner.Path}: {type.Name}.{member} is not set ({why})";
    }

    private static IEnumerable<Component> AllOf(SceneObject root, Type type) =>
        root.GetAllInChildren<Component>(includeInactive: true).Where(type.IsInstanceOfType);

    private static object? Read(Component component, string member)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = component.GetType();
        if (type.GetProperty(member, flags) is { } property)
            return property.GetValue(component);
        return type.GetField(member, flags)?.GetValue(component);
    }
}
