using Kestro.Engine;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Scene;

namespace Kestro.Playtest.Stages;

/// <summary>
/// The hazard, enemy, weapon and rope-accessory classes a built stage is made of, by name: every component of the
/// rules' game namespaces except the plain building blocks that every stage, character or enemy carries.
/// </summary>
public static class StageUses
{
    private const string Rules = "KestroGame.App.Game";

    /// <summary>The characters' own parts and the versus lanes.</summary>
    private static readonly string[] PlainNamespaces = [Rules + ".Actor", Rules + ".Multiple"];

    /// <summary>Plain classes by their name within the rules' game namespace.</summary>
    private static readonly HashSet<string> PlainTypes = new(StringComparer.Ordinal)
    {
        // The hit model's plumbing; the hit model's pieces (launchers, blowers) count.
        "Collision.Attribute",
        "Collision.Ground",
        "Collision.Detector",
        "Collision.InvisibleFromAttacker",
        "Collision.CollisionSwitchReceiver",
        // The rope itself and the blade; its accessories are pieces.
        "Rope.Rope",
        "Rope.RopeChain",
        "Rope.RopeRenderer",
        "Rope.Cutter",
        // The zones that walk a landed character to the door.
        "Gimmick.Goal",
        "Gimmick.Move",
        "Gimmick.Effect",
        // The stage's own helpers.
        "BgTemplate",
        "BgChanger",
        "Recorder",
        "PositionFixer",
        "AnimEvent",
        // Every enemy's hub, body and drivers, and the zones that walk it; its kind and weapons name it.
        "Enemy.Animator",
        "Enemy.Provider",
        "Enemy.Damager",
        "Enemy.Mover",
        "Enemy.Attacker",
        "Enemy.AttackerAuto",
        "Enemy.WeaponSet",
        "Enemy.MoveZone",
        "Enemy.MoveTarget",
        "Enemy.Follower",
    };

    public static IReadOnlyList<string> Of(Runtime run)
    {
        using var scope = run.Enter();
        if (run.Scenes.Find<Stage>() is not { } stage)
            return [];
        return stage
            .Owner.GetAllInChildren<Component>(includeInactive: true)
            .Where(c => IsLure(c) || (IsPiece(c.GetType()) && (!OnLure(c) || IsCutReaction(c))))
            .Select(NameOf)
            .OfType<string>()
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static bool IsPiece(Type type)
    {
        var ns = type.Namespace ?? "";
        if (ns != Rules && !ns.StartsWith(Rules + ".", StringComparison.Ordinal))
            return false;
        if (PlainTypes.Contains(Local(type)))
            return false;
        if (IsHitSource(type) || IsEnemy(type))
            return true;
        return !PlainNamespaces.Any(p => ns == p || ns.StartsWith(p + ".", StringComparison.Ordinal));
    }

    /// <summary>
    /// A piece by its class. A plain hit source is told apart by the attributes its object carries (spikes from fire);
    /// a bare one is the diorama's edge, which every stage has. The enemies' common controller is "Enemy".
    /// </summary>
    private static string? NameOf(Component c)
    {
        var type = c.GetType();
        if (IsLure(c))
            return $"Lure:{string.Join('+', LureAttrs(c))}";
        if (type == typeof(KestroGame.App.Game.Enemy.Controller))
            return "Enemy";
        if (!IsHitSource(type) || type.Namespace != typeof(KestroGame.App.Game.Collision.Dead).Namespace)
            return type.Name;
        var attrs = c.Owner.Get<KestroGame.App.Game.Collision.Attribute>()?._Attrs;
        if (attrs is { Count: > 0 })
            return $"{type.Name}:{string.Join('+', attrs)}";
        return type == typeof(KestroGame.App.Game.Collision.Dead) ? null : type.Name;
    }

    private static readonly Attr[] Lures = [Attr.Foods, Attr.Decoy];

    /// <summary>A lure has no class of its own: it is the thing whose attribute says food or decoy.</summary>
    private static bool IsLure(Component c) => LureAttrs(c).Any();

    /// <summary>What keeps a lure upright sits on the lure and is the lure.</summary>
    private static bool OnLure(Component c) => c.Owner.Get<KestroGame.App.Game.Collision.Attribute>() is { } a && IsLure(a);

    /// <summary>A cut reaction rides on whatever hangs, a lure too, and is a piece of its own there.</summary>
    private static bool IsCutReaction(Component c) => c is KestroGame.App.Game.Rope.ICutRope;

    private static IEnumerable<Attr> LureAttrs(Component c) =>
        c is KestroGame.App.Game.Collision.Attribute { _Attrs: { } attrs } ? attrs.Where(Lures.Contains) : [];

    /// <summary>The class's name within the rules' game namespace, such as "Rope.Cutter".</summary>
    private static string Local(Type type)
    {
        var ns = type.Namespace ?? "";
        return ns.Length > Rules.Length ? $"{ns[(Rules.Length + 1)..]}.{type.Name}" : type.Name;
    }

    /// <summary>What deals damage through the hit model is a hazard, whatever its namespace.</summary>
    private static bool IsHitSource(Type type) => typeof(Attacker).IsAssignableFrom(type) && type != typeof(Attacker);

    /// <summary>An enemy's controller, or any class of an enemy namespace or derived from one.</summary>
    private static bool IsEnemy(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            if (type.Namespace?.StartsWith(Rules + ".Enemy", StringComparison.Ordinal) == true)
                return true;
        return false;
    }
}
