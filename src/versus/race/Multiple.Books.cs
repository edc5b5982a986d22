using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroGame.App.Scene;

public sealed partial class Multiple
{
    /// <summary>The play counts on a difficulty that are reported.</summary>
    private static readonly int[] ReportedPlays = [1, 10, 50];

    /// <summary>
    /// Counts the finished race, a win also as a win; every finished race, lost or won, counts toward the next level.
    /// </summary>
    private void Book(SaveManager.MultipleData record, SaveManager.MultipleModeData mode, GameStatus result)
    {
        record.PlayCount++;
        mode.PlayCount++;
        mode.LvCount++;
        if (result == GameStatus.Complete)
        {
            record.WinCount++;
            mode.WinCount++;
        }
        if (mode.LvCount >= _Level!.WinNumForNextLv)
        {
            mode.LvCount = 0;
            mode.Lv = Math.Min(mode.Lv + 1, _DataMultiple!.Levels.Max(l => l.No));
        }
        save?.Save();
    }

    /// <summary>The difficulty that this race's win opened: only the win that reaches its threshold opens it.</summary>
    internal static Game.Multiple.Mode? Unlocked(DataMultipleSystem rules, int winsBefore, int winsNow) =>
        winsNow == winsBefore ? null
        : winsNow == rules.UnlockWinNumLv2 ? Game.Multiple.Mode.Normal
        : winsNow == rules.UnlockWinNumLv3 ? Game.Multiple.Mode.Hard
        : null;

    /// <summary>Marks the wins that open a difficulty and the play counts worth reporting.</summary>
    private void Report(SaveManager.MultipleData record, SaveManager.MultipleModeData mode, int winsAtStart)
    {
        if (_DataMultipleSystem is { } rules && Unlocked(rules, winsAtStart, record.WinCount) is { } opened)
            GAUtility.SendMultipleUnlock(opened);
        foreach (var count in ReportedPlays)
            if (mode.PlayCount == count)
                GAUtility.SendMultiplePlay(Game.Multiple.Info.Mode, count);
    }
}
