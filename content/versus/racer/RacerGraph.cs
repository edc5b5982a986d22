using Kestro.Engine.Animation;
using KestroContent.Characters;
using C = KestroContent.Characters.FigureClips;

namespace KestroContent.Versus.Racer;

/// <summary>
/// The racer's graph, on the figure's parameters: it starts on its feet and runs at "MoveSpeed", falls, lands and
/// jumps, goes limp while "Dead", and at the race's end sulks on "Lose" or dances the number in "MoveSpeed" on "Win".
/// </summary>
internal static class RacerGraph
{
    public static readonly AnimatorGraph Graph = Build();

    private static AnimatorGraph Build()
    {
        var g = FigureGraph.Declared();
        var body = g.Layer("Base");
        var move = body.State(
            "Move",
            new Blend1D("MoveSpeed", (0f, C.Idle), (RacerClips.JogSpeed, RacerClips.Jog), (RacerClips.RunSpeed, RacerClips.Run))
        );
        var fall = body.State("Fall", C.Fall);
        var land = body.State("Land", C.Land);
        var jump = body.State("Jump", C.Jump);
        var dead = body.State("Dead", C.Dead);
        var lose = body.State("Lose", C.Sulk);
        body.StartIn(move);

        // Death overrules everything, so it is heard first; a respawn stands the racer up running.
        body.FromAnyState(dead, 0.08f).If("Dead");
        dead.To(move, 0.15f).IfNot("Dead").If("Grounded");
        move.To(fall, 0.2f).IfNot("Grounded");
        fall.To(land, 0.05f).If("Grounded");
        land.To(move, 0.1f).AfterExitTime(0.6f);
        body.FromAnyState(jump, 0.08f).If("Jump");
        jump.To(land, 0.05f).If("Grounded").AfterExitTime(0.6f);
        jump.To(fall, 0.2f).IfNot("Grounded").AfterExitTime(1f);
        body.FromAnyState(lose, 0.3f).If("Lose");
        // "MoveSpeed" after "Win" is the number of the dance, taken by its nearest whole number.
        var dances = RacerClips.Dances;
        for (var i = 0; i < dances.Length; i++)
        {
            var to = body.FromAnyState(body.State("Win" + i, dances[i]), 0.2f).If("Win");
            if (i > 0)
                to.Greater("MoveSpeed", i - 0.5f);
            if (i < dances.Length - 1)
                to.Less("MoveSpeed", i + 0.5f);
        }
        return g;
    }
}
