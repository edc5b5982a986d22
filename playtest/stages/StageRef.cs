using KestroGame.App.Manager;
using KestroGame.Data;

namespace Kestro.Playtest.Stages;

/// <summary>A stage as the tables list it: its kind, its place in its list, and the save fields that choose it.</summary>
public sealed record StageRef(string Kind, int Number, GameMode Mode, int StageNo)
{
    public string Label => $"{Kind}/{Number:00}";

    /// <summary>Every stage of the shipped tables: normal and bonus from the stage table, cat from the cat table.</summary>
    public static IReadOnlyList<StageRef> All(DataStage normal, DataStage cat) =>
        [
            .. normal.Order.Select((r, i) => new StageRef("normal", i + 1, GameMode.Normal, r.StageNo)),
            .. normal.Bonus.Select((r, i) => new StageRef("bonus", i + 1, GameMode.Bonus, r.StageNo)),
            .. cat.Order.Select((r, i) => new StageRef("cat", i + 1, GameMode.Cat, r.StageNo)),
        ];
}
