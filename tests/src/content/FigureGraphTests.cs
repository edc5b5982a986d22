/*
 * Feeds parameters to animation graphs without any game rules and reads the result. The first
 * theory plays a short script of writes on the default figure and compares the state it ends in;
 * the second swaps in the portrait graph and measures how far the pelvis turns.
 */
using Kestro.Engine.Animation;
using KestroContent.Characters;

namespace KestroGame.Tests.Content;

/// <summary>The human's animation graph, driven by its parameters alone, as the character, reward and race rules drive it.</summary>
public sealed class FigureGraphTests
{
    [Theory]
    [InlineData("Caught=1", "HangWriggle")]
    [InlineData("Release", "Fall")]
    [InlineData("Release Grounded", "Move")]
    [InlineData("Release Grounded MoveSpeed=2", "Move")]
    [InlineData("Jump", "Jump")]
    [InlineData("Complete", "Complete")]
    [InlineData("Reward", "Reward")]
    [InlineData("RewardDance", "Dance0")]
    [InlineData("MoveSpeed=1 RewardDance", "Dance1")]
    [InlineData("MoveSpeed=2 RewardDance", "Dance2")]
    [InlineData("MoveSpeed=3 RewardDance", "Dance3")]
    [InlineData("MoveSpeed=3 RewardDance MoveSpeed=0 RewardDance", "Dance0")]
    [InlineData("Cage", "Cage")]
    [InlineData("Cage Action", "Reward")]
    [InlineData("Win", "Win")]
    [InlineData("Lose", "Lose")]
    [InlineData("Dead", "Dead")]
    [InlineData("Complete Dead", "Dead")]
    public void Parameters_lead_to_their_states(string writes, string state)
    {
        using var run = new TestRun();
        var model = Skins.Model(Wardrobe.Default).Instantiate(run.Create("Holder"));
        var anim = model.GetInChildren<AnimationController>()!;
        run.Step(2);
        // Each script starts from the hanging pose, so the rows describe the way out of Hang.
        Assert.Equal("Hang", anim.GetCurrentStateInfo().Name);

        // Writes run from left to right: "Cage Action" first enters the cage state and then
        // triggers the action from there.
        foreach (var write in writes.Split(' '))
        {
            var parts = write.Split('=');
            var name = parts[0];
            // The graph itself tells the type of a parameter. A bool is set to true whatever
            // follows its name, while an int or a float needs "=value", as parts[1] is read.
            switch (anim.Graph!.Parameters.First(p => p.Name == name).Type)
            {
                case ParameterType.Trigger:
                    anim.SetTrigger(name);
                    break;
                case ParameterType.Bool:
                    anim.SetBool(name, true);
                    break;
                case ParameterType.Int:
                    anim.SetInt(name, int.Parse(parts[1]));
                    break;
                default:
                    anim.SetFloat(name, float.Parse(parts[1]));
                    break;
            }
            // Time for the transition to end before the next write, which may depend on the state
            // reached.
            run.StepSeconds(0.6f);
        }

        Assert.Equal(state, anim.GetCurrentStateInfo().Name);
    }

    [Theory]
    [InlineData(0f, "PortraitPlayer")]
    [InlineData(1f, "PortraitRival")]
    public void The_portrait_graph_turns_the_figure_by_blend(float blend, string pose)
    {
        using var run = new TestRun();
        var model = Skins.Model(Wardrobe.Default).Instantiate(run.Create("Holder"));
        var anim = model.GetInChildren<AnimationController>()!;
        anim.Graph = Skins.PortraitGraph;
        anim.SetFloat("Blend", blend);
        run.Step(3);

        // The pelvis turns toward the other lane: right for the player, left for the rival.
        var yaw = model.Find("Pelvis")!.LocalEulerAngles.Y;
        var expected = pose == "PortraitPlayer" ? -25f : 25f;
        Assert.InRange(NormalDegrees(yaw), expected - 3f, expected + 3f);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to, but not including, 180. For 335: 335 + 540 =
    /// 875, the remainder by 360 is 155, and less 180 that is -25. Without it a left or right turn
    /// reported as 335 would miss the range around -25.
    /// </summary>
    private static float NormalDegrees(float a) => ((a % 360f) + 540f) % 360f - 180f;
}
