using Kestro.Engine;
using Kestro.Engine.Platform;

namespace KestroLegacy.Platform;

/// <summary>
/// The host road of this device, made on first use, with forwards that answer their default where there is none.
/// </summary>
public static class PlatformUtils
{
    private static readonly PerRun<PlatformInterface?> _platform = new((PlatformInterface?)null);

    /// <summary>The road of this device, or none on a device that is neither Android nor iPhone (tried again next time).</summary>
    public static PlatformInterface? platform =>
        _platform.Value ??= HostCall.Platform switch
        {
            DevicePlatform.IPhone => new PlatformIOS(),
            DevicePlatform.Android => new PlatformAndroid(),
            _ => null,
        };

    public static void SetKeyEnable() => platform?.SetKeyEnable();

    public static string? GetChannel() => platform?.GetChannel();

    public static bool IsSupportExit() => platform?.IsSupportExit() ?? false;

    public static void OpenExitGame() => platform?.OpenExitGame();

    public static void ApplicationExit() => platform?.ApplicationExit();

    public static void ShockPhone() => platform?.ShockPhone();

    public static void OnIconClicked(int id) => platform?.OnIconClicked(id);

    public static string? GetIconURL(int id) => platform?.GetIconURL(id);

    public static int GetIconCount() => platform?.GetIconCount() ?? 0;

    public static void OpenPrivacyPolicy() => platform?.OpenPrivacyPolicy();

    public static bool IsAudit() => platform?.IsAudit() ?? false;
}
