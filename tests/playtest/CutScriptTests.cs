/*
 * Tests the text format for timed cutting strokes and the race that plays such strokes against a
 * rival. Parse turns text into cuts plus a list of errors, At and Then shift and join scripts, and
 * Course lays several of them along a list of placed pieces. The second class loads the script of
 * one real piece and runs whole races with it, checking who dies and how the race ends.
 */
using System.Numerics;
using Kestro.Playtest.Versus;
using KestroGame.App.Game.Multiple;

namespace Kestro.Playtest.Tests;

public class CutScriptTests
{
    [Fact]
    public void Cuts_are_read_in_the_order_they_are_set_off_and_comments_and_blank_lines_are_skipped()
    {
        var (script, errors) = CutScript.Parse(
            """
            # the far rope first in the file
            at 2.5 stroke 100,200 150,200 over 0.2

            at -1 stroke 300,400 320,420 340,400
            """
        );
        Assert.Empty(errors);
        Assert.Equal([-1f, 2.5f], script.Cuts.Select(c => c.At));
        Assert.Equal([new Vector2(300, 400), new Vector2(320, 420), new Vector2(340, 400)], script.Cuts[0].Points);
        Assert.Equal(0.25f, script.Cuts[0].Seconds);
        Assert.Equal((2, 0.2f), (script.Cuts[1].Line, script.Cuts[1].Seconds));
    }

    /// <summary>
    /// In turn: no "at", a position that is no number, no stroke, a stroke of one point, an unknown
    /// action and a negative duration.
    /// </summary>
    [Theory]
    [InlineData("stroke 1,2 3,4")]
    [InlineData("at x stroke 1,2 3,4")]
    [InlineData("at 1")]
    [InlineData("at 1 stroke 1,2")]
    [InlineData("at 1 tap 1,2")]
    [InlineData("at 1 stroke 1,2 3,4 over -1")]
    public void A_bad_line_is_reported_with_its_number_and_the_good_lines_are_kept(string bad)
    {
        var (script, errors) = CutScript.Parse($"at 0 stroke 1,2 3,4\n{bad}\n");
        Assert.Single(script.Cuts);
        Assert.StartsWith("line 2:", Assert.Single(errors));
    }

    [Fact]
    public void A_course_shifts_each_piece_by_where_it_lies_and_keeps_the_cuts_in_order()
    {
        var (piece, _) = CutScript.Parse("at -1 stroke 1,1 2,2\nat 3 stroke 1,1 2,2");
        // The second copy is shifted by 11, so its cuts at -1 and 3 land at 10 and 14. A negative
        // value sets a cut off before its piece's own place.
        var course = piece.At(0f).Then(piece, 11f);
        Assert.Equal([-1f, 3f, 10f, 14f], course.Cuts.Select(c => c.At));
    }

    [Fact]
    public void A_laid_course_plays_each_pieces_script_at_its_place_and_names_a_piece_without_one()
    {
        var (piece, _) = CutScript.Parse("at 1 stroke 1,1 2,2");
        var scripts = new Dictionary<string, CutScript.Loaded>
        {
            ["Phase01"] = new(piece, []),
            ["Phase02"] = new(piece, ["line 3: not 'at X stroke ...': at"]),
        };
        var problems = new List<string>();
        // Each cut at 1 moves by its piece's place: 1 + 3 = 4 and 1 + 14 = 15. Phase02 still plays
        // its readable cut although its error is passed on under the piece's name. Phase07 is
        // reported for want of a script, but PhaseSpace and Goal are not.
        var course = CutScript.Course(
            [("PhaseSpace", 0f), ("Phase01", 3f), ("PhaseSpace", 11f), ("Phase02", 14f), ("Phase07", 22f), ("Goal", 30f)],
            scripts,
            problems
        );
        Assert.Equal([4f, 15f], course.Cuts.Select(c => c.At));
        Assert.Equal(["Phase02: line 3: not 'at X stroke ...': at", "no script for the piece Phase07"], problems);
    }

    [Fact]
    public void A_missing_script_is_an_error_and_plays_nothing()
    {
        var (script, errors) = CutScript.Load("no/such/Phase99.cut");
        Assert.Empty(script.Cuts);
        Assert.Single(errors);
    }
}

public class PhaseRaceTests
{
    private static CutScript Phase01Script() => CutScript.Load(Path.Combine(CutScript.Folder, "Phase01.cut")).Script;

    [Fact]
    public void The_rivals_cuts_all_take_the_outcome_set_for_the_piece_and_the_users_script_cuts_through_the_real_input()
    {
        // With the rivals' cuts set to fail and the user's script playing, only rivals may die.
        var won = PhaseRace.Run("Phase01", Mode.Hard, Cutter.Type.Failure, Phase01Script(), 3);
        Assert.Equal(("Complete", 0), (won.Status, won.PlayerDeaths));
        Assert.True(won.RivalDeaths > 0);
        Assert.Empty(won.Problems);

        // The reverse: the rivals' cuts succeed and the empty script cuts nothing, so only the
        // player's side may die.
        var lost = PhaseRace.Run("Phase01", Mode.Hard, Cutter.Type.Success, CutScript.Empty, 3);
        Assert.Equal(("GameOver", 0), (lost.Status, lost.RivalDeaths));
        Assert.True(lost.PlayerDeaths > 0);
    }
}
