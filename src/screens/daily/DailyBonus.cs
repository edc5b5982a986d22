/*
 * Runs the daily bonus popup, from deciding when to open it to paying the reward and moving the
 * saved calendar position on. Opening it calls Build, which draws the strip, selects the next
 * unpaid day and picks page 1 (today is open) or page 2 (today is taken). Buttons go through Press
 * or Video to Claim, which checks the saved date and lets Accepted pay and advance. Two saved
 * records must move together: the position in the Daily data and the date under "sign_day". While
 * open after a start-up, the popup also holds a count in UIManager.ResultPopup.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter.DailyBonus;

/// <summary>
/// The daily sign-in bonus: a strip of days from the calendar tables, today's reward taken once (plain, or
/// multiplied after a video), and then tomorrow's reward in advance after another video. It opens by itself on
/// the first title or start-up of each calendar day.
/// </summary>
public sealed partial class DailyBonus : UIBase
{
    public const int ShowMax = 15;

    public DataDailyBonus? _DataDailyBonus;
    public DataAvatar? _DataAvatar;
    public Template? _TemplateItem;
    public SceneObject? _Root;
    public Label? _TextDay;
    public Button? _BtnHome;
    public Button? _BtnGetx1;
    public Button? _BtnGetx2;
    public Button? _BtnGet;
    public Button? _BtnNoThx;
    public Label? _TextRewardRate;

    private readonly List<ItemData> items = [];
    private readonly Subject<ItemData> stream = new();
    /// <summary>
    /// Number of the day whose reward is selected. It rises together with DayCount when a reward is
    /// accepted, so page 2 already shows the following day.
    /// </summary>
    private int showDay;
    private ItemData? selected;
    private bool isFirstDay;
    private DateTime dateTImeCurrent;
    /// <summary>
    /// Time of the last opening, compared by date in CheckOpen. Build renews it along with the
    /// saved Ticks.
    /// </summary>
    private DateTime dateTimePrev;
    private bool isResult;
    /// <summary>
    /// True once a skin popup has taken over giving the result count back, so that Closed does not
    /// lower the count a second time.
    /// </summary>
    private bool isShowUI;

    // The result-popup count this opening holds, given back at its close; and a video being watched.
    private bool holdsResult;
    private bool watching;
    private bool enabledOnce;

    private Action setPage1 = null!;
    private Action setPage2 = null!;
    private Action<bool, int> accepted = null!;
    private Action checkOpen = null!;

    protected override bool IsOpenOnce => true;

    internal IReadOnlyList<ItemData> Items => items;
    internal ItemData? Selected => selected;

    private static SaveManager.DailyData? Daily => SaveManager.Instance?.Game.Daily;

    // Wired when created: the title may open the popup in its own first frame, before this one's.
    protected override void OnCreate()
    {
        base.OnCreate();
        setPage1 = SetPage1;
        setPage2 = SetPage2;
        accepted = Accepted;
        checkOpen = CheckOpen;
        dateTimePrev = new DateTime(Daily?.Ticks ?? 0);
        dateTImeCurrent = Now;
        _BtnGet?.Owner.SetActive(false);
        _BtnNoThx?.Owner.SetActive(false);
        _TextRewardRate?.Text = string.Format("{0}倍", _DataDailyBonus?.RewardRate ?? 1);

        OnOpen().Subscribe(_ => Opened()).AddTo(this);
        OnClose().Subscribe(_ => Closed()).AddTo(this);
        Press(_BtnGetx1, () => Claim(today: true, rate: 1));
        Video(_BtnGetx2, "sign_mfzs", () => Claim(today: true, rate: _DataDailyBonus?.RewardRate ?? 1), "点击双倍按钮");
        Video(_BtnGet, "home_mfzs", () => Claim(today: false, rate: 1), "<<<<<领取");
        Press(_BtnHome, Close);
        Press(_BtnNoThx, Close);

        // Ticks of 0 means no opening was ever recorded. Stamping the present moment makes
        // CheckOpen see equal dates, so it does not open the popup on this first day.
        if (Daily is { Ticks: 0 } first)
        {
            dateTimePrev = dateTImeCurrent;
            first.Ticks = dateTImeCurrent.Ticks;
            SaveManager.Instance!.Save();
        }
    }

    protected override void OnFirstFrame()
    {
        if (GameController.Instance is not { } controller)
        {
            checkOpen();
            return;
        }
        controller
            .OnStatusObservable()
            .Where(s => s is GameStatus.Top or GameStatus.Startup)
            .Subscribe(s =>
            {
                // Set before checkOpen, because opening the popup leads to HoldResult, which reads
                // it.
                isResult = s == GameStatus.Startup;
                // The title may have opened it before this status came; the result screen still waits for it.
                if (IsShow)
                    HoldResult();
                checkOpen();
            })
            .AddTo(this);
    }

    protected override void OnEnable()
    {
        // The first enabling is skipped because OnFirstFrame makes that check. With a
        // GameController, its status changes trigger the check instead.
        if (enabledOnce && GameController.Instance is null)
            checkOpen();
        enabledOnce = true;
    }

    /// <summary>Opens the popup when the calendar day differs from that of the last opening.</summary>
    private void CheckOpen()
    {
        dateTImeCurrent = Now;
        // Any difference in date counts, so a clock moved back to an earlier day opens the popup
        // too.
        if (dateTimePrev.Date != dateTImeCurrent.Date)
            Open();
    }

    private void Opened()
    {
        Build();
        HoldResult();
    }

    /// <summary>Holds the result screen once per opening, whichever of the title and the day check opened it first.</summary>
    private void HoldResult()
    {
        if (!isResult || holdsResult || UIManager.Instance is not { } ui)
            return;
        holdsResult = true;
        ui.ResultPopup++;
    }

    private void Closed()
    {
        if (holdsResult && !isShowUI && UIManager.Instance is { } ui)
            ui.ResultPopup = Math.Max(0, ui.ResultPopup - 1);
        holdsResult = false;
    }

    /// <summary>Builds the strip from the saved position and shows the page that fits what has been taken.</summary>
    private void Build()
    {
        if (Daily is not { } daily || _DataDailyBonus is null)
            return;
        isFirstDay = daily.DayCount == 1;
        showDay = daily.DayCount;
        // The old cells are destroyed before the list is cleared, since the items hold the
        // references to them.
        foreach (var item in items)
            if (item.Instance is { } cell)
                Runtime.DestroyNow(cell.Owner);
        items.Clear();
        dateTImeCurrent = Now;
        daily.Ticks = dateTImeCurrent.Ticks;
        dateTimePrev = dateTImeCurrent;

        // On the first day Strip also writes the starting table into daily; the Save below stores
        // that together with the new Ticks.
        items.AddRange(Strip(_DataDailyBonus, daily));
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // After the first day the strip begins with the day taken last. With DayCount 5 the
            // cells are days 4, 5, 6 and so on, and index 1 is the day to pay; with DayCount 1
            // they start at day 1 and index 0 is.
            item.Day = isFirstDay ? showDay + i : showDay - 1 + i;
            item.Stream = stream;
            if (i < ShowMax && _TemplateItem is not null && _Root is not null)
            {
                item.Instance = _TemplateItem.Instantiate(_Root).Get<DailyBonusItem>();
                item.Instance?.Set(item);
            }
        }
        selected = items.ElementAtOrDefault(isFirstDay ? 0 : 1);
        SaveManager.Instance!.Save();

        var signed = haveSignedToday();
        Log.Info(signed ? "daily bonus: today is taken" : "daily bonus: today is open");
        if (signed)
            setPage2();
        else
            setPage1();
        // Sent only after every cell has subscribed in Set: a Subject does not replay, and the
        // cells draw themselves on this signal.
        if (selected is not null)
            stream.OnNext(selected);
    }

    private void SetPage1()
    {
        _TextDay?.Text = TextData.Get("Daily_Title_Day", showDay);
        _BtnGetx1?.Owner.Parent?.SetActive(true);
        _BtnGetx1?.Owner.SetActive(true);
        // A skin day offers no multiplied claim; Accepted applies the rate to coins only.
        _BtnGetx2?.Owner.SetActive(selected?.Data.Item != DataDailyBonus.ItemType.Skin && MyAD.IsVideoReady("sign_mfzs"));
        _BtnGet?.Owner.Parent?.SetActive(false);
        _BtnGet?.Owner.SetActive(false);
        _BtnNoThx?.Owner.SetActive(false);
    }

    private void SetPage2()
    {
        _TextDay?.Text = TextData.Get("Daily_Title_Day2", showDay);
        _BtnGetx1?.Owner.Parent?.SetActive(false);
        _BtnGetx1?.Owner.SetActive(false);
        _BtnGetx2?.Owner.SetActive(false);
        _BtnGet?.Owner.Parent?.SetActive(true);
        // Once tomorrow's reward is taken too, both the video button and the decline button are
        // hidden.
        var taken = haveSignedTomorrow();
        _BtnGet?.Owner.SetActive(!taken && MyAD.IsVideoReady("home_mfzs"));
        _BtnNoThx?.Owner.SetActive(!taken);
    }

    /// <summary>
    /// Takes the selected day's reward, once: a claim whose day is already taken (a second tap, a second video
    /// answer, a clock set back) pays nothing.
    /// </summary>
    private void Claim(bool today, int rate)
    {
        // With today's date saved, a claim for today is refused and the advance is allowed; with
        // tomorrow's date saved, both are refused. IsShow also drops a video answer that arrives
        // after the popup has closed.
        if (!IsShow || selected is null || (today ? haveSignedToday() : !haveSignedToday() || haveSignedTomorrow()))
            return;
        // Kept before the call, because accepted raises showDay and the statistics need the day
        // that was paid.
        var day = showDay;
        accepted(today, rate);
        if (today)
        {
            setPage2();
            if (rate > 1)
                GAUtility.SendDailyDouble(day);
            else
                GAUtility.SendDailyGet(day);
        }
        else
        {
            Close();
            GAUtility.SendDailyReward(day);
        }
    }

    private void Accepted(bool next, int rate)
    {
        // Leaves before anything changes, so a missing save, selection or table neither pays nor
        // advances.
        if (SaveManager.Instance is not { } save || selected is not { } cell || _DataDailyBonus is not { } table)
            return;
        isShowUI = false;
        var amount = cell.Data.Amount;
        if (cell.Data.Item == DataDailyBonus.ItemType.Coin)
        {
            Coin.SetDelay(0.7f);
            // The full sum is added here at once. The 15 or 30 flying coins below are only for
            // show.
            save.Game.Coin += amount * rate;
            var from = cell.Instance?.Owner.Get<UiRect>() is { } rect ? UiPlace.World(rect) : UiPlace.World(_UI.Get<UiRect>()!);
            CoinUnit.Create(from, amount >= table.LargeCoinAmount || rate > 1 ? 30 : 15);
        }
        else
        {
            // On a skin day Amount holds the skin's number, not a quantity.
            var param = new PopupParam().SetParam(
                new RewardBase.Param { IsGot = false, Data = _DataAvatar?.Skins?.Find(s => s.No == amount) }
            );
            // An active advance button means this is the advance claim, after which Claim closes
            // the popup at once. The hand-over must therefore be settled before that close runs.
            var handOver = _BtnGet is { Owner.ActiveSelf: true } && isResult && holdsResult;
            UIManager.Instance?.Show("RewardAchievement", param);
            // The skin popup gives the count back when it closes; when none answered, this popup's close does.
            if (handOver && param.UIBase is not null && UIManager.Instance is { } ui)
            {
                isShowUI = true;
                param.SetClose(() => ui.ResultPopup = Math.Max(0, ui.ResultPopup - 1));
            }
        }

        var daily = save.Game.Daily;
        var at = items.IndexOf(cell);
        // The next cell of the strip becomes the selection; on the last cell it stays where it is.
        selected = at + 1 < items.Count ? items[at + 1] : cell;
        showDay++;
        daily.DayCount++;
        // Copied before TableNo is overwritten. Strip uses it to find the day taken last: in the
        // same table that is the entry before TableIndex, in a different one the last entry of the
        // previous table.
        daily.TableNoPrev = daily.TableNo;
        daily.TableNo = selected.TableNo;
        daily.TableIndex = selected.TableIndex;
        Enter(daily, daily.TableNo);
        save.Save();
        if (next)
        {
            // Records the date that Claim and Build check. Claim calls setPage2 only after this,
            // as that page reads the date again.
            saveSignToday();
            stream.OnNext(selected);
        }
        else
            saveSignTomorrow();
    }

    /// <summary>
    /// Further taps within ClickInterval of an accepted one are dropped, and so are taps while the
    /// popup is not shown.
    /// </summary>
    private void Press(Button? button, Action then) =>
        button
            ?.OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(_ => IsShow)
            .Subscribe(_ => then())
            .AddTo(this);

    private void Video(Button? button, string position, Action then, string log) =>
        Press(
            button,
            () =>
            {
                Log.Info(log);
                if (watching || !MyAD.IsVideoReady(position))
                    return;
                // Set before the call, so that an answer given during the call still leaves it
                // cleared.
                watching = true;
                MyAD.OpenVideo(
                    position,
                    played =>
                    {
                        watching = false;
                        if (played)
                            then();
                        else
                            Log.Info("打开视频失败");
                    }
                );
            }
        );
}
