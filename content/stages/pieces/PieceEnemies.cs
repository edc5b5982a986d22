using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Collision;

namespace KestroContent.Stages.Pieces;

/// <summary>
/// One small diorama for each enemy: it stands on a floor with a door behind it, and a prisoner cut down in front of
/// it walks toward the door and into its attack. And a line-up of them all.
/// </summary>
internal static class PieceEnemies
{
    /// <summary>
    /// Every kind side by side, each hidden from the others' sight so that they stand still to be looked at: the
    /// gangsters in each of their ways of fighting on a ledge above, the animals on the ground below.
    /// </summary>
    [Stage("PieceEnemies")]
    public static void LineUp(StageKit stage)
    {
        stage.Floor(from: -3.3f, to: 3.3f);
        // The ledge casts no shadow, so that the animals under it stand in the sun.
        foreach (var r in stage.Floor(from: -3.1f, to: 3.1f, y: 3.4f).GetAllInChildren<MeshRenderer>())
            r.CastShadows = false;
        SceneObject[] all =
        [
            stage.Gunman(x: -2.5f, y: 3.4f),
            stage.KnifeThrower(x: -1.3f, y: 3.4f),
            stage.Bomber(x: -0.1f, y: 3.4f),
            stage.Rocketeer(x: 1.1f, y: 3.4f),
            stage.BoardRider(x: 2.4f, y: 3.4f),
            stage.Gorilla(x: -2.6f),
            stage.Bear(x: -1.35f),
            stage.Dog(x: -0.15f, facing: Facing.Left),
            stage.Tiger(x: 1.2f, facing: Facing.Left),
            stage.Crocodile(x: 2.65f),
        ];
        foreach (var enemy in all)
            enemy.Add<InvisibleFromAttacker>();
    }

    [Stage("PieceGunman")]
    public static void Gunman(StageKit s) => Duel(s, k => k.Gunman(0f));

    [Stage("PieceKnifeThrower")]
    public static void KnifeThrower(StageKit s) => Duel(s, k => k.KnifeThrower(0f));

    [Stage("PieceBomber")]
    public static void Bomber(StageKit s) => Duel(s, k => k.Bomber(0f));

    [Stage("PieceRocketeer")]
    public static void Rocketeer(StageKit s) => Duel(s, k => k.Rocketeer(0f));

    /// <summary>The board holds only above height 0, so this duel stands on a raised ground.</summary>
    [Stage("PieceBoardRider")]
    public static void BoardRider(StageKit s) => Duel(s, k => k.BoardRider(0f, y: Raised), y: Raised);

    private const float Raised = 0.4f;

    [Stage("PieceBear")]
    public static void Bear(StageKit s) => Duel(s, k => k.Bear(0f));

    [Stage("PieceDog")]
    public static void Dog(StageKit s) => Duel(s, k => k.Dog(0f, facing: Facing.Right));

    [Stage("PieceTiger")]
    public static void Tiger(StageKit s) => Duel(s, k => k.Tiger(0f, facing: Facing.Right));

    [Stage("PieceCrocodile")]
    public static void Crocodile(StageKit s) => Duel(s, k => k.Crocodile(-0.2f, facing: Facing.Right));

    /// <summary>A gorilla hanging by its hands beside the prisoner, looking his way; cut, both come down.</summary>
    [Stage("PieceGorilla")]
    public static void Gorilla(StageKit s)
    {
        s.Floor(-2.2f, 2.2f);
        s.Door(-1.8f);
        s.HangingGorilla(-0.2f, 1.2f, Facing.Right).HangFrom(-0.2f, 4f);
        s.Prisoner(1.2f, 1.8f).HangFrom(1.2f, 4f);
    }

    private static void Duel(StageKit s, Func<StageKit, SceneObject> enemy, float y = 0f)
    {
        s.Floor(-2.2f, 2.2f, y);
        s.Door(-1.8f, y);
        enemy(s);
        // Hung above the enemy's line of sight, so that it stands at rest until the prisoner comes down.
        s.Prisoner(1.3f, 2.4f + y).HangFrom(1.3f, 4.6f + y);
    }
}
