using R3;

namespace KestroGame.Core.UI;

/// <summary>
/// The popup router and queue. A request names a popup by its class and goes out on one stream that every popup
/// hears; the queue shows its entries one after another in order of their key, then runs a continuation.
/// </summary>
public class PopupSystem : Singleton<PopupSystem>
{
    protected readonly List<QueueData> _QueueList = [];

    /// <summary>The requests: (popup class short name, param).</summary>
    public Subject<Param2<string, PopupParam>> StreamPopup { get; } = new();

    /// <summary>True while the queue holds at least one entry.</summary>
    public bool IsQueue => _QueueList.Count > 0;

    /// <summary>Asks the popup of that class to open; when this returns, every popup that answered has opened.</summary>
    public PopupParam Show(string name, PopupParam? param = null)
    {
        param ??= new PopupParam();
        StreamPopup.OnNext(new Param2<string, PopupParam>(name, param));
        return param;
    }

    public void AddQueue(string name, PopupParam? param, int order, object? addTo) =>
        _QueueList.Add(new QueueData(name, param, order, addTo));

    /// <summary>Shows the queue in ascending order, each entry once the one before has closed, then runs the continuation.</summary>
    public void ShowQueue(Action? cb)
    {
        // A stable sort: equal orders keep the order in which they were added.
        var sorted = _QueueList.OrderBy(static q => q.Order).ToList();
        _QueueList.Clear();
        _QueueList.AddRange(sorted);
        ShowNext(cb);
    }

    /// <summary>Removes the entries of an owner; with no owner, or one that is gone, empties the queue.</summary>
    public void ClearQueue(object? addTo)
    {
        if (IsGone(addTo))
            _QueueList.Clear();
        else
            _QueueList.RemoveAll(q => ReferenceEquals(q.AddTo, addTo));
    }

    public void RemoveQueue(string name)
    {
        Log.Info(name);
        var at = _QueueList.FindIndex(q => q.Name == name);
        if (at >= 0)
            _QueueList.RemoveAt(at);
    }

    public void RemoveQueue(Type type) => RemoveQueue(type.Name);

    private void ShowNext(Action? cb)
    {
        // An entry that no popup answers cannot carry the chain on, so the chain goes on with the next one.
        while (_QueueList.Count > 0)
        {
            var entry = _QueueList[0];
            _QueueList.RemoveAt(0);
            var answersBefore = entry.Param?.Answers ?? 0;
            var param = Show(entry.Name, entry.Param);
            if (param.Answers == answersBefore)
            {
                Log.Warning($"popup queue: no popup answered {entry.Name}");
                continue;
            }
            param.SetClose(() => ShowNext(cb));
            if (param.UIBase is { } shown)
                shown.IsLastQueue = _QueueList.Count == 0;
            return;
        }
        cb?.Invoke();
    }

    private static bool IsGone(object? owner) =>
        owner switch
        {
            null => true,
            Kestro.Engine.SceneObject o => o.IsDestroyed,
            Kestro.Engine.Component c => c.IsDestroyed,
            _ => false,
        };

    /// <summary>One queued request; it holds no popup until it is shown.</summary>
    public sealed record QueueData(string Name, PopupParam? Param, int Order, object? AddTo);
}
