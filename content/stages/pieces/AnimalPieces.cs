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

    /// <summary>A bear beside the prisoner's drop and meat lying beyond it: the bear goes off to eat and leaves him be.</summary>
    [Stage("PieceFood")]
    public static void Food(StageKit s)
    {
        s.Floor(-2.2f, 3.4f);
        s.Door(-1.8f);
        s.Bear(0.6f);
        s.Food(3f);
        // Hung above the bear's line of sight, so that it goes for the meat and not for him.
        s.Prisoner(-0.2f, 2.4f).HangFrom(-0.2f, 4.6f);
    }

    /// <summary>A gunman and a sack of gold hung beside him: dropped, he walks over to it, gun still in hand.</summary>
    [Stage("PieceDecoy")]
    public static void Decoy(StageKit s)
    {
        s.Floor(-2.2f, 3.4f);
        s.Gunman(0f);
        s.Decoy(2.6f, 2.2f).HangFrom(2.6f, 4.2f);
    }

    /// <summary>A gangster walks up to his post, right at a crocodile's jaws, and is bitten; his shots fly over its low back.</summary>
    [Stage("PieceCrocodileBite")]
    public static void CrocodileBite(StageKit s)
    {
        s.Floor(-2.4f, 2.6f);
        s.Crocodile(-1.2f, facing: Facing.Right);
        s.Gunman(2.1f, facing: Facing.Left);
        s.Guard(2.1f, -0.3f);
    }
}
