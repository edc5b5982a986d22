/*
 * Ties the lifetime of timers and child wrappers to one UI node, so that a single Dispose ends
 * them together. Timers go through StartTimer, which registers them with the toolkit root and
 * notes the callback in timeList; children enter through AddComp. Dispose walks both lists and
 * then releases the node, after which lookups return null and the setters do nothing.
 */
using Kestro.Engine;
using Kestro.Engine.Toolkit;

/// <summary>
/// A wrapper over one toolkit object: children found by path, child wrappers it owns, and toolkit timers that end
/// when it is disposed.
/// </summary>
public class BaseComponent : BaseVo
{
    public BaseComponent() { }

    /// <summary>
    /// comp stays null when the node is not a group, and GetChild then finds nothing.
    /// </summary>
    public BaseComponent(UiNode? node)
    {
        obj = node;
        comp = node as UiGroup;
    }

    public List<BaseComponent> comps { get; } = [];
    public UiNode? obj { get; protected set; }
    public UiGroup? comp { get; protected set; }
    public List<Action> timeList { get; } = [];
    public bool hasDispose { get; private set; }

    protected static UiRoot ToolkitRoot => UiRoot.Of(Runtime.Current);

    /// <summary>The descendant reached by names separated by "/", one level each; none when a step is missing.</summary>
    public UiNode? GetChild(string path)
    {
        if (string.IsNullOrEmpty(path) || comp is null)
            return null;
        UiNode? here = comp;
        foreach (var name in path.Split('/'))
        {
            // For "a/b", the first pass finds "a" in comp and the second finds "b" in "a". If "a"
            // is not a group, the cast gives null and the search ends.
            here = (here as UiGroup)?.GetChild(name);
            if (here is null)
                return null;
        }
        return here;
    }

    public virtual void SetVisible(bool value)
    {
        if (obj is not null)
            obj.Visible = value;
    }

    public virtual void SetEnabled(bool value)
    {
        if (obj is not null)
            obj.Touchable = value;
    }

    /// <summary>
    /// Answers true when there is no node, including after Dispose.
    /// </summary>
    public virtual bool GetEnabled() => obj?.Touchable ?? true;

    public void doLoop(float delay, Action callback) => StartTimer(delay, 0, callback);

    public void doLoopBegin(float delay, Action callback)
    {
        // Runs before the timer exists: if it throws, no loop starts.
        callback();
        doLoop(delay, callback);
    }

    public void doOnce(float delay, Action callback) => StartTimer(delay, 1, callback);

    public void doFrame(Action callback) => StartTimer(0f, 0, callback);

    /// <summary>
    /// The callback is the only key, so pass a delegate equal to the one that was started; a newly
    /// written lambda will not match.
    /// </summary>
    public void clearTimer(Action callback)
    {
        ToolkitRoot.Timers.Remove(callback);
        timeList.Remove(callback);
    }

    public void clearAllTime()
    {
        for (var i = timeList.Count - 1; i >= 0; i--)
            ToolkitRoot.Timers.Remove(timeList[i]);
        timeList.Clear();
    }

    /// <summary>
    /// Hands ownership over: c is disposed together with this component.
    /// </summary>
    public T AddComp<T>(T c)
        where T : BaseComponent
    {
        comps.Add(c);
        return c;
    }

    public void RemoveComp(BaseComponent c)
    {
        c.Dispose();
        comps.Remove(c);
    }

    public void ClearComponents()
    {
        // A child's Dispose must not add to or remove from this list, as changing it during the
        // foreach throws.
        foreach (var c in comps)
            c.Dispose();
        comps.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        hasDispose = true;
        // Timers stop first, so that no callback runs against a released node; children go before
        // the node that may contain them.
        clearAllTime();
        ClearComponents();
        obj?.Dispose();
        obj = null;
        comp = null;
    }

    private void StartTimer(float delay, int repeat, Action callback)
    {
        ToolkitRoot.Timers.Add(delay, repeat, callback);
        // Lists a callback once even if started twice. A finished doOnce stays listed until
        // cleared, so an entry does not prove a running timer.
        if (!timeList.Contains(callback))
            timeList.Add(callback);
    }
}
