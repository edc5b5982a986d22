using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>Loose things a rope lets go of, each showing the word that changes how it moves once free.</summary>
internal static class LoosePieces
{
    [Stage("PiecePlank")]
    public static void Plank(StageKit s)
    {
        s.Floor(-3f, -0.7f);
        s.Floor(0.7f, 3f);
        s.Door(2.4f);
        s.Prisoner(-2f, 2.4f).HangFrom(-2f, 4.6f);
        // Kept level from the first cut on, the plank swings out over the gap and lands across it.
        var (left, right) = s.Plank(1.9f, 2.9f, 2f);
        left.HangFrom(0f, 5.2f).RetunedAtCut(freezeTurning: true, lastCutOnly: false);
        right.HangFrom(2.8f, 5f);
    }

    [Stage("PieceSpear")]
    public static void Spear(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(-2.4f);
        s.Tiger(1.9f, facing: Facing.Left);
        s.Prisoner(-1.2f, 2.4f).HangFrom(-1.2f, 4.8f);
        // Let go at the top of its swing, the spear flies point first into the tiger.
        s.Spear(0.2f, 2.6f).HangFrom(-0.6f, 4.8f).HangFrom(1f, 4.8f).FliesPointFirst();
    }
}
