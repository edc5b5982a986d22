using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>The lures and the special animals, each at rest and at work.</summary>
internal static class AnimalPieces
{
    /// <summary>A joint of meat and a sack of gold hung over the floor, and one of each lying on it.</summary>
    [Stage("PieceLures")]
    public static void Lures(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Food(-1.8f);
        s.Decoy(1.8f);
        s.Food(-0.6f, 2f).HangFrom(-0.6f, 4f);
        s.Decoy(0.6f, 2f).HangFrom(0.6f, 4f);
    }
}
