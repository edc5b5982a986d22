using System.Text.Json;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App;

namespace KestroGame.Utility;

/// <summary>
/// Loads the shipped text table once per run and serves its texts by key for the application's language. A text
/// may hold "\n" for a line break, "{x}" for the argument and "{Key}" for the text of another key.
/// </summary>
public sealed class TextData : Component
{
    private static readonly PerRun<TextData?> _Instance = new(() => null);
    private static readonly PerRun<JsonFormat?> _Data = new(() => null);
    private static readonly PerRun<string> _LanguageCode = new(() => "");
    private static readonly PerRun<FontAsset?> _FontAsset = new(() => null);

    /// <summary>The text table's JSON (the scene sets it from the shipped text file).</summary>
    public string? _Json;

    public static FontFace? Font => _FontAsset.Value?.Data;

    public static bool IsInstancing => _Instance.Value.IsAlive();

    protected override void OnCreate()
    {
        if (_Instance.Value.IsAlive() && _Instance.Value != this)
        {
            Runtime.Destroy(Owner);
            return;
        }
        _Instance.Value = this;
        _Data.Value ??= Parse(_Json);
        (_LanguageCode.Value, var fontPath) = AppLanguage.Language switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => ("_cn", null),
            SystemLanguage.Japanese => ("", "Font/jp"),
            _ => ("_en", "Font/en"),
        };
        _FontAsset.Value = fontPath is null ? null : Runtime.Resources.Load<Template>(fontPath)?.Prototype.Get<FontAsset>();
    }

    /// <summary>The text of the key for the language with its references resolved, or "" when there is none.</summary>
    public static string Get(string name, params object?[] args) => Resolve(name, args, []);

    /// <summary>A reference back to a text that is still being resolved (a loop in the table) resolves to "".</summary>
    private static string Resolve(string name, object?[] args, List<string> resolving)
    {
        if (_Data.Value is not { } data || resolving.Contains(name))
            return "";
        if (!data.Text.TryGetValue(name + _LanguageCode.Value, out var s))
            return "";
        resolving.Add(name);
        s = s.Replace("\\n", "\n", StringComparison.Ordinal);
        if (args.Length > 0)
            s = s.Replace("{x}", Convert.ToString(args[0], System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // The pass count is bounded too, since a resolved text may bring braces of its own.
        for (int open = s.IndexOf('{'), pass = 0; open >= 0 && pass < 256; open = s.IndexOf('{'), pass++)
        {
            var close = s.IndexOf('}', open + 1);
            if (close < 0)
                break;
            var reference = s[(open + 1)..close];
            s = s.Replace("{" + reference + "}", Resolve(reference, [], resolving), StringComparison.Ordinal);
        }
        resolving.RemoveAt(resolving.Count - 1);
        return s;
    }

    private JsonFormat Parse(string? json)
    {
        try
        {
            // A null table or a null text counts as missing, as an absent key does.
            var table = JsonSerializer.Deserialize<JsonFormat>(json ?? "") ?? new JsonFormat();
            table.Text ??= [];
            foreach (var key in table.Text.Where(static e => e.Value is null).Select(static e => e.Key).ToList())
                table.Text.Remove(key);
            return table;
        }
        catch (JsonException e)
        {
            Log.Error($"text table not read: {e.Message}");
            return new JsonFormat();
        }
    }

    /// <summary>The table's layout: one member "Text", key with language suffix to text.</summary>
    public sealed class JsonFormat
    {
        public Dictionary<string, string> Text { get; set; } = [];
    }
}

/// <summary>The resource that carries the font of a language.</summary>
public sealed class FontAsset : Component
{
    public FontFace? _Font;

    public FontFace? Data => _Font;
}

/// <summary>Gives its object's text the language's font, when the language has one.</summary>
public sealed class FontSetter : Component
{
    protected override void OnFirstFrame()
    {
        if (Get<Label>() is { } label && TextData.Font is { } font)
            label.Font = font;
    }
}
