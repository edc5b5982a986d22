using Kestro.Engine;

namespace KestroContent.Versus.Course;

/// <summary>The course pieces, the spacer laid between them and the goal, at the paths the race and its levels name.</summary>
public static class CourseTemplates
{
    public const string PhasePrefix = "MultiplePhase/";
    public const string SpacePath = "Multiple/PhaseSpace";
    public const string GoalPath = "Multiple/Goal";

    /// <summary>Every course piece by its name in the level tables.</summary>
    public static readonly IReadOnlyDictionary<string, Action<CourseKit>> Pieces = new Dictionary<string, Action<CourseKit>>
    {
        ["Phase01"] = Phase01.Build,
        ["Phase02"] = Phase02.Build,
        ["Phase03"] = Phase03.Build,
        ["Phase04"] = Phase04.Build,
        ["Phase05"] = Phase05.Build,
        ["Phase06"] = Phase06.Build,
        ["Phase07"] = Phase07.Build,
        ["Phase08"] = Phase08.Build,
        ["Phase09"] = Phase09.Build,
        ["Phase10"] = Phase10.Build,
        ["Phase11"] = Phase11.Build,
        ["Phase12"] = Phase12.Build,
    };

    public static readonly Template Space = CourseKit.Template("PhaseSpace", course => course.Size(3f).Floor(0f, 3f));

    public static readonly Template Goal = CourseKit.Template("Goal", FinishLine.Build);

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(Space, SpacePath).AddTemplate(Goal, GoalPath);
        foreach (var (name, build) in Pieces)
            catalog.AddTemplate(CourseKit.Template(name, build), PhasePrefix + name);
    }
}
