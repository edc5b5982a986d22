/*
 * Builds and runs the panels shown above the game: a video card with a countdown, a page with a
 * close button, and a toast that fades. Open makes the canvas with its shade and adds a HostCover;
 * the Show methods fill it with UiKit parts and then arm it through Video, Page or Toast. From
 * then on HostCover.OnFrame watches the close button and the time left. All endings go through
 * Finish, which destroys the cover and gives a video's answer once.
 */
using System.Globalization;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace Kestro.Desktop.Bridge;

/// <summary>
/// What the host draws over the game: the rewarded video's card, its pages and its toasts, each on a canvas of its
/// own above every canvas of the game, kept across scene loads. The card and the pages take every press.
/// </summary>
public static class HostCovers
{
    /// <summary>Above the game's canvases and the toolkit's.</summary>
    public const int SortOrder = 32000;

    public const float VideoSeconds = 3f;
    public const float ToastSeconds = 2f;

    public static HostCover ShowVideo(Runtime run, string adName, Action<bool> answer)
    {
        var cover = Open(run, "HostVideo " + adName, blocks: true, dim: 0.85f);
        var card = UiKit.Panel(cover.Owner, "Card", new Vector2(520, 420));
        UiKit.Caption(card.Owner, "Title", HostPages.VideoTitle, 44, new Vector2(440, 70)).Rect.AnchoredPosition = new(0, 130);
        // Matches VideoSeconds as the text for the time before the first OnFrame; change the two
        // together.
        var count = UiKit.Caption(card.Owner, "Countdown", "3", 120, new Vector2(200, 150));
        count.Rect.AnchoredPosition = new(0, 0);
        count.Color = UiKit.Palette.Orange;
        var hint = UiKit.Caption(card.Owner, "Hint", HostPages.VideoHint, 24, new Vector2(460, 60), UiKit.Palette.Ink, outlined: false);
        hint.Rect.AnchoredPosition = new(0, -140);
        var close = UiKit.IconButton(card.Owner, "Close", Icon.Close, 72, UiKit.Palette.Brown);
        close.Owner.Get<UiRect>()!.AnchoredPosition = new(230, 180);
        cover.Video(VideoSeconds, count, close.Owner.Get<UiRect>()!, answer);
        return cover;
    }

    public static HostCover ShowPage(Runtime run, string title, string body)
    {
        var cover = Open(run, "HostPage", blocks: true, dim: 0.6f);
        var page = UiKit.Panel(cover.Owner, "Page", new Vector2(580, 900));
        UiKit.Caption(page.Owner, "Title", title, 44, new Vector2(480, 80), UiKit.Palette.Orange).Rect.AnchoredPosition = new(0, 370);
        var text = UiKit.Caption(page.Owner, "Body", body, 30, new Vector2(500, 660), UiKit.Palette.Ink, outlined: false);
        text.Align = Alignment.TopLeft;
        text.Rect.AnchoredPosition = new(0, -20);
        var close = UiKit.IconButton(page.Owner, "Close", Icon.Close, 72, UiKit.Palette.Brown);
        close.Owner.Get<UiRect>()!.AnchoredPosition = new(260, 420);
        cover.Page(close.Owner.Get<UiRect>()!);
        return cover;
    }

    public static HostCover ShowToast(Runtime run, string text)
    {
        // Ends earlier toasts so that two never overlap; open pages and videos are left alone.
        foreach (var old in run.Scenes.FindAll<HostCover>())
            if (old.IsToast)
                old.End();
        var cover = Open(run, "HostToast", blocks: false, dim: 0f);
        var pill = UiKit.Panel(cover.Owner, "Toast", new Vector2(560, 90), new Color(0.1f, 0.08f, 0.06f, 0.85f));
        // Together with the shade opened with blocks false, this lets presses pass through the
        // toast to the game.
        pill.RaycastTarget = false;
        // Both anchors at the middle of the bottom edge, so the pill keeps its 200 units above
        // that edge whatever the screen's height.
        pill.Rect.AnchorMin = pill.Rect.AnchorMax = new Vector2(0.5f, 0f);
        pill.Rect.AnchoredPosition = new Vector2(0, 200);
        UiKit.Caption(pill.Owner, "Text", text, 30, new Vector2(520, 70)).Rect.AnchoredPosition = Vector2.Zero;
        cover.Toast(ToastSeconds);
        return cover;
    }

    private static HostCover Open(Runtime run, string name, bool blocks, float dim)
    {
        using var scope = run.Enter();
        var o = SceneObject.Create(name);
        o.KeepAcrossLoads();
        var canvas = o.Add<Canvas>();
        canvas.SortOrder = SortOrder;
        o.Add<CanvasScaler>(s => s.Match = 0.5f);
        var shade = UiKit.Rect(o, "Shade", Vector2.Zero).Owner.Add<Image>();
        shade.Rect.Stretch();
        shade.Color = new Color(0, 0, 0, dim);
        shade.RaycastTarget = blocks;
        // The caller must arm the returned cover before its next frame: with no time and no close
        // button set, OnFrame would end it at once.
        return o.Add<HostCover>();
    }
}

/// <summary>One cover of the host; it counts unscaled time, so it runs on while the game stands still.</summary>
public sealed class HostCover : Component
{
    private float left;
    private Label? countdown;
    /// <summary>
    /// Null on a toast, which cannot be closed by a press.
    /// </summary>
    private UiRect? close;
    private Action<bool>? answer;
    private bool ended;

    /// <summary>
    /// Turns false when the cover finishes, because Finish clears the answer.
    /// </summary>
    public bool IsVideo => answer is not null;
    public bool IsToast { get; private set; }
    public float SecondsLeft => left;

    internal void Video(float seconds, Label count, UiRect closeButton, Action<bool> onAnswer)
    {
        left = seconds;
        countdown = count;
        close = closeButton;
        answer = onAnswer;
    }

    internal void Page(UiRect closeButton) => close = closeButton;

    internal void Toast(float seconds)
    {
        left = seconds;
        IsToast = true;
    }

    protected override void OnFrame()
    {
        if (ended)
            return;
        var input = Runtime.Input;
        // Checked before the clock, so a press on the close button in the very frame the time runs
        // out still counts as not watched.
        if (close is not null && input.PointerPressed && close.ContainsScreenPoint(input.PointerButtonPosition))
        {
            Finish(false);
            return;
        }
        // A close button without an answer means a page, which has no time limit and waits for its
        // button.
        if (close is not null && answer is null)
            return;
        left -= Time.UnscaledDeltaTime;
        // Rounds up and never shows 0: 2.4 seconds left reads "3", and the last second reads "1"
        // until the card goes.
        if (countdown is not null)
            countdown.Text = Math.Max(1, (int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        // Fades over the last 0.3 seconds: 0.15 left gives half opacity, and the clamp holds it at
        // 1 before that. The CanvasGroup is added on the first frame and found again afterwards.
        if (IsToast && Owner.FindChild("Toast") is { } toast)
            (toast.Get<CanvasGroup>() ?? toast.Add<CanvasGroup>()).Alpha = Math.Clamp(left / 0.3f, 0f, 1f);
        // The small margin absorbs rounding from repeated subtraction, which could otherwise leave
        // a sliver of time and cost one more frame.
        if (left <= 1e-4f)
            Finish(true);
    }

    /// <summary>Takes the cover away; a video ended early counts as not watched.</summary>
    public void End() => Finish(false);

    private void Finish(bool watched)
    {
        if (ended)
            return;
        ended = true;
        // The answer is taken out and the cover marked as ended before the callback runs, so a
        // callback that ends this cover again cannot be answered twice.
        var then = answer;
        answer = null;
        Runtime.Destroy(Owner);
        then?.Invoke(watched);
    }
}
