/// <summary>Something that listens on the event bus and forgets all its listening when disposed.</summary>
public class BaseVo
{
    /// <summary>
    /// Holds this object's own listeners, one entry per event name, apart from the bus's list of
    /// the same name, so that Dispose knows which ones to take off the shared bus.
    /// </summary>
    public List<EventArg> callbackList { get; } = [];

    public void AddEventListener(string eventName, Event_CallBack listener)
    {
        if (callbackList.Find(e => e.ArgName == eventName) is { } mine)
        {
            mine.CallBack += listener;
            return;
        }
        callbackList.Add(new EventArg { ArgName = eventName, CallBack = listener });
        EventManager.GetInstance.AddEventListener(eventName, listener);
    }

    public void RemoveEventListener(string eventName, Event_CallBack listener)
    {
        EventManager.GetInstance.RemoveEventListener(eventName, listener);
        if (callbackList.Find(e => e.ArgName == eventName) is not { } mine)
            return;
        mine.CallBack -= listener;
        if (mine.CallBack is null)
            callbackList.Remove(mine);
    }

    public void DispatchEvent(string eventName, object? sender) => EventManager.GetInstance.DispatchEvent(eventName, sender);

    public virtual void Dispose()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = callbackList.Count - 1; i >= 0; i--)
        {
            var entry = callbackList[i];
            // Other objects' listeners may sit between these on the bus, and subtracting a
            // combined delegate only matches an unbroken run, so each is removed singly.
            if (entry.CallBack is { } callback)
                foreach (var listener in callback.GetInvocationList())
                    EventManager.GetInstance.RemoveEventListener(entry.ArgName, (Event_CallBack)listener);
            callbackList.RemoveAt(i);
        }
    }
}
