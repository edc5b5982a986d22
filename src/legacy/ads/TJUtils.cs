/*
 * Forwards game events and level results to the platform object, looked up afresh at each call, so
 * one set later is picked up.
 */
using Kestro.Engine;
using KestroLegacy.Platform;

namespace KestroLegacy.Ads;

/// <summary>Statistics through the host road; each does nothing where there is no road.</summary>
public static class TJUtils
{
    private static PlatformInterface? platform => PlatformUtils.platform;

    public static void TJCustomEvent(string eventId)
    {
        // Logged before the road is checked, so the line appears even when nothing is sent.
        Runtime.Current.Log.Info("TJManager: 打点" + eventId + " <<<<<<<< ");
        platform?.TJCustomEvent(eventId);
    }

    /// <summary>Without a label the event goes in its one-argument form.</summary>
    public static void TJCustomEvent(string eventId, string? label)
    {
        if (string.IsNullOrEmpty(label))
            TJCustomEvent(eventId);
        else
            platform?.TJCustomEvent(eventId, label);
    }

    /// <summary>
    /// A null map drops the event, whereas an empty label still sends it; a bare null argument fits
    /// both overloads and needs a cast.
    /// </summary>
    public static void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string>? map)
    {
        if (map is not null)
            platform?.TJCustomEvent(eventId, map);
    }

    public static void StartLevel(string level) => platform?.StartLevel(level);

    /// <summary>
    /// A missing score reaches the road as an empty string, not null.
    /// </summary>
    public static void FinishLevel(string level, string? score = null) => platform?.FinishLevel(level, score ?? "");

    public static void FailLevel(string level, string? score = null) => platform?.FailLevel(level, score ?? "");

    public static void FinishName(string name) => platform?.FinishName(name);
}
