using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>What a rope can do besides hold, each with a prisoner whose cut shows it at work.</summary>
internal static class RopePieces
{
    [Stage("PiecePuller")]
    public static void Puller(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        s.Prisoner(1.2f, 1.6f).HangFrom(1.2f, 4.6f);
        // The weight keeps swinging on its own; it is cut once it swings clear of the prisoner.
        s.Weight(-1.2f, 2f).HangFrom(-1.2f, 4.6f).Pulling(power: 60f);
    }

    [Stage("PieceTrapdoor")]
    public static void Trapdoor(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        var trapdoor = s.Floor(-2.2f, -0.6f, 1.6f);
        s.Prisoner(-1.4f, 2.6f).HangFrom(-1.4f, 4.8f).SwitchesOffAtCut(trapdoor, delaySec: 0.8f);
    }

    [Stage("PieceBridge")]
    public static void Bridge(StageKit s)
    {
        s.Floor(-3f, -0.8f);
        s.Floor(0.8f, 3f);
        s.Floor(-0.8f, 0.8f, -1.4f);
        s.Spikes(0f, 1.6f, -1.4f);
        var bridge = s.Floor(-0.8f, 0.8f);
        s.Door(2.4f);
        s.Prisoner(0f, 1.8f).HangFrom(0f, 4.6f).SwitchesOnAtCut(bridge);
    }

    [Stage("PieceParts")]
    public static void Parts(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        var ledge = s.Floor(-2.4f, -0.4f, 1.6f);
        var weight = s.Weight(-1.4f, 2.6f).HangFrom(-1.4f, 4.8f);
        weight.PartsAtCut(weight.Object, ledge);
        s.Prisoner(1.2f, 1.6f).HangFrom(1.2f, 4.6f);
    }

    [Stage("PieceIgnore")]
    public static void Ignore(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        var wall = s.Wall(0f, 0f, 3.2f);
        // Let go on one side, the weight swings through the wall instead of knocking on it.
        var weight = s.Weight(-1f, 2.2f).HangFrom(-1.8f, 4.6f).HangFrom(0f, 4.6f);
        weight.IgnoresAtCut(weight.Object, wall);
        s.Prisoner(1.4f, 1.6f).HangFrom(1.4f, 4.6f);
    }

    [Stage("PieceLayer")]
    public static void Layer(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        // Once both ropes are cut the weight drops through the prisoner below without touching them.
        s.Weight(0f, 3.2f).HangFrom(-0.8f, 4.8f).HangFrom(0.8f, 4.8f).LayerAtLastCut(KestroGame.App.Layer.IgnoreHuman);
        s.Prisoner(-1.6f, 1.6f).HangFrom(-1.6f, 4.6f);
    }

    [Stage("PieceRelay")]
    public static void Relay(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        var saw = s.HungSaw(0.6f, 1.6f, 1.2f, 1.6f, lap: 4f).HangFrom(0f, 4.4f);
        // The weight's cut is news for the saw, which sets off along its rail as if its own rope were cut.
        s.Weight(-1.8f, 2.6f).HangFrom(-1.8f, 4.8f).TellsAtCut(saw.Object);
        s.Prisoner(-1f, 1.6f).HangFrom(-1f, 4.6f);
    }

    [Stage("PieceWakeUp")]
    public static void WakeUp(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        var trapdoor = s.Floor(-0.6f, 0.6f, 2.4f);
        var weight = s.Weight(0f, 2.8f);
        s.Prisoner(-1.6f, 1.6f).HangFrom(-1.6f, 4.6f).SwitchesOffAtCut(trapdoor).WakesAtCut(weight.Object);
    }

    [Stage("PieceVanish")]
    public static void Vanish(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        var spikes = s.Spikes(0.4f, 1.4f);
        var weight = s.Weight(-1.8f, 2.4f).HangFrom(-1.8f, 4.8f);
        // The spikes fold away at the weight's cut, and the prisoner walks over where they were.
        spikes.VanishesAtCut(weight.LastRope);
        s.Prisoner(-0.8f, 1.6f).HangFrom(-0.8f, 4.6f);
    }

    [Stage("PieceCrane")]
    public static void Crane(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Door(2.4f);
        var weight = s.Weight(-1.2f, 2.4f).HangFrom(-0.6f, 4.8f);
        // The prisoner's rope hangs from the body the weight's rope hangs from.
        s.Prisoner(0.6f, 1.6f).HangFromCrane(-0.6f, 4.8f, weight.LastRope);
    }
}
