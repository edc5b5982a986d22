using System.Reflection;
using System.Text.Json;
using Kestro.Engine;
using KestroGame.Core;
using KestroGame.Utility;

namespace KestroGame.App.Manager;

/// <summary>
/// The application's save container: owns the one save tree of the run, maps the stored text into it, and repairs
/// it after every load. Writers change the tree in place and then call <see cref="SaveSystem.Save"/>.
/// </summary>
public sealed partial class SaveManager : SaveSystem
{
    // The number of versus difficulties (Easy, Normal, Hard).
    private const int MultipleModeCount = 3;

    private SaveData _SaveData = new();

    public static new SaveManager? Instance => SaveSystem.Instance as SaveManager;

    public ConfigData Config => _SaveData.Config;
    public GameData Game => _SaveData.Game;

    // The cipher texts are build settings, carried in the assembly's metadata.
    protected override string AesIV => BuildSetting("SaveIv");
    protected override string AesKey => BuildSetting("SaveKey");

    protected override SaveDataBase? _AppData => _SaveData;

    /// <summary>The stage record of (mode, number), appended when there is none. Does not save.</summary>
    public StageData GetStageData(GameMode mode, int no)
    {
        foreach (var stage in Game.Stages)
            if (stage.Mode == mode && stage.StageNo == no)
                return stage;
        var added = new StageData { Mode = mode, StageNo = no };
        Game.Stages.Add(added);
        return added;
    }

    /// <summary>The skin record of a number, appended locked when there is none. Does not save.</summary>
    public SkinData GetAvatarData(int no)
    {
        foreach (var skin in Game.AvatarSkin.Skins)
            if (skin.No == no)
                return skin;
        var added = new SkinData { No = no };
        Game.AvatarSkin.Skins.Add(added);
        return added;
    }

    /// <summary>
    /// Builds the serializer's picture of the save tree and loads the cipher by writing, enciphering and reading a
    /// fresh tree, which is much of the start's work; a host may call it on another thread before the save loads.
    /// It touches no run and no file.
    /// </summary>
    public static void Prepare()
    {
        var json = JsonSerializer.Serialize(new SaveData(), JsonOptions);
        SaveFormat.Encrypt(SaveFormat.WriteRecord(json), BuildSetting("SaveKey"), BuildSetting("SaveIv"));
        JsonSerializer.Deserialize<SaveData>(json, JsonOptions);
    }

    protected override void LoadJson(string json) =>
        _SaveData = JsonSerializer.Deserialize<SaveData>(json, JsonOptions) ?? throw new JsonException("the save holds no tree");

    protected override void CompletedSave() { }

    protected override void CompletedLoad() => Repair(_SaveData);

    /// <summary>Gives a loaded tree what it lacks: missing records and lists, the identifier, the versus name and modes.</summary>
    internal static void Repair(SaveData data)
    {
        data.Config ??= new();
        var game = data.Game ??= new();
        game.Ad ??= new();
        game.Stages ??= [];
        game.Stages.RemoveAll(s => s is null);
        foreach (var stage in game.Stages)
            stage.Analytics ??= new();
        game.Unlock ??= new();
        var skins = game.AvatarSkin ??= new();
        skins.Skins ??= [];
        skins.Skins.RemoveAll(s => s is null);
        var daily = game.Daily ??= new();
        daily.SelectedTableNo ??= [];
        var multiple = game.Multiple ??= new();

        if (string.IsNullOrEmpty(game.Guid))
            game.Guid = NewGuid();
        if (string.IsNullOrEmpty(multiple.Name))
            multiple.Name = PasswordGenerator.Replace("user****");
        // Modes are indexed by difficulty, so a missing record is replaced where it stands.
        multiple.Modes ??= [];
        for (var i = 0; i < multiple.Modes.Count; i++)
            multiple.Modes[i] ??= new MultipleModeData();
        while (multiple.Modes.Count < MultipleModeCount)
            multiple.Modes.Add(new MultipleModeData());
    }

    // A version-4 identifier from the run's own random source.
    private static string NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Runtime.Current.Random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes).ToString("D");
    }

    private static string BuildSetting(string key) =>
        typeof(SaveManager).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value
        ?? throw new InvalidOperationException($"the build setting {key} is missing");
}
