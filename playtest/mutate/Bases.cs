/*
 * Builds the undamaged starting point of a case, a save as JSON text and settings as a JSON tree,
 * each in a new and an advanced form. Writing a save and testing whether a text maps onto one use
 * the same JsonOptions of the game, so both follow one set of rules. Each call builds fresh
 * objects, so a caller may mutate the settings tree without touching the next case.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Mutate;

/// <summary>The saves and settings the mutations start from: a new player's and one well into the game.</summary>
public static class Bases
{
    public static string Save(bool advanced) => Serialize(advanced ? Advanced() : new SaveManager.SaveData());

    /// <summary>A save tree as the game writes it.</summary>
    public static string Serialize(SaveManager.SaveData data) => JsonSerializer.Serialize(data, KestroGame.Core.SaveSystem.JsonOptions);

    /// <summary>Whether a text maps onto the save tree at all; one that does must load without being set aside.</summary>
    public static bool Maps(string json)
    {
        try
        {
            // The JSON text null parses without an exception but yields no object, so it counts as
            // not mapping.
            return JsonSerializer.Deserialize<SaveManager.SaveData>(json, KestroGame.Core.SaveSystem.JsonOptions) is not null;
        }
        catch (JsonException)
        {
            // Reached for broken syntax and also for well-formed JSON whose values do not fit,
            // such as an object where a number belongs.
            return false;
        }
    }

    /// <summary>
    /// A new player's settings are an empty object, which gives a mutator no place to change until
    /// keys are added.
    /// </summary>
    public static JsonObject Settings(bool advanced) =>
        advanced
            ? new JsonObject
            {
                ["Level"] = 1,
                ["Tollibran"] = 1,
                ["isFirstLoginGame"] = 0,
                ["sign_day"] = "3",
                ["auto_open_sign"] = "01/03/2026 00:00:00",
                ["soundOff"] = 0,
                ["opt_sound"] = 1,
                ["opt_shake"] = 1,
            }
            : [];

    private static SaveManager.SaveData Advanced()
    {
        var data = new SaveManager.SaveData();
        data.Config.IsFirstBoot = true;
        data.Config.IsTutorial = true;
        var game = data.Game;
        game.Coin = 4321;
        game.Guid = "5a0f3c8e-1d2b-4c6a-9e7f-0b1c2d3e4f50";
        // The round, the stage numbers and the records below fit together: the 40 cleared stages
        // carry round 1, and stage 12 in round 2 goes with the display number 40 + 12 = 52. Change
        // them together.
        game.Round = 2;
        game.PlayingStageNo = 12;
        game.StageDisplayNo = 52;
        game.BonusStageNo = 3;
        game.CatStageNo = 2;
        game.CurrentStageIndex = 2;
        game.RetryCount = 1;
        game.DeathCount = 2;
        game.Unlock = new SaveManager.ModeUnlock { Cat = true, Multiple = true };
        for (var n = 1; n <= 40; n++)
            game.Stages.Add(
                new SaveManager.StageData
                {
                    StageNo = n,
                    IsClear = true,
                    IsEnter = true,
                    Round = 1,
                }
            );
        // The loop has already added a record with stage number 1; the mode is what tells this one
        // and the cat one below apart from it.
        game.Stages.Add(
            new SaveManager.StageData
            {
                Mode = GameMode.Bonus,
                StageNo = 1,
                IsClear = true,
                IsEnter = true,
                Round = 1,
            }
        );
        game.Stages.Add(
            new SaveManager.StageData
            {
                Mode = GameMode.Cat,
                StageNo = 1,
                IsClear = true,
                IsEnter = true,
                Round = 1,
            }
        );
        // Matches skin 3, which is added below as unlocked.
        game.AvatarSkin.EquipNo = 3;
        game.AvatarSkin.Skins.Add(new SaveManager.SkinData { No = 1, Status = SaveManager.SkinData.StatusType.Unlock });
        game.AvatarSkin.Skins.Add(
            new SaveManager.SkinData
            {
                No = 3,
                Status = SaveManager.SkinData.StatusType.Unlock,
                Amount = 2,
            }
        );
        game.AvatarSkin.BonusAvatarNo = 5;
        game.Multiple = new SaveManager.MultipleData
        {
            Name = "user1234",
            PlayCount = 4,
            WinCount = 2,
            Modes =
            [
                new()
                {
                    // The counts per mode add up to the totals above: 3 plays here and 1 in the
                    // next mode make 4, and both wins are here.
                    Lv = 2,
                    LvCount = 1,
                    PlayCount = 3,
                    WinCount = 2,
                },
                new() { PlayCount = 1 },
                new(),
            ],
        };
        game.Daily = new SaveManager.DailyData
        {
            DayCount = 4,
            TableNo = 1,
            TableIndex = 3,
            SelectedTableNo = [0, 1],
        };
        return data;
    }
}
