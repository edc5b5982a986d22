using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroGame.Utility;

/// <summary>Switches the scene's UI input on and off, with the busy indicator, and tunes its drag threshold.</summary>
public static class EventSystemController
{
    private static readonly PerRun<int?> _DefaultDragThreshold = new(() => null);

    public static bool IsEnable
    {
        set
        {
            if (Find() is { } system)
                system.Enabled = value;
        }
    }

    /// <summary>Locks the UI behind the busy indicator, or unlocks it.</summary>
    public static void SetLock(bool isLock)
    {
        IsEnable = !isLock;
        if (isLock)
        {
            ActivityIndicator.Style = ActivityIndicator.IndicatorStyle.Large;
            ActivityIndicator.Start();
        }
        else
            ActivityIndicator.Stop();
    }

    /// <summary>Sets the drag threshold in pixels; zero or less restores the one in force at the first call.</summary>
    public static void SetDragThreshold(int px)
    {
        if (Find() is not { } system)
            return;
        _DefaultDragThreshold.Value ??= (int)system.DragThreshold;
        system.DragThreshold = px <= 0 ? _DefaultDragThreshold.Value.Value : px;
    }

    private static EventSystem? Find() => Runtime.Current.Scenes.Find<EventSystem>(includeInactive: true);
}
