using KestroGame.App.Manager;
using KestroGame.Data;

namespace KestroGame.App.Presenter.DailyBonus;

// The strip is the calendar from the day taken last onwards. A numbered table counts as used once the saved
// position has entered it, so the strip drawn today is exactly what the following days pay.
public sealed partial class DailyBonus
{
    /// <summary>
    /// The days of the strip from the saved position: the day taken last (unless nothing is taken yet), the rest
    /// of the current table, then whole tables until the strip is full. On the first day it places the position at
    /// the start of the first table drawn.
    /// </summary>
    internal static List<ItemData> Strip(DataDailyBonus data, SaveManager.DailyData daily)
    {
        var tables = data.Bonus ?? [];
        var items = new List<ItemData>();
        var firstDay = daily.DayCount == 1;
        void Add(DataDailyBonus.BonusData table, int index) =>
            items.Add(
                new ItemData
                {
                    TableNo = table.No,
                    TableIndex = index,
                    Data = table.Items![index],
                }
            );

        if (!firstDay && tables.Find(t => t.No == daily.TableNoPrev) is { Items.Count: > 0 } prev)
        {
            var index = daily.TableNoPrev == daily.TableNo ? daily.TableIndex - 1 : prev.Items.Count - 1;
            Add(prev, index < 0 || index >= prev.Items.Count ? prev.Items.Count - 1 : index);
        }

        var drawn = new HashSet<int>(daily.SelectedTableNo);
        if (daily.TableNo > 0 && tables.Find(t => t.No == daily.TableNo) is { Items: { } current } table)
        {
            drawn.Add(table.No);
            for (var i = Math.Max(0, daily.TableIndex); i < current.Count; i++)
                Add(table, i);
        }

        for (var pass = 0; items.Count < ShowMax; pass++)
        {
            var next = tables.Find(t => t.No > 0 && !drawn.Contains(t.No)) ?? tables.Find(t => t.No == 0);
            if (next is not { Items.Count: > 0 })
                break;
            if (next.No > 0)
                drawn.Add(next.No);
            var from = 0;
            if (pass == 0 && firstDay && items.Count == 0)
            {
                daily.TableNo = next.No;
                daily.TableIndex = 0;
                Enter(daily, next.No);
            }
            else if (pass == 0 && daily.TableNo == next.No)
                from = Math.Clamp(daily.TableIndex, 0, next.Items.Count);
            for (var i = from; i < next.Items.Count; i++)
                Add(next, i);
        }
        return items;
    }

    /// <summary>The saved position has entered a table: a numbered one is used from now on.</summary>
    private static void Enter(SaveManager.DailyData daily, int tableNo)
    {
        if (tableNo > 0 && !daily.SelectedTableNo.Contains(tableNo))
            daily.SelectedTableNo.Add(tableNo);
    }
}
