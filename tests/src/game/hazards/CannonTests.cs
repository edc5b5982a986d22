/*
 * Tests when a cannon fires: at once on a target in sight, then every half second, and not while
 * the target is hidden, out of range or the cannon is switched off. Build gives it a shell
 * template that only notes the frame number, so the list of shots shows both how many there were
 * and when.
 */
using System.Numerics;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Game.Hazards;

public sealed class CannonTests
{
    /// <summary>A cannon at the origin facing right, whose shells are only counted, with the frames it fired in.</summary>
    private static (Cannon Cannon, List<int> Shots) Build(KitStage stage)
    {
        var shots = new List<int>();
        // The callback runs each time the cannon creates a shell.
        var shell = new Template("Test/CountedShell", _ => shots.Add(Runtime.Current.Time.FrameCount));
        var o = stage.Run.Create("Cannon");
        KestroContent.Props.Hazards.Cannons.Build(o, shell);
        return (o.Get<Cannon>()!, shots);
    }

    [Fact]
    public void A_target_in_sight_from_the_start_is_shot_at_once_and_then_every_half_second()
    {
        using var stage = new KitStage(_ => { });
        Victim.Place(stage, new Vector3(3f, 0f, 0f));
        var (cannon, shots) = Build(stage);
        var start = stage.Run.Runtime.Time.FrameCount;
        stage.Run.StepSeconds(1.2f);
        Assert.Equal(3, shots.Count);
        Assert.True(shots[0] - start <= 2, $"first shot {shots[0] - start} frames in");
        // Half a second is 30 frames at 60 a second, with one more allowed for rounding. Shots
        // near 0, 0.5 and 1 second make three within 1.2.
        Assert.All(shots.Zip(shots.Skip(1)), p => Assert.InRange(p.Second - p.First, 30, 31));
        Assert.True(cannon._Muzzle!.Position.X > 0.5f);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_wall_hides_the_target_until_it_steps_into_the_clear_and_the_shot_comes_that_frame()
    {
        using var stage = new KitStage(s => s.Wall(1.5f, top: 2f));
        var victim = Victim.Place(stage, new Vector3(3f, 0f, 0f));
        var (_, shots) = Build(stage);
        stage.Run.StepSeconds(1f);
        Assert.Empty(shots);

        // At x = 1 the victim stands on the cannon's side of the wall at 1.5.
        victim.Owner.Position = new Vector3(1f, 0f, 0f);
        stage.Run.Step();
        Assert.Equal([stage.Run.Runtime.Time.FrameCount], shots);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void Out_of_range_or_switched_off_it_holds_its_fire()
    {
        using var stage = new KitStage(_ => { });
        var victim = Victim.Place(stage, new Vector3(12f, 0f, 0f));
        var (cannon, shots) = Build(stage);
        stage.Run.StepSeconds(0.5f);
        Assert.Empty(shots);

        // Switched off before the victim comes into range, so that no shot can slip in between.
        cannon.Enabled = false;
        victim.Owner.Position = new Vector3(3f, 0f, 0f);
        stage.Run.StepSeconds(0.5f);
        Assert.Empty(shots);
    }
}
