/*
 * Reaches Java helper classes directly through the engine's Java bridge, without the host activity
 * that the managers call. Most members make one static call; the notification methods create a
 * Java object first, and ShareTwitter builds an Android Intent step by step. The class keeps no
 * state of its own and takes the bridge from the current run on each use. Numeric answers are
 * converted by AndroidBridge.FromJava, which turns a null into 0.
 */
using Kestro.Engine;
using Kestro.Engine.Platform;

/// <summary>
/// The developer's own plugin on the host: sharing, saving a picture, local notifications and the screen density.
/// Each call names one Java class and method; a failure on the host's side reaches the caller, except for the two
/// calls that say otherwise.
/// </summary>
public static class Plugins
{
    public const string PackageName = "com.app.kestroandroidplugins";
    /// <summary>
    /// This constant and those below it are passed to CallStatic and Create as full Java class
    /// names, so they must match the Java side letter for letter.
    /// </summary>
    public const string PackageNameSocial = "com.app.kestroandroidplugins.social";
    public const string PackageNameNotification = "com.app.kestroandroidplugins.localNotification";
    public const string PackageNameAlert = "com.app.kestroandroidplugins.alert";
    public const string PackageNamePlusOne = "com.app.kestroandroidplugins.googlePlusOne";
    public const string PackageNameUtility = "com.app.kestroandroidplugins.utility";

    /// <summary>A day in milliseconds: the repeat the notification plugin is always given.</summary>
    private const int OneDay = 86400000;

    private static IJavaBridge Host => Runtime.Current.Ports.JavaBridge;

    public static void SaveImage(string path) => Host.CallStatic(PackageNameUtility, "SavePicture", path);

    public static void ShareText(string text) => Host.CallStatic(PackageNameSocial, "ShareText", text);

    public static void ShareTextAndImage(string text, string path) => Host.CallStatic(PackageNameSocial, "ShareTextAndImage", text, path);

    public static void ShareLine(string comment, string path) => Host.CallStatic(PackageNameSocial, "ShareLine", comment, path);

    public static void ShareInstagram(string comment, string path) => Host.CallStatic(PackageNameSocial, "ShareInstagram", comment, path);

    public static void ShowReviewPage(string appleId)
    {
        // Accepted but not sent: the Java method is called without arguments.
        _ = appleId;
        Host.CallStatic(PackageNameUtility, "ShowReviewPage");
    }

    /// <summary>
    /// Six strings go over by position, so a swap compiles unnoticed. Whatever ShowAlert returns is
    /// dropped.
    /// </summary>
    public static void ShowAlert(string title, string message, string cancel, string other, string gameobjectName, string methodName) =>
        Host.CallStatic(PackageNameAlert, "ShowAlert", title, message, cancel, other, gameobjectName, methodName);

    /// <summary>
    /// An integer answer is converted, so 3 becomes 3f. A null becomes 0f, which matters to a
    /// caller that divides by it.
    /// </summary>
    public static float GetDensity() => Zq.AndroidBridge.FromJava<float>(Host.CallStatic(PackageNameUtility, "GetDpi"));

    /// <summary>
    /// Asks for the same "GetDpi" value as GetDensity.
    /// </summary>
    public static float GetScreenScale() => Zq.AndroidBridge.FromJava<float>(Host.CallStatic(PackageNameUtility, "GetDpi"));

    /// <summary>
    /// Returns 0 both when the call fails and when the host answers null or 0, so a caller cannot
    /// tell a missing bar from a failed query.
    /// </summary>
    public static int GetNavBarHeight()
    {
        try
        {
            return Zq.AndroidBridge.FromJava<int>(Host.CallStatic(PackageNameUtility, "GetNavBarHeight"));
        }
        catch (Exception)
        {
            return 0;
        }
    }

    /// <summary>
    /// The caller's repeatInterval is not used: passing 0 or 3600000 sends 86400000 either way. The
    /// time crosses unchanged as a Java long.
    /// </summary>
    public static void SendLocalNotification(long time, int no, string title, string comment, int repeatInterval)
    {
        _ = repeatInterval;
        var notifier = Host.Create(PackageNameNotification);
        Host.Call(notifier, "sendNotification", time, no, title, comment, OneDay);
    }

    /// <summary>
    /// Works on a newly created Java object, so only the number links it to an earlier
    /// SendLocalNotification; pass the same one.
    /// </summary>
    public static void CancelLocalNotification(int no) => Host.Call(Host.Create(PackageNameNotification), "clearNotification", no);

    public static void ShowReviewAndPlusOne(string comment, string decide, string cancel, string dontshow) =>
        Host.CallStatic(PackageNamePlusOne, "ShowPlusOneAndReview", comment, decide, cancel, dontshow);

    /// <summary>The plugin takes the time first and the strength second.</summary>
    public static void Taptic(int amplitude, long time) => Host.CallStatic(PackageNameUtility, "Vibration", time, amplitude);

    /// <summary>Shares through the Twitter application; any failure on the way is silent.</summary>
    public static void ShareTwitter(string comment, string? path)
    {
        try
        {
            var host = Host;
            // Thrown inside the try, so a missing activity also ends silently.
            var activity = host.Activity ?? throw new InvalidOperationException("no activity");
            var intent = host.Create("android.content.Intent");
            // Restricts the intent to this one application; without it Android could offer any
            // application that accepts the share.
            host.Call(intent, "setPackage", "com.twitter.android");
            host.Call(intent, "setAction", "android.intent.action.SEND");
            host.Call(intent, "putExtra", "android.intent.extra.TEXT", comment);
            // Text only without a path or when "http" occurs anywhere in it, since the other
            // branch needs a local file. A path such as "/pictures/shot.png" takes the image
            // branch.
            if (string.IsNullOrEmpty(path) || path.Contains("http", StringComparison.Ordinal))
                host.Call(intent, "setType", "text/plain");
            else
            {
                host.Call(intent, "setType", "image/*");
                var file = host.Create("java.io.File", path);
                // The authority must equal the one the host application declares for its
                // FileProvider: package "com.example.game" gives "com.example.game.fileprovider".
                // On a mismatch getUriForFile throws and nothing is shared.
                var authority = host.Call(activity, "getPackageName") + ".fileprovider";
                var uri = host.CallStatic("android.support.v4.content.FileProvider", "getUriForFile", activity, authority, file);
                host.Call(intent, "putExtra", "android.intent.extra.STREAM", uri);
            }
            // Comes last because the intent must be complete before it is handed over.
            host.Call(activity, "startActivity", intent);
        }
        catch (Exception)
        {
            // No Twitter application, no file provider: nothing is shared and nobody is told.
        }
    }

    /// <summary>
    /// From here down nothing reaches the host: the void methods do nothing and the getters answer
    /// 0.
    /// </summary>
    public static void ShareFacebook(string comment, string path, string url) { }

    public static float GetSystemVersion() => 0f;

    public static int GetDeviceScreenWidth() => 0;

    public static int GetDeviceScreenHeight() => 0;

    public static void PermitNotification() { }

    public static void SetupAdbrixIdfa() { }
}
