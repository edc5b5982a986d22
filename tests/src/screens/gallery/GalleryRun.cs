using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Data;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens.Gallery;

/// <summary>The shipped gallery opened from the title with the skin button, tapped and dragged as a player does.</summary>
internal static class GalleryRun
{
    public const string Video = Skin.adName;

    /// <summary>A player at the title opens the gallery; the gallery's video is ready unless told otherwise.</summary>
    public static FlowRun Open(int coins = 0, bool videoReady = true, Action<FlowRun>? before = null)
    {
        var run = new FlowRun(r =>
        {
            if (videoReady)
                r.Host.Ready.Add(Video);
        });
        run.UntilStarted();
        // A player past the first-run hints and today's daily bonus, with two stages on record, so that the next
        // reload shows the title with nothing over it.
        run.Runtime.Settings.SetInt("Level", 1);
        run.Runtime.Settings.SetInt("Tollibran", 1);
        run.Runtime.Settings.SetString(KestroGame.App.Presenter.Top.AutoOpenSign, KestroGame.App.Presenter.Top.TodayText(run.Runtime));
        SaveManager.Instance!.GetStageData(GameMode.Normal, 901);
        SaveManager.Instance!.GetStageData(GameMode.Normal, 902);
        run.Game.StageDisplayNo = 2;
        run.Game.Coin = coins;
        before?.Invoke(run);
        GameController.Transition = GameController.TransitionType.Top;
        run.Stage.OnReload();
        run.Step(3);
        run.UntilStarted();
        run.Seconds(0.5f);
        Tap(run, run.Runtime.Scenes.FindObject("Stage/Canvas/Top/Root/ButtonSkin")!);
        run.Seconds(1f);
        Assert.Equal("Skin", SceneManager.Instance!.ActiveName);
        return run;
    }

    public static Skin Gallery(this FlowRun run) => run.Runtime.Scenes.Find<Skin>() ?? throw new InvalidOperationException("no gallery");

    public static SkinPopup Detail(this FlowRun run) => run.Runtime.Scenes.Find<SkinPopup>()!;

    public static ScrollRectEx Strip(this FlowRun run) => run.Runtime.Scenes.Find<ScrollRectEx>()!;

    public static SceneObject GalleryWidget(this FlowRun run, string path) =>
        run.Runtime.Scenes.FindObject("Skin/Canvas/" + path) ?? throw new InvalidOperationException("no Skin/Canvas/" + path);

    public static IReadOnlyList<DataAvatar.SkinData> Rows(this FlowRun run) => run.Gallery()._DataAvatar!.Skins!;

    public static SkinItem Cell(this FlowRun run, int no) =>
        run.Runtime.Scenes.FindAll<SkinItem>(includeInactive: true).Single(c => c.Data?.No == no);

    public static DataAvatar.SkinData First(this FlowRun run, DataAvatar.LockType kind) => run.Rows().First(r => r.Lock == kind);

    public static void Own(this FlowRun run, int no) =>
        SaveManager.Instance!.GetAvatarData(no).Status = SaveManager.SkinData.StatusType.Unlock;

    public static Vector2 Centre(FlowRun run, SceneObject widget)
    {
        foreach (var canvas in run.Runtime.Scenes.FindAll<Canvas>())
            canvas.Refresh();
        var rect = widget.Get<UiRect>()!.WorldRect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>A press and a release where the widget is drawn, in one frame, as the window delivers a click.</summary>
    public static void Tap(FlowRun run, SceneObject widget, int times = 1) => TapAt(run, Centre(run, widget), times);

    public static void TapAt(FlowRun run, Vector2 at, int times = 1)
    {
        for (var i = 0; i < times; i++)
            run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y)]);
        run.Step(2);
    }

    /// <summary>A slow horizontal drag across the strip by a number of screen pixels, then a wait for it to settle.</summary>
    public static void Drag(FlowRun run, float dx)
    {
        var at = Centre(run, run.GalleryWidget("Gallery/Scroll"));
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y)]);
        const int steps = 30;
        for (var i = 1; i <= steps; i++)
            run.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X + dx * i / steps, at.Y)]);
        run.Runtime.Step(GameTime.FixedStep, [InputEvent.Up(at.X + dx, at.Y)]);
        run.Seconds(1.5f);
    }
}
