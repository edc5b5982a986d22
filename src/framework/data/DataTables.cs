using System.Text.Json;
using Kestro.Engine;

namespace KestroGame.Data;

/// <summary>
/// Reads the authored tables from the shipped data folder, each once per run; every holder of a table shares the
/// one object. A table that is missing or unreadable is logged and comes back empty, with its defaults.
/// </summary>
public static class DataTables
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };
    private static readonly PerRun<Dictionary<string, DataBase>> loaded = new(() => new(StringComparer.Ordinal));

    /// <summary>The table in "{name}.json".</summary>
    public static T Load<T>(string name)
        where T : DataBase, new()
    {
        var tables = loaded.Value;
        if (tables.TryGetValue(name, out var known))
            return (T)known;
        var table = Read<T>(name);
        tables[name] = table;
        return table;
    }

    /// <summary>A shipped text file, or none.</summary>
    public static string? ReadText(string file)
    {
        var path = Path.Combine(Runtime.Current.Ports.ShippedFolder, file);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static T Read<T>(string name)
        where T : DataBase, new()
    {
        var log = Runtime.Current.Log;
        try
        {
            if (ReadText(name + ".json") is not { } json)
            {
                log.Error($"data table {name} is missing");
                return new T();
            }
            return JsonSerializer.Deserialize<T>(json, Options) ?? new T();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"data table {name} not read: {e.Message}");
            return new T();
        }
    }
}
