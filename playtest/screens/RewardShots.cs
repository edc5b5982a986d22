/*
 * Starts a fresh trial for each popup, loads the Boot scene and steps frames until the game is
 * playable, then shows the popup with a skin and pictures it before and after a tap on its button.
 * Frames moves time on between these stages, Tap sends the input, and Shoot adds each picture's
 * path to the list the final sheet is made from. Scene objects are reached inside run.Enter(),
 * while the frames are stepped outside it.
 */
using Kestro.Engine;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Ext;

namespace Kestro.Playtest.Screens;

/// <summary>
/// Each skin reward popup on its offer page and, after the player's tap (and the video where there is one), on its
/// celebration page; then a sheet of them.
/// </summary>
public static class RewardShots
{
    private const float StartLimitSeconds = 10f;

    /// <summary>
    /// The popup's name serves both to show it and to find its object in the scene, so it must
    /// match both.
    /// </summary>
    private static readonly (string Popup, DataAvatar.LockType Lock, string Button)[] Popups =
    [
        ("Reward", DataAvatar.LockType.Video, "ButtonGet"),
        ("RewardSpecial", DataAvatar.LockType.Special, "ButtonGet"),
        ("RewardAchievement", DataAvatar.LockType.Stage, "ButtonUse"),
    ];

    public static void Run(Options options, Report report, Pictures pictures, string folder)
    {
        var files = new List<string>();
        foreach (var (popup, kind, button) in Popups)
        {
            var problems = new List<string>();
            using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-reward-").FullName, options.Seed);
            var run = trial.Run;
            run.Settings.SetInt("Level", 1);
            using (run.Enter())
                run.Scenes.LoadNow("Boot");
            // Ends once the controller is playable, or after 10 * 60 = 600 frames, and the popup
            // is then shown either way.
            Frames(run, (int)(StartLimitSeconds * 60), () => GameController.Instance is { } c && c.IsPlayable);

            UIBase? shown = null;
            using (run.Enter())
            {
                var skins = DataTables.Load<DataAvatar>("DataAvatar").Skins ?? [];
                // Where no skin has this lock kind the last one is used, so the table must hold at
                // least one.
                var skin = skins.FirstOrDefault(s => s.Lock == kind) ?? skins[^1];
                UIManager.Instance!.Show(popup, new PopupParam().SetParam(new RewardBase.Param { Data = skin }));
                shown = run.Scenes.FindObject(popup)!.Get<UIBase>();
            }
            // Past the decline button's pause, so that the page is seen as the player sees it at last.
            Frames(run, 4 * 60);
            Shoot(pictures, run, folder, popup, "offer", files);

            Tap(run, shown!, button);
            // The desktop's video runs for three seconds and then counts as watched.
            Frames(run, (int)(4.5f * 60));
            Shoot(pictures, run, folder, popup, "celebration", files);
            problems.AddRange(trial.Problems);
            report.Line($"reward/{popup}", problems);
        }
        var sheet = Path.Combine(folder, "sheet-rewards.png");
        ContactSheet.Write(sheet, files);
        report.Line("sheet/rewards", [], sheet);
    }

    private static void Shoot(Pictures pictures, Runtime run, string folder, string popup, string page, List<string> files)
    {
        var file = Path.Combine(folder, $"reward-{popup}-{page}.png");
        pictures.Shoot(run, file);
        files.Add(file);
    }

    private static void Tap(Runtime run, UIBase popup, string button)
    {
        System.Numerics.Vector2 at;
        using (run.Enter())
        {
            // Aims at the centre of the button: an X of 100 and a Width of 40 give 120.
            var rect = popup.Owner.FindObject(button)!.Get<UiRect>()!.WorldRect;
            at = new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        }
        // Press and release go into separate steps, so the button is held across a frame boundary.
        run.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y)]);
        run.Step(GameTime.FixedStep, [InputEvent.Up(at.X, at.Y)]);
    }

    private static void Frames(Runtime run, int frames, Func<bool>? until = null)
    {
        for (var i = 0; i < frames; i++)
        {
            // Tested before each step, so a condition that already holds costs no frame.
            using (run.Enter())
                if (until?.Invoke() == true)
                    return;
            run.Step(GameTime.FixedStep);
        }
    }
}
