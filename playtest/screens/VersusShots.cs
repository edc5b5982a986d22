using Kestro.Engine.Platform;
using Kestro.Playtest.Journey;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using Provider = KestroGame.App.Game.Actor.Multiple.Provider;
using Tag = KestroGame.App.Tag;

namespace Kestro.Playtest.Screens;

/// <summary>
/// A race on Easy as a player sees it, from the versus menu's Play to the result, once won by the user's strokes and
/// once lost by idling: the matching, the face-off, the countdown, both lanes half-way with the rival's stroke in the
/// air, a runner coming back see-through, the banners and the results; and the name editor with a Chinese name.
/// </summary>
public static class VersusShots
{
    /// <summary>The user's versus name and skin, set before the matching: a Latin name beside the rival's listed one.</summary>
    private const string UserName = "Kestrel7";
    private const int UserSkin = 3;

    public static void Run(Options options, Report report, Pictures pictures, string folder)
    {
        var files = new List<string>();
        Race(options, report, pictures, folder, files, idle: false);
        Race(options, report, pictures, folder, files, idle: true);
        NameEditor(options, report, pictures, folder, files);
        var sheet = Path.Combine(folder, "sheet-versus.png");
        ContactSheet.Write(sheet, files, columns: 4, cellWidth: 240);
        report.Line("sheet/versus", [], sheet);
    }

    private static void Race(Options options, Report report, Pictures pictures, string folder, List<string> files, bool idle)
    {
        using var sitting = Open(options);
        var taken = new HashSet<string>();
        var shown = new Dictionary<string, int>();
        var frame = 0;
        var respawnAt = -1;
        void Shoot(string name)
        {
            if (!taken.Add(name))
                return;
            var file = Path.Combine(folder, $"versus-{name}.png");
            pictures.Shoot(sitting.Run, file);
            files.Add(file);
        }
        // A popup is pictured once it has been up long enough to have finished opening.
        bool Up(string popup, int frames)
        {
            if (!sitting.Popups().Contains(popup))
                return false;
            shown.TryAdd(popup, frame);
            return frame - shown[popup] >= frames;
        }
        var race = new VersusRace(sitting)
        {
            EachFrame = () =>
            {
                frame++;
                if (!idle && Up("Matching", 50))
                    Shoot("matching");
                if (!idle && Up("Versus", 60))
                    Shoot("face-off");
                if (!idle && Up("Startup", 70))
                    Shoot("countdown");
                if (!idle && Playing(sitting) && PastCourse(sitting) >= 0.35f && RivalStroking(sitting))
                    Shoot("race-half-way");
                if (idle && respawnAt < 0 && UserStatus(sitting) == Status.Respawn)
                    respawnAt = frame;
                if (idle && respawnAt >= 0 && frame - respawnAt == 20)
                    Shoot("respawn");
                if (Up("WinLose", 40))
                    Shoot(idle ? "lose-banner" : "win-banner");
            },
        };
        sitting.Runner.AfterFrame = () => PaintPortraits(sitting, pictures);
        var outcome = race.FromMenu(Mode.Easy, idle);
        sitting.Wait(1f);
        Shoot(idle ? "result-lost" : "result-won");
        var problems = sitting.Problems.ToList();
        string[] wanted = idle
            ? ["respawn", "lose-banner", "result-lost"]
            : ["matching", "face-off", "countdown", "race-half-way", "win-banner", "result-won"];
        problems.AddRange(wanted.Where(w => !taken.Contains(w)).Select(w => $"no picture of {w}"));
        string names;
        using (sitting.Run.Enter())
            names = string.Join(" vs ", Info.Player.Select(p => $"{p.Name} (skin {p.AvatarNo})"));
        report.Line($"screen/versus-{(idle ? "lost" : "won")}", problems, $"{outcome.Ending} {names} {string.Join(',', outcome.Screens)}");
    }

    private static void NameEditor(Options options, Report report, Pictures pictures, string folder, List<string> files)
    {
        using var sitting = Open(options);
        using (sitting.Run.Enter())
            UIManager.Instance!.Show("NameSetting");
        sitting.Wait(0.3f);
        using (sitting.Run.Enter())
            sitting.Run.Scenes.Find<NameSetting>()!._Input.Text = "小明Kes7";
        sitting.Wait(0.6f);
        var file = Path.Combine(folder, "versus-name-editor.png");
        pictures.Shoot(sitting.Run, file);
        files.Add(file);
        report.Line("screen/versus-name-editor", sitting.Problems.ToList(), file);
    }

    /// <summary>A fresh player with the versus mode open, in the versus menu after its fade.</summary>
    private static Sitting Open(Options options)
    {
        var clock = new ManualWallClock(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        var sitting = new Sitting(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed, clock, Trial.Content());
        using (sitting.Run.Enter())
            SeenBefore.GuidesAndTodaysBonus(sitting.Run);
        sitting.Wait(1);
        using (sitting.Run.Enter())
        {
            var game = SaveManager.Instance!.Game;
            game.Unlock.Multiple = true;
            game.Multiple.Name = UserName;
            game.AvatarSkin.EquipNo = UserSkin;
            SceneManager.Instance!.Change("MultipleMenu", true, null);
        }
        var race = new VersusRace(sitting);
        sitting.Until(race.InMenu, 5);
        sitting.Wait(1.2f);
        return sitting;
    }

    private static void PaintPortraits(Sitting sitting, Pictures pictures)
    {
        bool painting;
        using (sitting.Run.Enter())
            painting = sitting.Run.Scenes.FindAll<Kestro.Engine.Drawing.Camera>().Any(c => c.Enabled && c.Target is not null);
        if (painting)
            pictures.Draw(sitting.Run);
    }

    private static bool Playing(Sitting sitting)
    {
        using var scope = sitting.Run.Enter();
        return GameController.Instance is { Mode: GameMode.Multiple, IsPlayable: true };
    }

    /// <summary>Whether the rival's stroke trail is drawn, long enough to read as a stroke.</summary>
    private static bool RivalStroking(Sitting sitting)
    {
        using var scope = sitting.Run.Enter();
        return sitting
                .Run.Scenes.FindWithTag(Tag.Multiple.CutterTrail2P)
                ?.GetInChildren<Kestro.Engine.Drawing.TrailRenderer>(includeInactive: true)
                is { PointCount: >= 2 } trail
            && System.Numerics.Vector3.Distance(trail.Point(0), trail.Point(trail.PointCount - 1)) >= 0.6f;
    }

    /// <summary>How far along the course the user's runner is, from 0 at its start to 1 at the goal.</summary>
    private static float PastCourse(Sitting sitting)
    {
        using var scope = sitting.Run.Enter();
        var runner = sitting.Run.Scenes.FindAll<Provider>().FirstOrDefault(p => p.IsPlayer)?.Owner;
        var goal = sitting.Run.Scenes.FindAll<Goal>().FirstOrDefault(g => g.Owner.Position.Z < 10f)?.Owner;
        return runner is null || goal is null || goal.Position.X <= 0f ? 0f : runner.Position.X / goal.Position.X;
    }

    private static Status? UserStatus(Sitting sitting)
    {
        using var scope = sitting.Run.Enter();
        return sitting.Run.Scenes.FindAll<Provider>().FirstOrDefault(p => p.IsPlayer)?.GetStatus;
    }
}
