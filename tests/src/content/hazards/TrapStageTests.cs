/*
 * Sends the prisoner past one trap at a time and checks whether he dies or gets through the door.
 * Walk wraps a trap in the common stage, and Cases pairs such a stage with its expected end. The
 * test lets the ropes hang for half a second, cuts them through CutThePrisonerDown and plays for
 * up to fifteen seconds. The side the door is on sets his direction, so several traps appear
 * twice: once in his way and once behind him.
 */
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using KestroGame.Tests.Content.Stages;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Content.Hazards;

/// <summary>Small stages on the real physics: the prisoner is cut down and walks on past the trap, or does not.</summary>
public sealed class TrapStageTests
{
    /// <summary>A floor, the prisoner hung at -1.5 and a door at <paramref name="door"/>.</summary>
    private static Action<StageKit> Walk(float door, Action<StageKit> trap) =>
        s =>
        {
            s.Floor(-3.5f, 3.5f);
            s.Door(door);
            // From -1.5 a door at 2.5 leads him over a trap near 0.3 or 0.6, while a door at -3
            // leads him away from it.
            s.Prisoner(-1.5f, 1.5f).HangFrom(-1.5f, 4f);
            trap(s);
        };

    /// <summary>
    /// The first string is more than a label: the test cuts every rope when it contains "with the
    /// ropes", so rewording a name can change what the case does.
    /// </summary>
    public static TheoryData<string, Action<StageKit>, GameStatus> Cases =>
        new()
        {
            { "walks under a standing guillotine", Walk(2.5f, s => s.Guillotine(0.5f)), GameStatus.GameOver },
            { "turns away from the guillotine", Walk(-3f, s => s.Guillotine(0.5f)), GameStatus.Complete },
            {
                "walks into a hung guillotine fallen with the ropes",
                Walk(2.5f, s => s.HungGuillotine(0.6f, 1.2f).HangFrom(0.6f, 5f)),
                GameStatus.GameOver
            },
            {
                "walks away from a hung guillotine fallen with the ropes",
                Walk(-3f, s => s.HungGuillotine(0.6f, 1.2f).HangFrom(0.6f, 5f)),
                GameStatus.Complete
            },
            { "walks before a sword box", Walk(2f, s => s.SwordBox(3f, facingLeft: true)), GameStatus.GameOver },
            { "walks away from a sword box", Walk(-3f, s => s.SwordBox(3f, facingLeft: true)), GameStatus.Complete },
            { "a sword box behind its own back", Walk(2f, s => s.SwordBox(3f)), GameStatus.Complete },
            {
                "a sword box spent on a dog lets the prisoner by",
                Walk(
                    2f,
                    s =>
                    {
                        s.SwordBox(3f, facingLeft: true);
                        // Stands between the prisoner's start at -1.5 and the box at 3, within the
                        // box's view, so the box strikes it first.
                        s.Dog(1.2f);
                    }
                ),
                GameStatus.Complete
            },
            { "steps on a snapping trap", Walk(2.5f, s => s.SnapTrap(0.3f)), GameStatus.GameOver },
            { "turns away from a snapping trap", Walk(-3f, s => s.SnapTrap(0.3f)), GameStatus.Complete },
            { "steps into a steel trap", Walk(2.5f, s => s.SteelTrap(0.3f)), GameStatus.GameOver },
            { "turns away from a steel trap", Walk(-3f, s => s.SteelTrap(0.3f)), GameStatus.Complete },
            {
                "a steel trap spent on a dog lets the prisoner by",
                Walk(
                    2.5f,
                    s =>
                    {
                        s.SteelTrap(0.3f);
                        // Shares the trap's x, so the jaws go off on the dog before the prisoner
                        // has walked the 1.8 units to them.
                        s.Dog(0.3f, 0.3f);
                    }
                ),
                GameStatus.Complete
            },
            { "walks into a hanging spiked ball", Walk(2.5f, s => s.SpikedBall(0.3f, 1.2f).HangFrom(0.3f, 4.5f)), GameStatus.GameOver },
            { "walks under a spiked ball hung high", Walk(2.5f, s => s.SpikedBall(0.3f, 2.2f).HangFrom(0.3f, 4.5f)), GameStatus.Complete },
            {
                "the spiked ball falls with the ropes",
                Walk(2.5f, s => s.SpikedBall(-1.5f, 3.2f).HangFrom(-1.5f, 4.5f)),
                GameStatus.GameOver
            },
            { "walks in front of a cannon", Walk(2.5f, s => s.Cannon(-3f)), GameStatus.GameOver },
            { "walks behind the cannon's back", Walk(2f, s => s.Cannon(3f)), GameStatus.Complete },
            {
                "a wall shields the cannon's line",
                Walk(
                    2.5f,
                    s =>
                    {
                        s.Cannon(-3f);
                        // Between the cannon at -3 and the prisoner at -1.5, and behind his back
                        // as he walks right, so it blocks the shot but not his way.
                        s.Wall(-2.2f, top: 2f);
                    }
                ),
                GameStatus.Complete
            },
            { "walks into a windmill", Walk(2.5f, s => s.Windmill(0.6f)), GameStatus.GameOver },
            {
                "a windmill of the prisoner's own kind",
                Walk(2.5f, s => s.Windmill(0.6f).GetInChildren<Attacker>()!.OwnerId = Identifier.Human),
                GameStatus.Complete
            },
            { "steps over a blower", Walk(2.5f, s => s.BlowAway(0.3f)), GameStatus.GameOver },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_prisoner_dies_at_the_trap_or_reaches_the_door(string why, Action<StageKit> build, GameStatus expected)
    {
        using var stage = new KitStage(build);
        stage.Run.StepSeconds(0.5f);
        // Traps with ropes of their own, such as the hanging spiked ball, stay up unless the case
        // name asks for them to fall too.
        CutThePrisonerDown(stage, why.Contains("with the ropes"));
        // Compared inside Assert.True so that the message can give the case name and the status
        // reached.
        Assert.True(stage.PlayFor(15f) == expected, $"{why}: {stage.Controller._StatusStream.Value}");
        stage.Run.AssertNoFaults();
    }

    /// <summary>Cuts the prisoner's ropes, or every rope of the stage.</summary>
    private static void CutThePrisonerDown(KitStage stage, bool everyRope)
    {
        // A rope counts as the prisoner's when the object at its _PostJoint carries a Provider. A
        // rope without that joint is cut only when everyRope is set.
        foreach (var rope in stage.Root.GetAllInChildren<RopeComponent>())
            if (everyRope || rope._PostJoint?.Get<Provider>() is not null)
            {
                var links = rope.Owner.GetAllInChildren<RopeChain>();
                // Hits the middle link, index 4 of 9 for example. The rope must have links, since
                // index 0 of an empty list throws.
                links[links.Count / 2].OnHit(new KestroGame.App.Game.Rope.HitParam());
            }
    }
}
