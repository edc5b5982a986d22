/*
 * Checks the course laid in both lanes and the rival's planned cuts, using the small level table
 * of CourseFixture. Constructing the fixture steps the scene once, which builds the course, so a
 * test sets its level, rate, group sizes and seed beforehand and afterwards only reads lanes, plan
 * and debug string.
 */
using KestroGame.App.Game.Multiple;
using static KestroGame.App.Game.Multiple.Cutter.Type;

namespace KestroGame.Tests.Versus.Race;

public sealed class CourseTests
{
    [Fact]
    public void Without_phases_only_the_goal_is_laid_at_the_start_of_both_lanes()
    {
        using var race = new CourseFixture(CourseFixture.Level(0, "A", "B"));
        Assert.Equal([("Goal", 0f)], CourseFixture.Course(race.Player1));
        Assert.Equal([("Goal", 0f)], CourseFixture.Course(race.Player2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void More_phases_than_pieces_repeat_the_shuffled_order_with_spacers_between(int seed)
    {
        using var race = new CourseFixture(CourseFixture.Level(3, "A", "B"), seed: seed);
        var course = CourseFixture.Course(race.Player1);
        // Index 1 is the spacer, so the second piece of the shuffled order is at index 2.
        var (first, second) = (course[0].Name, course[2].Name);
        Assert.NotEqual(first, second);
        float Size(string n) => n == "A" ? 6f : 5f;
        var a = Size(first);
        var b = Size(second);
        // With A first, a = 6 and b = 5: A at 0, spacer 6, B 7, spacer 12, A again 13, goal 19.
        Assert.Equal(
            [(first, 0f), ("Space", a), (second, a + 1), ("Space", a + 1 + b), (first, a + 2 + b), ("Goal", 2 * a + 2 + b)],
            course
        );
        Assert.Equal(course, CourseFixture.Course(race.Player2));
        Assert.Contains(string.Format(null, "lv:1 {0},{1},{0} cpu:Rook", first, second), race.Race._DebugString);
    }

    /// <summary>
    /// A rate of 100 on 4 groups is held to 3 successes and on a single group to 0; 50 on 3 groups
    /// gives 1.5, which becomes 2.
    /// </summary>
    [Theory]
    [InlineData(100f, 4, 3)]
    [InlineData(0f, 4, 0)]
    [InlineData(100f, 1, 0)]
    [InlineData(50f, 3, 2)]
    public void The_rival_lands_as_many_groups_as_its_rate_allows_but_always_misses_one(float rate, int groups, int successes)
    {
        // Two cutters per group: Plan yields null for a group whose cutters disagree, so the two
        // counts below also prove that each group is planned as a whole.
        using var race = new CourseFixture(CourseFixture.Level(1, "A"), rate, [.. Enumerable.Repeat(2, groups)]);
        var plan = race.Plan(race.Player2);
        Assert.Equal(groups, plan.Count);
        Assert.Equal(successes, plan.Count(p => p == Success));
        Assert.Equal(groups - successes, plan.Count(p => p == Failure));
        // The user's lane is never planned.
        Assert.All(race.Plan(race.Player1), p => Assert.Equal(Success, p));
        Assert.EndsWith(string.Format(null, "Rook {0}%(〇:{1} ×:{2})", rate, successes, groups - successes), race.Race._DebugString);
    }

    [Fact]
    public void Which_groups_miss_changes_from_race_to_race()
    {
        var plans = Enumerable
            .Range(1, 8)
            .Select(seed =>
            {
                using var race = new CourseFixture(CourseFixture.Level(1, "A"), 50f, [1, 1, 1, 1], seed);
                return string.Join(",", race.Plan(race.Player2));
            })
            .Distinct();
        Assert.True(plans.Count() > 1);
    }

    [Theory]
    [InlineData(new int[0], 7, "Rook")]
    [InlineData(new[] { 1, 1 }, 99, "invalid")]
    [InlineData(new[] { 1, 1 }, -1, "notset")]
    public void Without_a_known_rival_or_a_cutter_every_cut_stays_a_success(int[] groups, int cpu, string log)
    {
        var level = CourseFixture.Level(1, "A");
        // A negative id stands for a level without rivals; 99 is listed by the level but missing
        // from the table, which knows only 7.
        level.Cpus = cpu < 0 ? [] : [new() { Id = cpu }];
        using var race = new CourseFixture(level, 0f, groups);
        // The rate is 0, so a planned rival would miss every group. With no groups this check
        // passes on an empty list, and the log carries the case.
        Assert.All(race.Plan(race.Player2), p => Assert.Equal(Success, p));
        Assert.Contains(log, race.Race._DebugString);
    }
}
