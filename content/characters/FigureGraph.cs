using Kestro.Engine.Animation;
using C = KestroContent.Characters.FigureClips;

namespace KestroContent.Characters;

/// <summary>
/// The animation graph of a figure: every parameter the character, reward, portrait and race rules write, and a
/// state for each. It starts hanging; the "Caught" number picks the calm or the wriggling fidget.
/// </summary>
internal static class FigureGraph
{
    public static AnimatorGraph Build(AnimationClip? tail = null, bool caged = false)
    {
        var g = Declared();

        var body = g.Layer("Base");
        // A cat hangs in its cage, sitting and shaking the bars, harder when it wriggles.
        var hang = body.State("Hang", caged ? C.Caged : C.HangCalm);
        var wriggle = caged ? body.State("HangWriggle", C.Caged).WithSpeed(2.2f) : body.State("HangWriggle", C.HangWriggle);
        var fall = body.State("Fall", C.Fall);
        var land = body.State("Land", C.Land);
        var move = body.State("Move", new Blend1D("MoveSpeed", (0f, C.Idle), (2f, C.Walk)));
        var jump = body.State("Jump", C.Jump);
        var dead = body.State("Dead", C.Dead);
        var complete = body.State("Complete", C.Cheer);
        var reward = body.State("Reward", PoseClips.Present);
        var cage = body.State("Cage", C.Caged);
        var win = body.State("Win", C.Cheer);
        var lose = body.State("Lose", C.Sulk);
        body.StartIn(hang);

        // Death overrules everything, so it is heard first.
        body.FromAnyState(dead, 0.08f).If("Dead");
        hang.To(wriggle, 0.25f).Equal("Caught", 1);
        wriggle.To(hang, 0.3f).Equal("Caught", 0);
        hang.To(fall, 0.1f).If("Release");
        wriggle.To(fall, 0.1f).If("Release");
        fall.To(land, 0.05f).If("Grounded");
        land.To(move, 0.15f).AfterExitTime(1f);
        move.To(fall, 0.2f).IfNot("Grounded");
        body.FromAnyState(jump, 0.08f).If("Jump");
        jump.To(land, 0.05f).If("Grounded").AfterExitTime(0.6f);
        jump.To(fall, 0.2f).IfNot("Grounded").AfterExitTime(1f);
        body.FromAnyState(complete, 0.2f).If("Complete");
        body.FromAnyState(reward, 0.2f).If("Reward");
        // "MoveSpeed" picks the dance by its nearest whole number.
        for (var i = 0; i < PoseClips.Dances.Length; i++)
        {
            var to = body.FromAnyState(body.State("Dance" + i, PoseClips.Dances[i]), 0.2f).If("RewardDance");
            if (i > 0)
                to.Greater("MoveSpeed", i - 0.5f);
            if (i < PoseClips.Dances.Length - 1)
                to.Less("MoveSpeed", i + 0.5f);
        }
        body.FromAnyState(cage, 0.1f).If("Cage");
        cage.To(reward, 0.2f).If("Action");
        body.FromAnyState(win, 0.2f).If("Win");
        body.FromAnyState(lose, 0.3f).If("Lose");

        // A start at the first release, over whatever the body plays.
        var startle = g.Layer("Startle");
        var still = startle.State("Still");
        var flinch = startle.State("Flinch", C.Flinch);
        still.To(flinch).If("Release2");
        flinch.To(still, 0.1f).AfterExitTime(1f);

        if (tail is not null)
            g.Layer("Tail").State("Wag", tail);
        return g;
    }

    /// <summary>A graph with every parameter the rules write and no layers yet.</summary>
    public static AnimatorGraph Declared() =>
        new AnimatorGraph()
            .Int("Caught")
            .Trigger("Release")
            .Trigger("Release2")
            .Bool("Grounded")
            .Float("MoveSpeed")
            .Bool("Dead")
            .Trigger("Complete")
            .Trigger("Jump")
            .Trigger("Reward")
            .Trigger("RewardDance")
            .Trigger("Cage")
            .Trigger("Action")
            .Trigger("Win")
            .Trigger("Lose");

    /// <summary>The portrait rig's graph: "Blend" 0 is the player's pose, 1 the rival's.</summary>
    public static AnimatorGraph Portrait()
    {
        var g = new AnimatorGraph().Float("Blend");
        var layer = g.Layer("Base");
        layer.StartIn(layer.State("Portrait", new Blend1D("Blend", (0f, PoseClips.PortraitPlayer), (1f, PoseClips.PortraitRival))));
        return g;
    }
}
