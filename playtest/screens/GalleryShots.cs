using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Data;

namespace Kestro.Playtest.Screens;

/// <summary>
/// The skin gallery on its first page and on the next, with a few skins owned and coins to spend, and the detail
/// popup of a locked skin of each lock kind.
/// </summary>
public static class GalleryShots
{
    public static void Run(Options options, Report report, Pictures pictures, string folder, List<string> files)
    {
        using var trial = new Trial(Directory.CreateTempSubdirectory("kestro-shots-").FullName, options.Seed);
        var run = trial.Run;
        void Settle(float seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
                run.Step(1f / 60);
        }
        void Shoot(string name)
        {
            var file = Path.Combine(folder, $"screen-{name}.png");
            pictures.Shoot(run, file);
            files.Add(file);
        }

        using (run.Enter())
            run.Scenes.LoadNow("Skin");
        Settle(0.2f);
        List<PageItem> pages;
        List<DataAvatar.SkinData> rows;
        using (run.Enter())
        {
            var save = SaveManager.Instance!;
            save.Game.Coin = 420;
            var gallery = run.Scenes.Find<KestroGame.App.Scene.Skin>()!;
            rows = gallery._DataAvatar!.Skins!;
            // A player some way in: a few skins of the first pages owned, a later one worn.
            foreach (var row in rows.Where((_, i) => i is 2 or 7))
                save.GetAvatarData(row.No).Status = SaveManager.SkinData.StatusType.Unlock;
            Coin.Show(gallery._Coin);
            pages = run.Scenes.FindAll<PageItem>(includeInactive: true);
        }
        Settle(1.5f);
        Shoot("gallery-first-page");
        using (run.Enter())
            pages[1].OnFocus();
        Settle(1.5f);
        Shoot("gallery-next-page");

        foreach (
            var (kind, name) in new[]
            {
                (DataAvatar.LockType.Video, "video"),
                (DataAvatar.LockType.Special, "special"),
                (DataAvatar.LockType.Stage, "stage"),
            }
        )
        {
            if (rows.FirstOrDefault(r => r.Lock == kind) is not { } skin)
                continue;
            SkinPopup popup;
            using (run.Enter())
            {
                popup = run.Scenes.Find<SkinPopup>()!;
                PopupSystem.Instance!.Show("SkinPopup", new PopupParam().SetParam(skin));
            }
            Settle(1f);
            Shoot("gallery-detail-" + name);
            using (run.Enter())
                popup.Close();
            Settle(0.6f);
        }
        report.Line("screen/gallery", [.. trial.Problems]);
    }
}
