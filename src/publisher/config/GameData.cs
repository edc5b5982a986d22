/*
 * Gives access to two separate stores. The typed getters and setters go straight to the engine's
 * settings, while SetData and GetData use a dictionary held in memory for the run. Neither side
 * updates the other, so a changed sound or shake option has to be written to both to stay in step.
 */
using Kestro.Engine;

namespace YT;

/// <summary>The persistent settings, with booleans stored as the integers 1 and 0; only 1 reads as true.</summary>
public static class GameData
{
    public const string OPT_SOUND = "opt_sound";
    public const string OPT_SHAKE = "opt_shake";
    public const string OPT_LANGUAGE = "opt_language";
    public const string DATA_NAME_PREF = "";

    /// <summary>
    /// Sound and shake start from the settings and count as on when nothing is stored yet.
    /// </summary>
    private static readonly PerRun<Dictionary<string, object>> data = new(() =>
        new(StringComparer.Ordinal) { [OPT_SHAKE] = GetBool(OPT_SHAKE, true), [OPT_SOUND] = GetBool(OPT_SOUND, true) }
    );

    /// <summary>
    /// This is the live dictionary, so a change made through it shows up in GetData.
    /// </summary>
    public static Dictionary<string, object> datas => data.Value;

    private static Kestro.Engine.Platform.ISettingsStore Store => Runtime.Current.Settings;

    /// <summary>
    /// The default is turned into 1 or 0 first, so a missing key returns it unchanged; a stored 2
    /// reads as false.
    /// </summary>
    public static bool GetBool(string? name, bool defaultValue) => Store.GetInt(name ?? "", defaultValue ? 1 : 0) == 1;

    public static void SetBool(string? name, bool value) => Store.SetInt(name ?? "", value ? 1 : 0);

    public static int GetInt(string? name, int defaultValue = 0) => Store.GetInt(name ?? "", defaultValue);

    public static void SetInt(string? name, int value) => Store.SetInt(name ?? "", value);

    public static float GetFloat(string? name, float defaultValue = 0f) => Store.GetFloat(name ?? "", defaultValue);

    public static void SetFloat(string? name, float value) => Store.SetFloat(name ?? "", value);

    public static string GetString(string? name, string defaultValue = "") => Store.GetString(name ?? "", defaultValue);

    public static void SetString(string? name, string value) => Store.SetString(name ?? "", value);

    public static void SetData(string? name, object? value)
    {
        // A null value is ignored rather than stored, so the earlier value stays.
        if (string.IsNullOrEmpty(name) || value is null)
            return;
        datas[name] = value;
    }

    /// <summary>The value kept under a name, or none; asking for another type than the one kept is an error.</summary>
    public static T? GetData<T>(string? name) => datas.TryGetValue(name ?? "", out var value) ? (T)value : default;
}
