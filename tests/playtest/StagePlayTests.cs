/*
 * Tests playing a whole stage by script, on one normal stage with two ropes. StagePlay builds the
 * stage, asks the callback for its steps and returns the status, the prisoner's doings, a hash and
 * any problems. One test cuts both ropes and expects an escape; the other only waits and checks
 * that a seed repeats.
 */
using Kestro.Playtest.Scripting;
using Kestro.Playtest.Stages;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Tests;

public class StagePlayTests
{
    private static readonly StageRef TwoRopes = new("normal", 2, GameMode.Normal, 2);

    [Fact]
    public void The_naive_hand_finds_a_stroke_across_each_rope_and_playing_them_frees_the_prisoner()
    {
        var found = 0;
        var outcome = StagePlay.Play(
            TwoRopes,
            3,
            s =>
            {
                // The strokes are worked out from the running stage inside the callback, because
                // the ropes exist only once it is built. The count is carried out to be checked
                // after the play.
                var strokes = StageBuild.NaiveStrokes(s.Run);
                found = strokes.Count;
                return strokes;
            },
            15f
        );
        Assert.Equal(2, found);
        Assert.Equal("Complete", outcome.Status);
        Assert.Equal([Doing.ThroughDoor], outcome.Doings);
        Assert.Empty(outcome.Problems);
    }

    [Fact]
    public void A_stage_left_alone_stays_in_play_and_one_seed_repeats_its_poses()
    {
        IReadOnlyList<ScriptStep> Idle(Trial _) => [new WaitStep(0, 3f)];
        var first = StagePlay.Play(TwoRopes, 5, Idle, 0f);
        var again = StagePlay.Play(TwoRopes, 5, Idle, 0f);
        Assert.Equal("Play", first.Status);
        // Both plays use seed 5 and the same wait of 3 seconds, so any difference in the hash
        // means that something besides the seed and the script steers the stage.
        Assert.Equal(first.Hash, again.Hash);
        Assert.Equal([Doing.Hanging], first.Doings);
        Assert.Empty(first.Problems);
    }
}
