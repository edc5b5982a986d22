/*
 * Builds small demo stages that share one scene and differ in the trap added to it. The stage
 * methods first call Walk, which lays the floor, the door and a hanging prisoner, and then place
 * their trap by coordinates. Nothing is kept between calls, so a change in Walk moves the scene
 * under all of these traps.
 */
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>One trap each, with a prisoner cut down to walk into it: the pictures of every piece at rest and at work.</summary>
internal static class TrapPieces
{
    /// <summary>
    /// The prisoner hangs at x = -1.6 and the door stands at 2.4, so a trap placed between them,
    /// such as at 0.3, lies on his way.
    /// </summary>
    private static void Walk(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        s.Prisoner(-1.6f, 1.6f).HangFrom(-1.6f, 4.2f);
    }

    [Stage("PieceGuillotine")]
    public static void Guillotine(StageKit s)
    {
        Walk(s);
        s.Guillotine(0.4f);
    }

    [Stage("PieceGuillotineHung")]
    public static void GuillotineHung(StageKit s)
    {
        Walk(s);
        // The ropes hang from 0 and 1, half a unit to either side of the blade's x of 0.5.
        s.HungGuillotine(0.5f, 1.4f).HangFrom(0f, 5.2f).HangFrom(1f, 5.2f);
    }

    [Stage("PieceSwordBox")]
    public static void SwordBox(StageKit s)
    {
        Walk(s);
        s.SwordBox(2.6f, facingLeft: true);
    }

    [Stage("PieceSnapTrap")]
    public static void SnapTrap(StageKit s)
    {
        Walk(s);
        s.SnapTrap(0.3f);
    }

    [Stage("PieceSteelTrap")]
    public static void SteelTrap(StageKit s)
    {
        Walk(s);
        s.SteelTrap(0.3f);
    }

    [Stage("PieceSpikedBall")]
    public static void SpikedBall(StageKit s)
    {
        Walk(s);
        s.SpikedBall(0.4f, 1.3f).HangFrom(0.4f, 4.2f);
    }

    [Stage("PieceCannon")]
    public static void Cannon(StageKit s)
    {
        Walk(s);
        s.Cannon(-2.6f);
    }

    [Stage("PieceWindmill")]
    public static void Windmill(StageKit s)
    {
        Walk(s);
        s.Windmill(0.6f);
    }

    [Stage("PieceBlowAway")]
    public static void BlowAway(StageKit s)
    {
        Walk(s);
        s.BlowAway(0.3f);
    }
}
