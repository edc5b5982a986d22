using Kestro.Engine;
using Kestro.Engine.Platform;
using Kestro.Playtest.Journey;
using Kestro.Playtest.Screens;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace Kestro.Playtest.Monkey;

/// <summary>
/// A long-time player's save: most normal stages cleared, coins, half the skins owned, the cat and versus modes
/// open with some races won. Written by one sitting through the game's own save, as play would leave it.
/// </summary>
public static class AdvancedSave
{
    public const int Coins = 4321;

    public static void Write(string folder, int seed, ManualWallClock clock, ContentCatalog content)
    {
        using var sitting = new Sitting(folder, seed, clock, content);
        sitting.Frames(30);
        using var scope = sitting.Run.Enter();
        var save = SaveManager.Instance!;
        var game = save.Game;
        var system = DataTables.Load<DataSystem>("DataSystem");
        var order = DataTables.Load<DataStage>("DataStage").Order;
        // Past the versus mode's opening, a few stages short of the first round's end.
        var cleared = Math.Clamp(order.Count - 3 - seed % 5, system.UnlockMultiple, order.Count - 1);
        game.Stages =
        [
            .. order
                .Take(cleared)
                .Select(row => new SaveManager.StageData
                {
                    StageNo = row.StageNo,
                    IsClear = true,
                    IsEnter = true,
                    Round = 1,
                }),
        ];
        game.PlayingStageNo = order[cleared].StageNo;
        game.StageDisplayNo = cleared + 1;
        game.Unlock.Cat = game.Unlock.Multiple = true;
        game.CatStageNo = 1 + seed % 3;
        game.CurrentStageIndex = game.CatStageNo;
        game.Coin = Coins + seed;
        var skins = DataTables.Load<DataAvatar>("DataAvatar").Skins ?? [];
        foreach (var skin in skins.Where((_, i) => i % 2 == seed % 2))
            save.GetAvatarData(skin.No).Status = SaveManager.SkinData.StatusType.Unlock;
        var rules = DataTables.Load<DataMultipleSystem>("DataMultipleSystem");
        game.Multiple.Name = "Monkey";
        game.Multiple.WinCount = rules.UnlockWinNumLv2 + seed % 3;
        game.Multiple.PlayCount = game.Multiple.WinCount + 4;
        SeenBefore.Guides(sitting.Run);
        save.Save();
    }
}
