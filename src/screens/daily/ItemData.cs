using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter.DailyBonus;

/// <summary>One day of the strip: where it sits in the calendar, what it pays, and its cell once one is built.</summary>
public sealed class ItemData
{
    public int Id { get; set; }
    public int Day { get; set; }
    public int TableNo { get; set; }
    public int TableIndex { get; set; }
    public DataDailyBonus.DayData Data { get; set; } = new();
    public DailyBonusItem? Instance { get; set; }

    /// <summary>The selection, shared by every cell of the strip.</summary>
    public Subject<ItemData>? Stream { get; set; }
}
