using Kestro.Engine.Input;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Utility;

namespace Kestro.Playtest.Screens;

/// <summary>
/// Pictures of the menu's screens in each of their states: the mode cards locked and open, the cat list with its
/// three kinds of cell and its tip, the cat HUD with lit and unlit cats, and the system popups.
/// </summary>
public static class MenuShots
{
    private static readonly (string Name, string Scene, Action<Trial> Before, Action<Trial> After)[] States =
    [
        ("menu-open", "Menu", s => Save(s).StageDisplayNo = 20, _ => { }),
        ("cat-list", "Menu", s => Save(s).StageDisplayNo = 20, s => Popup("Select")),
        (
            "cat-list-tip",
            "Menu",
            s => Save(s).StageDisplayNo = 20,
            s =>
            {
                Popup("Select");
                s.Run.Scenes.Find<KestroGame.App.Presenter.Cat.Select>(includeInactive: true)!
                    .Owner.Find("Root/TipLocked")!
                    .SetActive(true);
            }
        ),
        ("cat-hud", "Game", CatStage, _ => { }),
        ("cat-hud-lit", "Game", CatStage, s => GameController.Instance!.RemoveCat(s.Run.Scenes.FindObject("Stage")!)),
        ("settings", "Menu", _ => { }, _ => Popup("SettingPopup")),
        (
            "settings-sound-off",
            "Menu",
            _ => { },
            s =>
            {
                Popup("SettingPopup");
                s.Run.Scenes.Find<SettingPopup>()!.toggleSound.IsOn = false;
            }
        ),
        (
            "message-two",
            "Menu",
            _ => { },
            _ => Popup("MessagePopup", MessagePopup.GetParamTwo(TextData.Get("Exit_Message"), "Common_Cancel", "Common_Ok"))
        ),
        ("message-one", "Menu", _ => { }, _ => Popup("MessagePopup", MessagePopup.GetParamOne(TextData.Get("Cat_Select_Tip")))),
        ("error", "Menu", _ => { }, _ => Popup("Error")),
        ("exit", "Menu", _ => { }, s => s.Run.Step(1f / 60, [InputEvent.Press(Key.Back)])),
    ];

    public static void Run(Options options, Report report, Pictures pictures, string folder) =>
        Sheet(options, report, pictures, folder, "menu-screens", States);

    /// <summary>
    /// One picture for each state, each in a fresh run past the first-run hints and today's bonus: the scene loaded,
    /// the save changed, the screen opened, then a contact sheet of them all.
    /// </summary>
    public static void Sheet(
        Options options,
        Report report,
        Pictures pictures,
        string folder,
        string sheetName,
        IEnumerable<(string Name, string Scene, Action<Trial> Before, Action<Trial> After)> states
    )
    {
        var files = new List<string>();
        foreach (var (name, scene, before, after) in states)
        {
            using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
            using (trial.Run.Enter())
            {
                // Neither the first-run hints nor the daily bonus covers the screen.
                SeenBefore.GuidesAndTodaysBonus(trial.Run);
                trial.Run.Scenes.LoadNow(scene);
                SeenBefore.TodaysCalendar(trial.Run, SaveManager.Instance!);
                before(trial);
            }
            Steps(trial, 75);
            using (trial.Run.Enter())
                after(trial);
            Steps(trial, 40);
            var file = Path.Combine(folder, $"screen-{name}.png");
            pictures.Shoot(trial.Run, file);
            files.Add(file);
            report.Line($"screen/{name}", trial.Problems.ToList(), file);
        }
        var sheet = Path.Combine(folder, $"sheet-{sheetName}.png");
        ContactSheet.Write(sheet, files);
        report.Line($"sheet/{sheetName}", [], sheet);
    }

    private static void Steps(Trial trial, int frames)
    {
        for (var i = 0; i < frames; i++)
            trial.Run.Step(1f / 60);
    }

    private static SaveManager.GameData Save(Trial _) => SaveManager.Instance!.Game;

    private static void CatStage(Trial s)
    {
        Stage.GameMode = GameMode.Cat;
        GameController.Transition = GameController.TransitionType.None;
        Save(s).CatStageNo = 2; // two cats: one walks out, one is still to go
    }

    private static void Popup(string name, object? payload = null) =>
        UIManager.Instance!.Show(name, payload is null ? null : new PopupParam().SetParam(payload));
}
