using Kestro.Engine;

public delegate void Event_CallBack(object? sender);

/// <summary>One event name and everything listening to it.</summary>
public sealed class EventArg : EventArgs
{
    public string ArgName { get; set; } = "";
    public Event_CallBack? CallBack { get; set; }
}

/// <summary>
/// A bus of named events with one entry per name. A listener is registered at most once under a name; adding it
/// again moves it to the end.
/// </summary>
public sealed class EventManager
{
    private static readonly PerRun<EventManager> instance = new(() => new EventManager());

    public List<EventArg> callbackList { get; } = [];

    public static EventManager GetInstance => instance.Value;

    public void AddEventListener(string eventName, Event_CallBack listener)
    {
        if (Find(eventName) is { } entry)
            entry.CallBack = (entry.CallBack - listener) + listener;
        else
            callbackList.Add(new EventArg { ArgName = eventName, CallBack = listener });
    }

    public void RemoveEventListener(string eventName, Event_CallBack listener)
    {
        if (Find(eventName) is not { } entry)
            return;
        entry.CallBack -= listener;
        if (entry.CallBack is null)
            callbackList.Remove(entry);
    }

    public void DispatchEvent(string eventName, object? sender) => Find(eventName)?.CallBack?.Invoke(sender);

    public void RemoveAllEvent()
    {
        for (var i = callbackList.Count - 1; i >= 0; i--)
            callbackList.RemoveAt(i);
    }

    private EventArg? Find(string eventName) => callbackList.Find(e => e.ArgName == eventName);
}
