using System.Numerics;
using KestroContent.Stages.Kit;
using KestroContent.Versus.Racer;
using KestroGame.App.Game.Multiple;

namespace KestroContent.Stages.Pieces;

/// <summary>The race runner in a lane of its own: it runs onto spikes, comes back see-through, runs on and dances at the line.</summary>
internal static class RacerPiece
{
    [Stage("PieceRacer")]
    public static void Racer(StageKit s)
    {
        s.Floor(-3.2f, 3.2f);
        s.Spikes(-0.9f, width: 0.6f);
        var lane = s.Root.AddChild("Player1");
        lane.Add<SettingHolder>(h => h._ControllerType = ControllerType.Player);
        lane.Add<PieceRace>(r => r._FinishX = 1.8f);
        RacerTemplate.Place(lane, ControllerType.Player, new Vector3(-2.8f, 0f, 0f));
    }
}
