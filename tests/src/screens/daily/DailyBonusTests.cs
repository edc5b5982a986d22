using System.Text.Json.Nodes;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Presenter.DailyBonus;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.Tests.Screens.Daily;

public sealed class DailyBonusTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    private static DailyBonus Popup => Runtime.Current.Scenes.Find<DailyBonus>()!;

    private static SceneObject? Button(string name) => Popup.Owner.Find("Root/Card/" + name);

    /// <summary>What day n of the calendar pays: the numbered tables once each in their order, then the default for ever.</summary>
    private static List<(DataDailyBonus.ItemType Item, int Amount)> Calendar(string shipped, int days)
    {
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "DataDailyBonus.json")))!["Bonus"]!.AsArray();
        static IEnumerable<(DataDailyBonus.ItemType, int)> Days(JsonNode t) =>
            t["Items"]!.AsArray().Select(d => ((DataDailyBonus.ItemType)(int)d!["Item"]!, (int)d["Amount"]!));
        var numbered = table.Where(t => (int)t!["No"]! > 0).SelectMany(t => Days(t!));
        var fallback = Days(table.First(t => (int)t!["No"]! == 0)!).ToList();
        var all = numbered.ToList();
        while (all.Count <= days)
            all.AddRange(fallback);
        return [(default, 0), .. all];
    }

    /// <summary>A calendar on its own: no mode page and no skin other than the calendar's comes in between.</summary>
    private static void CalendarOnly(string shipped)
    {
        var path = Path.Combine(shipped, "DataSystem.json");
        var table = JsonNode.Parse(File.ReadAllText(path))!;
        table["UnlockCat"] = 1000;
        table["UnlockMultiple"] = 1000;
        File.WriteAllText(path, table.ToJsonString());

        // Only the calendar's skins: a skin that clears earn would wait for a tap and hold the stage back.
        path = Path.Combine(shipped, "DataAvatar.json");
        var avatars = JsonNode.Parse(File.ReadAllText(path))!;
        var skins = avatars["Skins"]!.AsArray();
        foreach (
            var skin in skins
                .Where(s => (DataAvatar.LockType)(int)s!["Lock"]! is not (DataAvatar.LockType.None or DataAvatar.LockType.Daily))
                .ToList()
        )
            skins.Remove(skin);
        File.WriteAllText(path, avatars.ToJsonString());
    }

    [Fact]
    public void Twenty_five_days_on_a_moving_clock_pay_every_shown_day_exactly_once()
    {
        // No mode page comes in between: the popup alone holds the result screen back.
        using var run = new GameRun(Start, CalendarOnly);
        var calendar = Calendar(run.Shipped, 60);
        var paid = new List<int>();
        var skins = new List<int>();

        // On the first day of all only the title opens it, the guides being done; its own rule waits for a new day.
        // Two clears give the save a title to come back to.
        Assert.True(Popup.IsShow);
        Assert.True(run.Tap(Button("ButtonHome")));
        run.Seconds(0.5f);
        Assert.False(Popup.IsShow);
        run.Clear();
        run.Clear();
        Assert.False(Popup.IsShow);

        void Watch() =>
            UIManager
                .Instance!.StreamPopup.Where(p => p.Param0 == "RewardAchievement")
                .Subscribe(p => skins.Add(p.Param1.GetParam<RewardBase.Param>()!.Data!.No))
                .AddTo(Popup);

        void CheckStrip()
        {
            foreach (var item in Popup.Items.Where(i => i.Instance is not null))
                Assert.Equal(calendar[item.Day], (item.Data.Item, item.Data.Amount));
            var on = Popup.Items.Single(i => i.Instance is not null && i.Instance.GetFrame(DailyBonusItem.FrameType.On)!.ActiveSelf);
            Assert.Same(Popup.Selected, on);
        }

        // Takes the selected day through one of the claim buttons; returns the day it paid or 0.
        int Take(string button, string? video, int rate)
        {
            var day = Popup.Selected!.Day;
            var coins = run.Game.Coin;
            var skinsBefore = skins.Count;
            if (!run.Tap(Button(button)))
                return 0;
            if (video is not null)
                run.Video(video, played: true);
            var (item, amount) = calendar[day];
            if (item == DataDailyBonus.ItemType.Coin)
            {
                if (run.Game.Coin == coins)
                    return 0;
                Assert.Equal(coins + amount * rate, run.Game.Coin);
            }
            else
            {
                if (skins.Count == skinsBefore)
                    return 0;
                Assert.Equal([amount], skins.Skip(skinsBefore));
                // The skin's lock hint names the day that paid it.
                var skin = DataTables.Load<DataAvatar>("DataAvatar").Skins!.Find(s => s.No == amount)!;
                if (skin.Lock == DataAvatar.LockType.Daily)
                    Assert.Equal(
                        TextData.Get("Skin_Lock_Daily", day),
                        DataAvatar.LockDescText(DataTables.Load<DataDailyBonus>("DataDailyBonus"), skin)
                    );
            }
            paid.Add(day);
            return day;
        }

        for (var d = 1; d <= 25; d++)
        {
            run.Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromHours(d % 5));
            if (d % 3 == 0)
                run.Clear(); // the new day comes while playing: the next start-up opens it
            else
                run.Restart(); // the title after a restart opens it
            Watch();
            Assert.True(
                Popup.IsShow,
                $"day {d}: the popup opens on a new day; status {run.Controller._StatusStream.Value} stages {run.Game.Stages.Count} ticks {new DateTime(run.Game.Daily.Ticks)} now {run.Clock.Now}"
            );
            CheckStrip();

            var today = Button("Page1/ButtonGetx2")!.ActiveSelf && d % 4 == 1 ? Take("Page1/ButtonGetx2", "sign_mfzs", 2) : 0;
            if (today == 0 && Button("Page1")!.ActiveSelf)
                today = Take("Page1/ButtonGetx1", null, 1);
            if (d == 1)
            {
                // A second answer of the same video pays nothing more.
                var coins = run.Game.Coin;
                run.Video("sign_mfzs", played: true);
                Assert.Equal(coins, run.Game.Coin);
            }
            if (d == 2)
                Assert.Equal(0, Take("Page1/ButtonGetx1", null, 1)); // the second tap of a double tap
            CheckStrip();
            if (d % 5 == 0)
                Assert.NotEqual(0, Take("Page2/ButtonGet", "home_mfzs", 1));
            if (Popup.IsShow)
                Assert.True(run.Tap(Button("ButtonHome")));
            run.Seconds(0.5f);
            Assert.False(Popup.IsShow);
            Assert.True(UIManager.Instance!.ResultPopup == 0, $"day {d}: result popups {UIManager.Instance!.ResultPopup}");

            if (d == 12)
            {
                // The clock set back a day: the popup opens again, and nothing more can be taken.
                run.Clock.Advance(TimeSpan.FromDays(-1));
                run.Restart();
                Assert.True(Popup.IsShow);
                Assert.False(Button("Page1")!.ActiveSelf);
                Assert.False(Button("Page2/ButtonGet")!.ActiveSelf);
                Assert.Equal(0, Take("Page1/ButtonGetx1", null, 1));
                run.Tap(Button("ButtonHome"));
                run.Clock.Advance(TimeSpan.FromDays(1));
            }
        }

        Assert.Equal(Enumerable.Range(1, paid.Count), paid);
        // Each advance took the following calendar day's reward, so that day offered only the next advance.
        Assert.True(paid.Count == 25 + 5 - 4, string.Join(",", paid));
        Assert.Equal(paid.Count + 1, run.Game.Daily.DayCount);
    }

    [Fact]
    public void A_skin_day_shows_its_skin_painted_by_a_rig_of_its_own_that_goes_away_after()
    {
        using var run = new GameRun(Start, CalendarOnly);
        Assert.True(Popup.IsShow);
        var skinDays = Popup.Items.Where(i => i.Instance is not null && i.Data.Item == DataDailyBonus.ItemType.Skin).ToList();
        Assert.NotEmpty(skinDays);
        for (var i = 0; i < 3 * skinDays.Count + 2; i++)
            run.Step();
        foreach (var day in skinDays)
            Assert.NotNull(day.Instance!.GetFrame(DailyBonusItem.FrameType.Skin)!.GetInChildren<RawImage>(includeInactive: true)!.Texture);
        Assert.Empty(Runtime.Current.Scenes.FindAll<AvatarIcon>(includeInactive: true));
    }

    [Fact]
    public void Opened_by_its_own_rule_and_by_the_title_it_holds_the_result_screen_and_the_coin_counter_once()
    {
        using var run = new GameRun(Start, CalendarOnly);
        // The title opened the first day's popup; once closed, the next opening waits for a new day.
        Assert.True(run.Tap(Button("ButtonHome")));
        run.Seconds(0.5f);
        run.Clear();
        run.Clear();
        run.Clock.Advance(TimeSpan.FromDays(1));
        run.Clear();
        Assert.True(Popup.IsShow);
        // The stage's counter, shown by the result screen beneath and by the popup.
        var coin = Coin.Hud()!;
        Assert.True(Runtime.Current.Scenes.Find<KestroGame.App.Presenter.Result>()!.IsShow);
        Assert.Equal(1, UIManager.Instance!.ResultPopup);
        Assert.Equal(2, coin.ShowCount);

        Popup.Open(); // the title's own opening of the day
        run.Step();
        Assert.Equal(1, UIManager.Instance!.ResultPopup);
        Assert.Equal(2, coin.ShowCount);

        Assert.True(run.Tap(Button("ButtonHome")));
        run.Seconds(0.5f);
        Assert.Equal(0, UIManager.Instance!.ResultPopup);
        Assert.Equal(1, coin.ShowCount);
    }
}
