/*
 * Sends game events, level results and page visits to the Android host's analytics. TjManager
 * forwards to the TjBase in mInterface, normally TjAndroid, which calls the host activity by
 * method name. Event attributes are copied into a Java HashMap on the way. Nothing is queued,
 * retried or caught here, so a failing host call throws into the game code that reported the
 * event.
 */
namespace Zq;

/// <summary>Analytics through the host; the base does nothing.</summary>
public class TjBase
{
    public virtual void init() { }

    public virtual void TJCustomEvent(string eventId) { }

    public virtual void TJCustomEvent(string eventId, string label) { }

    public virtual void TJCustomEvent(string eventId, Dictionary<string, string>? attributes) { }

    public virtual void TJEventValue(string eventId, Dictionary<string, string>? attributes, int duration) { }

    public virtual void StartLevel(string level) { }

    public virtual void FinishLevel(string level, string score) { }

    public virtual void FailLevel(string level, string score) { }

    public virtual void OnPageStart(string sid) { }

    public virtual void OnPageEnd(string sid) { }
}

public class TjAndroid : TjBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void TJCustomEvent(string eventId) => Bridge.CallFun("TJCustomEvent", eventId);

    public override void TJCustomEvent(string eventId, string label) => Bridge.CallFun("TJCustomEvent", eventId, label);

    /// <summary>
    /// Null attributes still cross as a second argument that is null; the call does not turn into
    /// the one-argument form. An empty dictionary crosses as an empty HashMap.
    /// </summary>
    public override void TJCustomEvent(string eventId, Dictionary<string, string>? attributes) =>
        Bridge.CallFun("TJCustomEvent", eventId, AndroidBridge.ToHashMap(attributes));

    /// <summary>
    /// The map costs one host call for its creation and one "put" per entry before the event
    /// itself: three attributes make five host calls in all.
    /// </summary>
    public override void TJEventValue(string eventId, Dictionary<string, string>? attributes, int duration) =>
        Bridge.CallFun("TJEventValue", eventId, AndroidBridge.ToHashMap(attributes), duration);

    public override void StartLevel(string level) => Bridge.CallFun("startLevel", level);

    /// <summary>
    /// Level and score are both strings, so swapping them compiles without complaint; the order
    /// here is the order the host receives.
    /// </summary>
    public override void FinishLevel(string level, string score) => Bridge.CallFun("finishLevel", level, score);

    public override void FailLevel(string level, string score) => Bridge.CallFun("failLevel", level, score);

    public override void OnPageStart(string sid) => Bridge.CallFun("onPageStart", sid);

    public override void OnPageEnd(string sid) => Bridge.CallFun("onPageEnd", sid);
}

public sealed class TjManager : AutoSingleton<TjManager, TjBase>
{
    /// <summary>
    /// Runs after the lookup of "Zq.TjAndroid" and keeps its result if there was one.
    /// </summary>
    protected override void init() => mInterface ??= new TjAndroid();

    public void TJCustomEvent(string eventId) => mInterface!.TJCustomEvent(eventId);

    public void TJCustomEvent(string eventId, string label) => mInterface!.TJCustomEvent(eventId, label);

    /// <summary>
    /// A bare null as second argument is ambiguous with the string overload, so a caller without
    /// attributes must cast it or pass a typed variable.
    /// </summary>
    public void TJCustomEvent(string eventId, Dictionary<string, string>? attributes) => mInterface!.TJCustomEvent(eventId, attributes);

    public void TJEventValue(string eventId, Dictionary<string, string>? attributes, int duration) =>
        mInterface!.TJEventValue(eventId, attributes, duration);

    public void StartLevel(string level) => mInterface!.StartLevel(level);

    public void FinishLevel(string level, string score) => mInterface!.FinishLevel(level, score);

    public void FailLevel(string level, string score) => mInterface!.FailLevel(level, score);

    public void OnPageStart(string sid) => mInterface!.OnPageStart(sid);

    public void OnPageEnd(string sid) => mInterface!.OnPageEnd(sid);
}
