/*
 * Places the course templates in demo stages by their path. The numbered pieces go through
 * Centred, which shifts a piece left by half the length it is given, because a piece runs from its
 * origin along +x. The goal skips that step and is placed at a fixed offset.
 */
using KestroContent.Stages.Kit;

namespace KestroContent.Versus.Course;

/// <summary>Each course piece and the goal as a demo diorama, centred in the stage's view.</summary>
internal static class CourseDemos
{
    [Stage("PieceCourse01")]
    public static void Course01(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase01", 8f);

    [Stage("PieceCourse02")]
    public static void Course02(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase02", 8f);

    [Stage("PieceCourse03")]
    public static void Course03(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase03", 8f);

    [Stage("PieceCourse04")]
    public static void Course04(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase04", 8f);

    /// <summary>
    /// With a length of 11 the piece starts at -5.5 and ends at 5.5.
    /// </summary>
    [Stage("PieceCourse05")]
    public static void Course05(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase05", 11f);

    [Stage("PieceCourse06")]
    public static void Course06(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase06", 8f);

    [Stage("PieceCourse07")]
    public static void Course07(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase07", 11f);

    [Stage("PieceCourse08")]
    public static void Course08(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase08", 9f);

    [Stage("PieceCourse09")]
    public static void Course09(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase09", 9f);

    [Stage("PieceCourse10")]
    public static void Course10(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase10", 10f);

    [Stage("PieceCourse11")]
    public static void Course11(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase11", 10f);

    [Stage("PieceCourse12")]
    public static void Course12(StageKit s) => Centred(s, CourseTemplates.PhasePrefix + "Phase12", 10f);

    /// <summary>The goal with its line left of the middle and the end wall at the right.</summary>
    [Stage("PieceCourseGoal")]
    public static void Goal(StageKit s) => s.Place(CourseTemplates.GoalPath, -2f, 0f);

    /// <summary>
    /// The size is typed in by each caller and not read from the piece's Phase.Size, so when a
    /// piece's length changes, its number here must change too or the demo sits off centre. It only
    /// moves the piece and does not scale or cut it.
    /// </summary>
    private static void Centred(StageKit s, string path, float size) => s.Place(path, -size / 2f, 0f);
}
