/*
 * Runs one guide hint from construction to doClose. The constructor counts the hint as open and
 * loads its view, and OnLoaded lays it out by type. Level hints close through a touch
 * subscription; the three framed kinds use TouchTest, which also watches that the target still
 * exists. Both ways end in doClose, which undoes the count, tells listeners and follows the chain.
 * The open count and last closing time are shared by all hints of a run.
 */
using System.Globalization;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Toolkit;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using R3;

namespace Tilvane;

/// <summary>
/// One hint of the first-run guide: it dims the screen, frames one button of the game's canvas, shows a caption
/// and waits for a touch. Closing a hint may change scene or open the next one. A hint whose button has gone
/// closes at once, so the guide can never hold the game's input for good.
/// </summary>
public sealed class GuideUI_Vashmire : BaseSprite
{
    public const string PackageName = "Tavimoru";
    public const string ComponentName = "GuideUI_Orvane";
    public const string RaycastEvent = "RAYCASTTARGET";
    public const string InterestTarget = "Menu/Canvas/ModeSelect/Scroll View/Viewport/Content/Mode_SelectItemMulti";

    /// <summary>
    /// GuidePanel reads this through OpenCount to keep its panel up while another hint is open, so
    /// it has to change before RaycastEvent is sent.
    /// </summary>
    private static readonly PerRun<int> openCount = new(0);
    /// <summary>
    /// Negative infinity makes the first hint of a run count as settled at once.
    /// </summary>
    private static readonly PerRun<double> lastClosedAt = new(double.NegativeInfinity);
    private bool closed;
    private IDisposable? touch;

    /// <summary>How many hints are open in this run.</summary>
    public static int OpenCount => openCount.Value;

    public GuideUI_Vashmire(SceneObject? target, GuideType type)
    {
        UiRoot.Of(Runtime.Current).SetContentScale(640, 1134);
        Guide = target;
        GuideTypes = type;
        // Counted before loading, because a failed load also ends in doClose, which counts down.
        openCount.Value++;
        createUIAsync(PackageName, ComponentName, OnLoaded, false, LayerManager.Guide, true);
        EventManager.GetInstance.DispatchEvent(RaycastEvent, true);
        // Closing waits until the "true" event has gone out, so that listeners receive the
        // matching "false" last.
        if (view is null || closeSoon)
            doClose(followOn: false);
    }

    public UiGraph? op { get; private set; }
    public UiGroup? Text { get; private set; }
    public SceneObject? Guide { get; }
    public GuideType GuideTypes { get; }

    private static Log Log => Runtime.Current.Log;

    private UiTextField? Caption => Text?.GetChild("n2") as UiTextField;

    private void OnLoaded(object? _)
    {
        Log.Info("加载引导场景");
        op = GetChild("op") as UiGraph;
        Text = GetChild("n3") as UiGroup;
        var hand = GetChild("n5");
        if (hand is not null)
            hand.Visible = false;
        if (GuideTypes == GuideType.Level)
        {
            // Recorded when the hint is shown, not when it closes. GuiStart starts its own hint
            // only while "Level" is 1.
            Runtime.Current.Settings.SetInt("Level", 1);
            // Hiding the frame also makes FitCaption pass no rectangle to avoid.
            if (op is not null)
                op.Visible = false;
            if (Text is not null)
            {
                // High above the stage, under the buttons, so that the first prisoner stays in view.
                Text.Position = new Vector2(226, 118);
                FitCaption();
            }
            CloseOnTouch();
            return;
        }
        // A value outside the enum gets no frame or caption of its own, and a touch still closes
        // it.
        if (GuideTypes is < GuideType.Level or > GuideType.Interest)
        {
            CloseOnTouch();
            return;
        }
        if (!Guide.IsAlive())
        {
            Log.Warning("guide: the hint's button is gone");
            // Only a flag is raised here; the constructor does the closing after its event.
            closeSoon = true;
            return;
        }
        var p = PlaceOf(Guide!);
        if (op is not null)
        {
            // This is the target's pivot point, not its top-left corner.
            op.Position = p;
            op.Size = SizeOf(Guide!);
        }
        switch (GuideTypes)
        {
            case GuideType.Interest:
                SetCaption("趣味对战竞赛场", p.Y - 200);
                break;
            case GuideType.Tollibran:
                SetCaption("Dravello", p.Y - 200);
                break;
            // Only Playingmethod gets here, as the other values returned earlier or have their own
            // case.
            default:
                if (hand is not null)
                {
                    hand.Position = p;
                    hand.Visible = true;
                    (view?.GetTransition("t0") ?? (hand as UiGroup)?.GetTransition("t0"))?.Play(-1);
                }
                SetCaption("更多玩法等你来玩", p.Y - 400);
                break;
        }
        doLoop(0.01f, TouchTest);
    }

    private bool closeSoon;

    private void SetCaption(string caption, float y)
    {
        // Text and height are set before fitting, which measures the one and may correct the
        // other.
        if (Caption is { } text)
            text.Text = caption;
        if (Text is not null)
            Text.Y = y;
        FitCaption();
    }

    private void FitCaption()
    {
        // Subtracting size times pivot gives the top-left corner CaptionFit expects: position
        // (320, 500), size (200, 80) and pivot (0.5, 0.5) give (220, 460).
        if (Text is not null && view is not null)
            CaptionFit.Fit(Text, view.Size, op is { Visible: true } ? (op.Position - op.Size * op.Pivot, op.Size) : null);
    }

    private void CloseOnTouch() => touch = view?.OnTouchBegin.Take(1).Subscribe(_ => doClose());

    /// <summary>
    /// A press within a click interval of the last hint's closing is the second half of the tap that closed it, so it
    /// must not close the next hint of the chain unread.
    /// </summary>
    private static bool Settled => Runtime.Current.Time.RealTimeExact - lastClosedAt.Value >= KestroGame.Utility.Utility.ClickInterval;

    private void TouchTest()
    {
        // Closing without follow-on records no setting and changes no scene.
        if (!Guide.IsAlive())
        {
            Log.Warning("guide: the hint's button is gone");
            doClose(followOn: false);
            return;
        }
        if (!Runtime.Current.Input.PointerPressed || !Settled)
            return;
        // These two accept a press anywhere; Playingmethod needs one inside the frame.
        if (GuideTypes is GuideType.Tollibran or GuideType.Interest)
        {
            doClose();
            return;
        }
        var q = UiRoot.Of(Runtime.Current).ButtonPosition;
        var at = op?.Position ?? Vector2.Zero;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"touch {q.X},{q.Y} frame {at.X},{at.Y}"));
        var size = SizeOf(Guide!);
        // The frame position is taken as the centre and the edges are excluded: centre (320, 500)
        // and size (200, 80) accept x between 220 and 420 and y between 460 and 540.
        if (at.X - size.X / 2 < q.X && q.X < at.X + size.X / 2 && at.Y - size.Y / 2 < q.Y && q.Y < at.Y + size.Y / 2)
        {
            Log.Info("点中按钮");
            doClose();
        }
    }

    /// <summary>Ends the hint; with follow-on, goes where the chain leads next.</summary>
    public void doClose(bool followOn = true)
    {
        // Several paths can close a hint, and a second count down would make OpenCount wrong.
        if (closed)
            return;
        closed = true;
        openCount.Value--;
        // The next hint of the chain compares against this in Settled, so it is set before that
        // hint is created.
        lastClosedAt.Value = Runtime.Current.Time.RealTimeExact;
        Runtime.Current.Time.TimeScale = 1f;
        touch?.Dispose();
        Dispose();
        EventManager.GetInstance.DispatchEvent(RaycastEvent, false);
        if (!followOn)
            return;
        switch (GuideTypes)
        {
            case GuideType.Tollibran:
                if (Runtime.Current.Scenes.FindObject(InterestTarget) is { } multi)
                    _ = new GuideUI_Vashmire(multi, GuideType.Interest);
                // Set even when the Interest target is not found; GuiStart then stops showing its
                // hint. Closing Playingmethod records nothing, so that hint can return until this
                // is set.
                Runtime.Current.Settings.SetInt("Tollibran", 1);
                break;
            case GuideType.Playingmethod:
                Log.Info("进入Menu场景");
                if (SceneManager.Instance is { } scenes)
                    scenes.Change("Menu", true, null);
                else
                    Log.Warning("guide: no scene stack to change scenes with");
                break;
        }
    }

    /// <summary>The target's pivot on the screen, in the toolkit root's units (y downwards).</summary>
    private static Vector2 PlaceOf(SceneObject target)
    {
        Vector2 screen;
        if (target.Get<UiRect>() is { } rect)
        {
            // The canvas is refreshed before its matrix is read, so the position reflects the
            // current layout.
            RefreshCanvasOf(target);
            screen = Vector2.Transform(Vector2.Zero, rect.WorldMatrix);
        }
        else if (Camera.Main is { } camera)
        {
            var s = camera.WorldToScreenPoint(target.Position);
            screen = new Vector2(s.X, s.Y);
        }
        else
            screen = new Vector2(target.Position.X, target.Position.Y);
        var root = UiRoot.Of(Runtime.Current);
        var p = root.ScreenToRoot(screen);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{screen.X},{screen.Y}"));
        Log.Info("当前引导位置坐标：" + target.Position.ToString("F2", CultureInfo.InvariantCulture));
        return p;
    }

    private static Vector2 SizeOf(SceneObject target) => target.Get<UiRect>()?.Size ?? Vector2.Zero;

    private static void RefreshCanvasOf(SceneObject target)
    {
        var canvas = target.GetInParent<Canvas>(includeInactive: true);
        // Climbs to the outermost canvas, searching from the owner's parent so that the same
        // canvas is not found again.
        while (canvas?.Owner.Parent?.GetInParent<Canvas>(includeInactive: true) is { } outer)
            canvas = outer;
        canvas?.Refresh();
    }
}
