/*
 * Keeps a coin label in step with the saved balance. Screens call Show and Hide, which count
 * requests and move the counter onto the caller's placeholder. Becoming visible starts a count
 * from the number last seen, while OnFrame polls the balance for later changes and drives the
 * icon's pulse. Both ways end in CountUp, which either sets the number at once or runs a tween
 * that writes valueCurrent. The last seen number is static, so another counter can carry on from
 * it.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The coin balance of a canvas: shown while some screen asks for it, counting up to a grown balance from the last
/// number the player saw, with a pulse of its icon on every frame the number grows.
/// </summary>
public sealed class Coin : Component
{
    private const float PulseScale = 1.2f;
    private const float CountSeconds = 0.5f;

    private static readonly PerRun<int?> prevCoin = new(() => null);

    public UiRect _Icon = null!;
    public Label _Text = null!;
    private readonly ReactiveProperty<bool> _ShowStream = new(false);
    /// <summary>
    /// Seconds the next count-up waits; set back to 0 when a count completes, so it serves one
    /// count.
    /// </summary>
    private float _Delay;
    /// <summary>
    /// The number of outstanding Show requests.
    /// </summary>
    private int _ShowCoint;

    private bool started;
    private int valueCurrent;
    private int valueTarget;
    private int old;
    private float scale = 1f;
    private int uniqueId = -1;
    private int nextId;
    private Tween? countUp;
    private int lastSample;
    /// <summary>
    /// Starts at a value that no ordinary balance has, so the first ShowNumber writes the label.
    /// </summary>
    private int shownNumber = int.MinValue;

    /// <summary>The balance most recently shown by any counter of the run.</summary>
    internal static int? _PrevCoin
    {
        get => prevCoin.Value;
        set => prevCoin.Value = value;
    }

    public Vector2 IconPos => UiPlace.World(_Icon);

    public bool _IsShow => _ShowStream.Value;

    internal int ShowCount => _ShowCoint;

    internal string Shown => _Text.Text;

    public static void Show(UiRect? rect) => SetActive(true, rect);

    public static void Hide(UiRect? rect) => SetActive(false, rect);

    public static void SetActive(bool active, UiRect? src)
    {
        if (Find(src) is not { } coin)
            return;
        if (active)
            coin._ShowCoint++;
        else if (--coin._ShowCoint > 0)
            return;
        // Subscribers run inside this assignment, so a count from the last seen number has begun
        // before the children are activated. Setting the value it already has notifies nobody, so
        // a second Show does not restart the count.
        coin._ShowStream.Value = active;
        coin.Owner.SetActiveChild(active);
        if (src is not null && coin.Owner.GetRectTransform() is { } own)
        {
            own.OffsetMax = src.OffsetMax;
            own.OffsetMin = src.OffsetMin;
            own.Pivot = src.Pivot;
            own.SizeDelta = src.SizeDelta;
            own.AnchorMax = src.AnchorMax;
            own.AnchoredPosition = src.AnchoredPosition;
            own.AnchorMin = src.AnchorMin;
        }
    }

    /// <summary>Holds back the next count-up, so that it starts when flying coins arrive.</summary>
    public static void SetDelay(float delay)
    {
        if (Hud() is { } coin)
            coin._Delay = delay;
    }

    /// <summary>The counter of the placeholder's own hierarchy, else the one tagged as the HUD's.</summary>
    private static Coin? Find(UiRect? src) => src?.Owner.Root.GetInChildren<Coin>(includeInactive: true) ?? Hud();

    internal static Coin? Hud() => Runtime.Current.Scenes.FindWithTag(Tag.Hud.Coin)?.Get<Coin>();

    protected override void OnCreate() => Owner.SetActiveChild(false);

    protected override void OnFirstFrame()
    {
        var balance = Balance();
        valueTarget = valueCurrent = old = lastSample = balance;
        scale = 1f;
        uniqueId = -1;
        // The label starts on the number last seen, even if the balance has changed since, so that
        // showing the counter can count from there.
        if (_PrevCoin is { } prev)
            ShowNumber(prev);
        else
        {
            _PrevCoin = balance;
            ShowNumber(balance);
        }
        started = true;
        // A ReactiveProperty delivers its current value on subscription, so a Show made before
        // this frame is still acted on. That is why the fields and label are set first.
        _ShowStream
            .Where(this, static (shown, c) => shown && c.HasUnseenBalance())
            .Subscribe(this, static (_, c) => c.CountFromLastSeen())
            .AddTo(this);
    }

    protected override void OnFrame()
    {
        if (!started)
            return;
        if (_IsShow)
        {
            // Growth since the previous frame puts the scale back to 1.2. It then shrinks by one
            // unit per second, so it is at rest about 0.2 s after the last growth.
            if (old < valueCurrent)
                scale = PulseScale;
            old = valueCurrent;
        }
        if (scale > 1f)
        {
            scale = MathF.Max(scale - Time.DeltaTime, 1f);
            _Icon.Owner.LocalScale = new Vector3(scale);
        }
        var balance = Balance();
        if (balance == lastSample)
            return;
        lastSample = balance;
        if (_IsShow)
            CountUp(balance);
        // While hidden, the number last counted to is kept as the last seen one: if 100 was shown
        // and the balance rises to 150 unseen, the next Show counts from 100 to 150.
        _PrevCoin = _IsShow ? balance : valueCurrent;
    }

    protected override void OnDestroyed()
    {
        countUp?.Kill();
        _ShowStream.Dispose();
    }

    private bool HasUnseenBalance() => _PrevCoin != Balance();

    private void CountFromLastSeen()
    {
        var balance = Balance();
        valueCurrent = _PrevCoin ?? balance;
        _PrevCoin = balance;
        CountUp(balance);
    }

    private void CountUp(int x)
    {
        // Ends the running count before valueCurrent is read and valueTarget replaced, because its
        // completion handler copies the target into the current value.
        countUp?.Complete();
        var from = valueCurrent;
        valueTarget = x;
        // A drop, or a rise of at most one, is shown at once: 100 to 80 and 100 to 101 jump, while
        // 100 to 102 is counted.
        if (from >= x || x - from <= 1)
        {
            valueCurrent = x;
            ShowNumber(x);
            return;
        }
        var id = uniqueId = nextId++;
        var tween = new ValueTween<float>(
            from,
            x,
            CountSeconds,
            v =>
            {
                // Rounds up to whole coins: 103.1 shows as 104.
                valueCurrent = (int)MathF.Ceiling(v);
                ShowNumber(valueCurrent);
            },
            static (a, b, t) => a + (b - a) * t
        );
        tween.SetDelay(_Delay).SetLink(this);
        tween.OnComplete(() =>
        {
            // The tween runs on floats, which cannot hold every large integer, so the exact target
            // is written at the end.
            valueCurrent = valueTarget;
            ShowNumber(valueCurrent);
            _Delay = 0f;
            // Only the count that is still the latest clears the fields; an older one finishing
            // late leaves its successor's alone.
            if (uniqueId == id)
            {
                uniqueId = -1;
                countUp = null;
            }
        });
        countUp = Runtime.Tweens.Add(tween);
    }

    private void ShowNumber(int value)
    {
        // Skips the formatting and the label write on frames where the rounded number has not
        // changed.
        if (value == shownNumber)
            return;
        shownNumber = value;
        _Text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Without a save manager the balance reads as 0.
    /// </summary>
    private static int Balance() => SaveManager.Instance?.Game.Coin ?? 0;
}
