/*
 * Answers the game's by-name Java calls on a desktop computer. Call sends a method either to the
 * activity's table or to an object that Create registered earlier, and CallStatic answers for
 * plugin classes. Replies are fixed values, covers drawn by HostCovers, or log lines for calls
 * that have no effect here. Objects live in a table keyed by handle until a notification call or
 * the describing of a map removes them. A rewarded video replies later, as a message posted to the
 * run when its cover ends.
 */
using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Platform;

namespace Kestro.Desktop.Bridge;

/// <summary>
/// The desktop's stand-in for the phone's host, behind the Java bridge. It answers every method the game calls by
/// name, as an Android host would, and sends nothing over the network: rewarded videos are always ready and play
/// as a card with a countdown, other ads are never ready, pages and toasts are drawn in the window, and analytics,
/// sharing, notifications and vibration are lines in the log.
/// </summary>
public sealed class DesktopHost : IJavaBridge
{
    /// <summary>The distribution channel a player's build reports.</summary>
    public const string Channel = "desktop";
    public const string PackageId = "com.kestro.desktop";
    public const string ActivityClass = "com.kestro.desktop.HostActivity";
    public const string VideoReceiver = "ADManager";
    public const string VideoMethod = "VideoCallBack";

    /// <summary>
    /// Holds what Create made, by handle. The activity is not in here; Call recognises it by
    /// comparing with Activity first.
    /// </summary>
    private readonly Dictionary<int, HostObject> objects = [];
    /// <summary>
    /// Handles are given out in rising order and not reused: the activity takes 1 and the first
    /// created object gets 2.
    /// </summary>
    private int nextHandle = 1;

    /// <param name="channel">The distribution channel to report; a developer runs a test build's channel with it.</param>
    public DesktopHost(string channel = Channel)
    {
        DistributionChannel = channel;
        Activity = new JavaObject(ActivityClass, nextHandle++);
    }

    public string DistributionChannel { get; }

    public JavaObject? Activity { get; }

    /// <summary>Asked for when the game quits through the host.</summary>
    public event Action? QuitRequested;

    /// <summary>Rewarded positions end in "_mfzs"; only those are ever ready here.</summary>
    public static bool IsRewarded(string? adName) => adName?.EndsWith("_mfzs", StringComparison.Ordinal) == true;

    /// <summary>
    /// A target that is neither the activity nor in the table, such as a map already described, is
    /// logged and answered with null instead of throwing.
    /// </summary>
    public object? Call(JavaObject target, string method, params object?[] args)
    {
        if (target == Activity)
            return OnActivity(method, args);
        if (!objects.TryGetValue(target.Handle, out var held))
        {
            Log($"host: {method} on an unknown object {target.ClassName}");
            return null;
        }
        return OnObject(target, held, method, args);
    }

    public object? CallStatic(string className, string method, params object?[] args)
    {
        // Shortens only the game's own plugin classes: "com.app.kestroandroidplugins.utility"
        // becomes "utility", while the Android FileProvider keeps its full name and is matched by
        // it below.
        var plugin = className.StartsWith("com.app.kestroandroidplugins.", StringComparison.Ordinal)
            ? className["com.app.kestroandroidplugins.".Length..]
            : className;
        switch (plugin, method)
        {
            case ("utility", "GetDpi"):
                // Replies travel as boxed objects, so the literal's type counts: this is a float
                // and the bar height below an int, and unboxing to another type would throw.
                return 1f;
            case ("utility", "GetNavBarHeight"):
                return 0;
            case ("android.support.v4.content.FileProvider", "getUriForFile"):
                return "content://" + Text(args, 1) + "/" + Path.GetFileName(Describe(args.ElementAtOrDefault(2)));
            default:
                Log($"host: {plugin}.{method}({Describe(args)})");
                return null;
        }
    }

    public JavaObject Create(string className, params object?[] args)
    {
        var handle = new JavaObject(className, nextHandle++);
        objects[handle.Handle] = new HostObject(className, args);
        return handle;
    }

    private object? OnActivity(string method, object?[] args)
    {
        var run = Runtime.Current;
        switch (method)
        {
            case "isAdReady":
            case "isAdTypeExist":
                // A call without a position name reads as "", which lacks the rewarded ending, so
                // the answer is false.
                return IsRewarded(Text(args, 0));
            case "isAdBeOpenInLevel":
            case "getAuditSwitch":
            case "isSupportExit":
            case "isMoreGameBtn":
            case "getCustomSwitch":
            case "getRedPacketSwitch":
                return false;
            case "getVideoLimitOpenNum":
                return 0;
            case "getChannel":
                return DistributionChannel;
            case "getPkgName":
            case "getPackageName":
                return PackageId;
            case "getVerName":
                return typeof(DesktopHost).Assembly.GetName().Version?.ToString(2) ?? "1.0";
            case "getNetState":
                return "none";
            case "getAdPositionParam":
                return "";
            case "openAd":
                OpenAd(run, Text(args, 0));
                return null;
            case "openPrivacyPolicy":
                HostCovers.ShowPage(run, HostPages.PrivacyTitle, HostPages.Privacy);
                return null;
            case "openUserAgreementByWeb" or "openUserAgreement" or "openUserAgreementNoCompany":
                HostCovers.ShowPage(run, HostPages.AgreementTitle, HostPages.Agreement);
                return null;
            case "showToast":
                HostCovers.ShowToast(run, Text(args, 0));
                return null;
            case "applicationExit":
                Log("host: quit");
                // Main connects this to the window host's RequestQuit before the frames start.
                // With no subscriber the call ends at the log line.
                QuitRequested?.Invoke();
                return null;
            case "TJCustomEvent" or "TJEventValue" or "startLevel" or "finishLevel" or "failLevel" or "onPageStart" or "onPageEnd":
                Log($"host: analytics {method}({Describe(args)})");
                return null;
            case "startActivity":
                Log($"host: share {Describe(args)}");
                return null;
            case "shockPhone":
                Log("host: vibrate");
                return null;
            default:
                // Interstitials, banners and native ads show nothing; the exit dialog, more games and the other
                // pages do not exist here.
                Log($"host: {method}({Describe(args)})");
                return null;
        }
    }

    private void OpenAd(Runtime run, string adName)
    {
        if (!IsRewarded(adName))
        {
            Log($"host: no ad {adName}");
            return;
        }
        Log($"host: video {adName}");
        // The card answers once, when it runs out or is closed, and the reply goes back as one
        // string: "revive_mfzs" watched to the end posts "revive_mfzs#true", closed early
        // "revive_mfzs#false".
        HostCovers.ShowVideo(
            run,
            adName,
            watched => run.PostMessage(VideoReceiver, VideoMethod, adName + "#" + (watched ? "true" : "false"))
        );
    }

    private object? OnObject(JavaObject target, HostObject held, string method, object?[] args)
    {
        // The order of cases matters: the Intent case takes any method, so the notification case,
        // which accepts any class, is reached by other classes only.
        switch (held.ClassName, method)
        {
            case ("java.util.HashMap", "put"):
                // A repeated key overwrites the earlier value, as in a Java map. Null keys and
                // values are stored as "".
                held.Entries[Text(args, 0)] = Text(args, 1);
                return null;
            case ("android.content.Intent", _):
                // The entry count is added to the method name so that repeated calls stay apart:
                // two putExtra calls are kept as putExtra0 and putExtra1. Returning the target
                // lets the game chain calls as on a real Intent.
                held.Entries[method + held.Entries.Count.ToString(CultureInfo.InvariantCulture)] = Describe(args);
                return target;
            case (_, "sendNotification" or "clearNotification"):
                Log($"host: notification {method}({Describe(args)})");
                // A notification object serves one call and is then dropped, so the table does not
                // grow; a second call on it is logged as an unknown object.
                objects.Remove(target.Handle);
                return null;
            default:
                Log($"host: {held.ClassName}.{method}({Describe(args)})");
                return null;
        }
    }

    private string Describe(object?[] args) => string.Join(", ", args.Select(Describe));

    /// <summary>
    /// Not a pure read: describing a HashMap removes it from the table, so a second description
    /// gives just its class name. That case must stay ahead of the general JavaObject one. Numbers
    /// use the invariant culture, so 1.5 is written with a point on any system.
    /// </summary>
    private string Describe(object? arg) =>
        arg switch
        {
            null => "null",
            JavaObject o when objects.TryGetValue(o.Handle, out var held) && held.ClassName == "java.util.HashMap" => Consume(o, held),
            JavaObject o => o.ClassName,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => arg.ToString() ?? "",
        };

    // A map is made for one call; describing it for that call lets it go.
    private string Consume(JavaObject map, HostObject held)
    {
        objects.Remove(map.Handle);
        return "{" + string.Join(", ", held.Entries.Select(e => e.Key + "=" + e.Value)) + "}";
    }

    /// <summary>
    /// Reads a missing or null argument as "", unlike Describe, which writes "null".
    /// </summary>
    private static string Text(object?[] args, int index) =>
        args.Length > index ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "" : "";

    /// <summary>
    /// Lines sent while no runtime exists are dropped.
    /// </summary>
    private static void Log(string line) => Runtime.CurrentOrNull?.Log.Info(line);

    private sealed class HostObject(string className, object?[] args)
    {
        public string ClassName { get; } = className;
        public object?[] Args { get; } = args;
        public Dictionary<string, string> Entries { get; } = new(StringComparer.Ordinal);
    }
}
