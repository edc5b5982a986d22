using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using Runner = KestroGame.App.Game.Actor.Multiple;

namespace Kestro.Playtest.Checking;

/// <summary>
/// What the rules ask of the animation graphs: a character's controller has the parameters its animator writes, with
/// their kinds, a skin's has besides what the reward, gallery and cage screens write (a different dance for each
/// "MoveSpeed" from 0 to 3), a race runner's has the end of the race's and a victory dance for each number after
/// "Win", and a goal's door has the state it opens with.
/// </summary>
public static class AnimationNeeds
{
    public const string DoorOpenState = "Open";

    /// <summary>The animator's parameter set, read off its handles: each handle is named after its parameter.</summary>
    private static readonly (string Name, ParameterType Type)[] CharacterParameters = Handles(typeof(Animator.Parameters));

    private static readonly (string Name, ParameterType Type)[] RacerParameters = Handles(typeof(Runner.Animator.ParametersEx));

    private static (string Name, ParameterType Type)[] Handles(Type parameters) =>
        parameters
            .GetProperties()
            .Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(Parameter<>))
            .Select(p => (p.Name, KindOf(p.PropertyType.GetGenericArguments()[0])))
            .ToArray();

    /// <summary>What the screens that show a skin write into its controller.</summary>
    public static readonly (string Name, ParameterType Type)[] ScreenParameters =
    [
        ("Reward", ParameterType.Trigger),
        ("RewardDance", ParameterType.Trigger),
        ("MoveSpeed", ParameterType.Float),
        ("Caught", ParameterType.Int),
        ("Cage", ParameterType.Trigger),
        ("Action", ParameterType.Trigger),
    ];

    public const int DanceCount = 4;

    private static ParameterType KindOf(Type t) =>
        t == typeof(int) ? ParameterType.Int
        : t == typeof(bool) ? ParameterType.Bool
        : t == typeof(float) ? ParameterType.Float
        : ParameterType.Trigger;

    /// <summary>Characters are found by their hub; a skin is a model that a character wears, so its graph counts too.</summary>
    public static IEnumerable<string> Missing(string path, SceneObject prototype)
    {
        if (CharacterParameters.Length == 0)
            yield return "the character animator declares no parameter handles";
        var isSkin = path.StartsWith("Avatar/", StringComparison.Ordinal);
        var isRacer = prototype.GetInChildren<Runner.Animator>(includeInactive: true) is not null;
        foreach (var controller in prototype.GetAllInChildren<AnimationController>(includeInactive: true))
        {
            // The rules write to the character's first controller; a prop it carries (a board) has its own.
            if (!isSkin && !IsCharacters(controller))
                continue;
            if (controller.Graph is not { } graph)
            {
                yield return $"{controller.Owner.Path}: the character's animation controller has no graph";
                continue;
            }
            var needs =
                isSkin ? CharacterParameters.Concat(ScreenParameters).Distinct()
                : isRacer ? RacerParameters
                : CharacterParameters;
            foreach (var (name, type) in needs)
            {
                var found = graph.Parameters.FirstOrDefault(p => p.Name == name);
                if (found is null)
                    yield return $"{controller.Owner.Path}: the graph lacks the parameter \"{name}\"";
                else if (found.Type != type)
                    yield return $"{controller.Owner.Path}: the parameter \"{name}\" is a {found.Type}, not a {type}";
            }
        }
        if (isSkin && prototype.GetInChildren<AnimationController>(includeInactive: true)?.Graph is { } skinGraph)
            foreach (var problem in Dances(skinGraph))
                yield return $"{path}: {problem}";
        // Every skin a runner wears is given the runner's graph.
        if (prototype.GetInChildren<Runner.Animator>(includeInactive: true) is { } racer)
            foreach (
                var problem in racer._AnimationController is { } racerGraph
                    ? Dances(racerGraph, "Win", Runner.Animator.DanceMotionMax)
                    : ["no graph"]
            )
                yield return $"{path}: the runner's {problem}";
        foreach (var goal in prototype.GetAllInChildren<Goal>(includeInactive: true))
            if (goal._AnimDoor is { } door && !HasState(door, DoorOpenState))
                yield return $"{goal.Owner.Path}: the door's graph lacks the state \"{DoorOpenState}\"";
    }

    /// <summary>"RewardDance" (or <paramref name="trigger"/>) with each "MoveSpeed" below the count leads to a dance of its own.</summary>
    public static IEnumerable<string> Dances(AnimatorGraph graph, string trigger = "RewardDance", int count = DanceCount)
    {
        var seen = new HashSet<string>();
        for (var speed = 0; speed < count; speed++)
        {
            var target = graph
                .Layers.SelectMany(l => l.FromAny)
                .FirstOrDefault(t =>
                    t.Conditions.Any(c => c.Parameter == trigger && c.Kind == ConditionKind.If) && t.Conditions.All(c => Holds(c, speed))
                )
                ?.Target.Name;
            if (target is null)
                yield return $"no dance follows \"{trigger}\" at \"MoveSpeed\" {speed}";
            else if (!seen.Add(target))
                yield return $"\"MoveSpeed\" {speed} repeats the dance \"{target}\"";
        }
    }

    private static bool Holds(Condition c, float speed) =>
        c.Parameter != "MoveSpeed"
        || c.Kind switch
        {
            ConditionKind.Greater => speed > c.Threshold,
            ConditionKind.Less => speed < c.Threshold,
            _ => true,
        };

    private static bool IsCharacters(AnimationController controller) =>
        controller.Owner.GetInParent<Provider>(includeInactive: true) is { } hub
        && hub.Owner.GetInChildren<AnimationController>(includeInactive: true) == controller;

    private static bool HasState(AnimationController controller, string state) =>
        controller.Graph?.Layers.Any(l => l.States.Any(s => s.Name == state)) ?? false;
}
