/*
 * Tests the demos that show one stage piece at a time. A demo supplies its own content for the
 * first stage's slot, and StagePlay then plays that stage as usual and reports the pieces used,
 * the status and any problems. The tests cover the pieces of several demos, the built-in sequence
 * of pictures for a demo without a script, and each script file in the demo folder.
 */
using Kestro.Playtest.Pieces;
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;

namespace Kestro.Playtest.Tests;

public class PieceDemoTests
{
    private static readonly PieceDemo.Slot First = PieceDemo.FirstStage();

    [Theory]
    [InlineData("Spikes", "Dead:Dead")]
    [InlineData("Weight", "Weight")]
    [InlineData("Bucket", "Bucket,Dead:Burn,WaterReceiver")]
    [InlineData("BlowAway", "BlowAway")]
    [InlineData("SpringPad", "Jumper")]
    [InlineData("Gunman", "Enemy,Gun")]
    [InlineData("Lures", "Lure:Decoy,Lure:Foods")]
    public void A_demo_plays_in_the_first_stages_place_and_is_known_by_its_pieces_alone(string name, string uses)
    {
        var demo = new PieceDemo(name);
        // A wait of 0.2 seconds is the whole script, as only the list of pieces matters. It is
        // compared in full and in order, so a piece left over from the stage itself would fail the
        // case.
        var outcome = StagePlay.Play(First.Stage, 1, _ => [new WaitStep(0, 0.2f)], 0f, null, new PlaySetup(demo.Content(First)));
        Assert.Equal(uses, string.Join(',', outcome.Uses));
        Assert.Empty(outcome.Problems);
    }

    /// <summary>
    /// Relies on Spikes having no .play file of its own, so that Script gives the built-in
    /// sequence.
    /// </summary>
    [Fact]
    public void Without_a_script_a_demo_is_pictured_at_rest_and_then_at_work_after_every_rope_is_cut()
    {
        var demo = new PieceDemo("Spikes");
        var errors = new List<string>();
        var shots = new List<string>();
        var setup = new PlaySetup(
            demo.Content(First),
            (s, name) => shots.Add(name + (s.Run.Log.Contains("GameStatus GameOver") ? " dead" : "")),
            GuideSeen: true
        );
        var outcome = StagePlay.Play(First.Stage, 1, demo.Script(errors), 0f, null, setup);
        Assert.Equal(["rest", "cut", "hit dead", "after dead"], shots);
        Assert.Equal("GameOver", outcome.Status);
        Assert.Empty(errors);
        Assert.Empty(outcome.Problems);
    }

    /// <summary>
    /// The cases come from the folder's files, so a new .play file is tested without a change here.
    /// </summary>
    public static TheoryData<string> Scripts() =>
        [.. Directory.GetFiles(PieceDemo.Folder, "*.play").Select(Path.GetFileNameWithoutExtension).OfType<string>()];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_piece_script_belongs_to_a_demo_reads_cleanly_and_takes_pictures(string name)
    {
        // A newly made demo is looked up in the list, so this needs demos that compare by value
        // and not by reference.
        Assert.Contains(new PieceDemo(name), PieceDemo.All());
        var (steps, errors) = ScriptParser.Parse(File.ReadAllText(Path.Combine(PieceDemo.Folder, name + ".play")));
        Assert.Empty(errors);
        Assert.Contains(steps, s => s is ShotStep);
    }
}
