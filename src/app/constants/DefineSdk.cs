using System.Reflection;

namespace KestroGame.App;

/// <summary>Identifiers of outside advertising and attribution services. Build settings; nothing in the game reads them.</summary>
public static class DefineSdk
{
    public static string AppleId => Setting(nameof(AppleId));
    public static string AdIronSource => Setting(nameof(AdIronSource));
    public static string AppsFlyerDevKey => Setting(nameof(AppsFlyerDevKey));
    public static string TenjinApiKey => Setting(nameof(TenjinApiKey));

    private static string Setting(string name) =>
        typeof(DefineSdk).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "DefineSdk." + name)?.Value
        ?? "";
}
