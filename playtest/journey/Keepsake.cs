using System.Text.Json;
using Kestro.Engine;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Journey;

/// <summary>
/// What a player expects to find again after closing the game: the saved game as a whole (stage, coins, cleared
/// stages, skins owned and worn, the daily calendar) and the settings the screens write.
/// </summary>
public sealed record Keepsake(IReadOnlyDictionary<string, string> Values)
{
    private static readonly string[] SettingKeys = ["Level", "Tollibran", "sign_day", "soundOff"];
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static Keepsake Of(Runtime run)
    {
        using var scope = run.Enter();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (SaveManager.Instance is { } save)
        {
            var game = save.Game;
            values["stage"] = $"{game.PlayingMode}/{game.PlayingStageNo} display={game.StageDisplayNo} round={game.Round}";
            values["coins"] = game.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
            values["cleared"] = string.Join(',', game.Stages.Where(s => s.IsClear).Select(s => $"{s.Mode}/{s.StageNo}"));
            values["skins"] = JsonSerializer.Serialize(game.AvatarSkin, Fields);
            // The day the calendar was last looked at moves with the clock; the calendar's place must not.
            var d = game.Daily;
            values["daily"] =
                $"day={d.DayCount} table={d.TableNo}/{d.TableIndex} prev={d.TableNoPrev} seen={string.Join(',', d.SelectedTableNo)}";
            values["modes"] = JsonSerializer.Serialize(game.Unlock, Fields);
            values["cat"] = $"{game.CatStageNo} index={game.CurrentStageIndex}";
            var versus = game.Multiple;
            values["versus"] =
                $"name={versus.Name} plays={versus.PlayCount} wins={versus.WinCount} modes={string.Join(',', (versus.Modes ?? []).Select(m => $"{m.Lv}/{m.LvCount}/{m.PlayCount}/{m.WinCount}"))}";
            values["config"] = JsonSerializer.Serialize(save.Config, Fields);
        }
        foreach (var key in SettingKeys)
            values["setting " + key] = run.Settings.HasKey(key) ? run.Settings.GetString(key, run.Settings.GetInt(key).ToString()) : "-";
        return new Keepsake(values);
    }

    /// <summary>Every value that is not what it was, as "name: before -> after".</summary>
    public IReadOnlyList<string> Lost(Keepsake after) =>
        Values
            .Where(v => after.Values.GetValueOrDefault(v.Key) != v.Value)
            .Select(v => $"{v.Key}: {v.Value} -> {after.Values.GetValueOrDefault(v.Key) ?? "(none)"}")
            .ToList();

    public string this[string name] => Values.GetValueOrDefault(name) ?? "";
}
