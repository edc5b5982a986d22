using System.Reflection;

namespace KestroGame.Core;

/// <summary>Values a build sets for the game (the outside SDKs' keys, the time service's host); empty when unset.</summary>
public static class BuildSettings
{
    public const string AppleId = "DefineSdk.AppleId";
    public const string AdIronSource = "DefineSdk.AdIronSource";
    public const string AppsFlyerDevKey = "DefineSdk.AppsFlyerDevKey";
    public const string TenjinApiKey = "DefineSdk.TenjinApiKey";
    public const string TimeServiceHost = "TimeServiceHost";
    public const string BundleServer = "BundleServer";

    public static string Get(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
