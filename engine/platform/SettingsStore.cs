using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestro.Engine.Platform;

/// <summary>Persistent key-value settings: integers, floats and strings under string keys.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void Save();
}

/// <summary>
/// Values kept by the type they were set with: a key set as an integer reads as its fallback when asked for a float
/// or a string, and so on, the same before and after a restart.
/// </summary>
public abstract class TypedSettingsStore : ISettingsStore
{
    private protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"setting {key} must be a finite number");
        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Changed();
    }

    public abstract void Save();

    private protected abstract void Changed();

    private void Set(string key, object value)
    {
        Values[key] = value;
        Changed();
    }
}

/// <summary>
/// Settings kept in one JSON file, written whole and atomically on every change. A float is always written with a
/// decimal point, so that it reads back as a float. A file that cannot be read is set aside and the run starts with
/// empty settings; a file that cannot be written is logged and the run goes on.
/// </summary>
public sealed class JsonSettingsStore : TypedSettingsStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly string path;
    private readonly Action<string> log;

    // The last write failure logged: a folder that stays full is named once, not at every change.
    private string? refusal;

    public JsonSettingsStore(string path, Action<string> log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public override void Save()
    {
        var root = new JsonObject();
        foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            root[key] = value switch
            {
                int i => JsonValue.Create(i),
                float f => JsonNode.Parse(FloatText(f)),
                _ => JsonValue.Create((string)value),
            };
        try
        {
            AtomicFile.WriteText(path, root.ToJsonString(Indented));
            refusal = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var line =
                $"settings: cannot write {Path.GetFileName(path)} in {Path.GetDirectoryName(path)} ({e.Message}); the old file is kept";
            if (line != refusal)
                log(line);
            refusal = line;
        }
    }

    private protected override void Changed() => Save();

    private static string FloatText(float f)
    {
        var text = f.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }

    private void Load()
    {
        if (!File.Exists(path))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (key, node) in root)
                if (node is JsonValue value && Read(value.GetValue<JsonElement>()) is { } read)
                    Values[key] = read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Values.Clear();
            log($"settings: {Path.GetFileName(path)} is damaged ({e.Message}); starting with empty settings");
            SetAside();
        }
    }

    private static object? Read(JsonElement e) =>
        e.ValueKind switch
        {
            JsonValueKind.String => e.GetString(),
            JsonValueKind.Number when e.GetRawText().AsSpan().IndexOfAny('.', 'e', 'E') < 0 && e.TryGetInt32(out var i) => i,
            JsonValueKind.Number when e.TryGetSingle(out var f) && float.IsFinite(f) => f,
            _ => null,
        };

    private void SetAside()
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"settings: cannot set the damaged file aside: {e.Message}");
        }
    }
}

/// <summary>Settings that live only in memory.</summary>
public sealed class MemorySettingsStore : TypedSettingsStore
{
    public override void Save() { }

    private protected override void Changed() { }
}
