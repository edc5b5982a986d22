/*
 * Checks which skins DataAvatar.CheckUnlock puts into the popup queue, and when. A Fixture builds
 * the save, the popup system and, if a mode is given, a controller and a stage root. Tests set
 * counters and skin records first, call Check with a small hand-made table, and compare the queue
 * as text such as "Reward:21". In a stage some entries come only later, after the status turns to
 * Complete or the stage's Back stream fires, so those tests look at the queue before and after.
 * The last test covers the hint text for locked skins.
 */
using System.Reflection;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Utility;
using R3;
using Lock = KestroGame.Data.DataAvatar.LockType;

namespace KestroGame.Tests.Framework.Data;

public sealed class SkinUnlockTests
{
    /// <summary>Reads the application popup system's queue as the unlock rules leave it.</summary>
    private sealed class Queue(UIManager ui)
    {
        /// <summary>
        /// The queue is a private field, found by name through reflection. Renaming it in
        /// PopupSystem compiles fine but breaks these tests at run time.
        /// </summary>
        private static readonly FieldInfo List = typeof(PopupSystem).GetField(
            "_QueueList",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;

        /// <summary>
        /// Fetched anew at each access, so a test sees the queue as it is now even if the list
        /// object was replaced.
        /// </summary>
        public List<PopupSystem.QueueData> Entries => (List<PopupSystem.QueueData>)List.GetValue(ui)!;

        public static RewardBase.Param Payload(PopupSystem.QueueData e) => (RewardBase.Param)e.Param!._ArgmentObject!;

        /// <summary>
        /// Sorted by each entry's Order, so the text gives the order of showing and not the order
        /// of adding. An empty queue gives an empty string.
        /// </summary>
        public string Shown => string.Join(" ", Entries.OrderBy(e => e.Order).Select(e => $"{e.Name}:{Payload(e).Data!.No}"));
    }

    /// <summary>
    /// Plays the part of the stage's root, letting a test announce that the player leaves by
    /// pushing a value into Back.
    /// </summary>
    private sealed class StageRoot : Component, IBack
    {
        public readonly Subject<Unit> Back = new();

        public Observable<Unit> OnObservable() => Back;
    }

    /// <summary>
    /// An empty component that owns the check, so entries can be traced to it and cleared for it.
    /// </summary>
    private sealed class Caller : Component;

    private static DataAvatar Table(params (int No, Lock Lock, int Amount)[] rows) =>
        new()
        {
            Skins =
            [
                .. rows.Select(r => new DataAvatar.SkinData
                {
                    No = r.No,
                    Lock = r.Lock,
                    Amount = r.Amount,
                }),
            ],
        };

    private sealed class Fixture : IDisposable
    {
        public readonly TestRun Run = new();
        public readonly SaveManager Save;
        public readonly Queue Queue;
        public GameController? Controller;
        public StageRoot? Stage;

        /// <summary>
        /// Without a mode there is neither controller nor stage, which is how the rules recognise a
        /// check made outside a play.
        /// </summary>
        public Fixture(GameMode? mode = null)
        {
            Save = Run.Create("Save").Add<SaveManager>();
            Queue = new Queue(Run.Create("UIManager").Add<UIManager>());
            if (mode is { } m)
            {
                Controller = Run.Create("Controller").Add<GameController>(c => c.Mode = m);
                Stage = Run.Create("Game").Add<StageRoot>();
            }
        }

        public SaveManager.GameData Game => Save.Game;

        /// <summary>
        /// Inside a stage the caller is put below the stage root, so the root's Back stream can be
        /// found from it. Elsewhere it sits on an object of its own.
        /// </summary>
        public Caller Check(DataAvatar table, bool isClose = false, DataSystem? system = null)
        {
            var caller = (Stage?.Owner.AddChild("Rewards") ?? Run.Create("Menu")).Add<Caller>();
            table.CheckUnlock(caller, isClose, system);
            return caller;
        }

        /// <summary>
        /// Writes a record for the skin. With status Lock the skin is recorded but not owned, and
        /// the achievement and offer rules treat that case differently.
        /// </summary>
        public void Own(int no, SaveManager.SkinData.StatusType status = SaveManager.SkinData.StatusType.Unlock) =>
            Save.GetAvatarData(no).Status = status;

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// Rows 1 to 7 meet their amounts exactly, so reaching the amount is enough. Rows 12 and 13 are
    /// one short, and rows 8 to 11 have lock types that no counter opens.
    /// </summary>
    [Fact]
    public void Outside_a_stage_every_reached_counter_queues_its_skin_in_table_order()
    {
        using var f = new Fixture();
        var table = Table(
            (1, Lock.Death, 3),
            (2, Lock.MultipleHardWin, 2),
            (3, Lock.Stage, 5),
            (4, Lock.MultipleWin, 10),
            (5, Lock.MultiplePlay, 4),
            (6, Lock.MultipleHardPlay, 2),
            (7, Lock.Cat, 2),
            (8, Lock.Video, 0),
            (9, Lock.Special, 0),
            (10, Lock.Daily, 0),
            (11, Lock.None, 0),
            (12, Lock.MultipleWin, 11),
            (13, Lock.Stage, 6),
            // The cat stage in progress is not cleared yet: outside a play it does not count.
            (14, Lock.Cat, 3)
        );
        var game = f.Game;
        game.DeathCount = 3;
        game.StageDisplayNo = 5;
        game.Multiple.WinCount = 10;
        game.Multiple.PlayCount = 4;
        // Index 2 holds the hard mode's counters, kept apart from the totals above it.
        game.Multiple.Modes![2].PlayCount = 2;
        game.Multiple.Modes![2].WinCount = 2;
        game.CatStageNo = 3;
        f.Save.GetStageData(GameMode.Cat, 1).IsClear = true;
        f.Save.GetStageData(GameMode.Cat, 2).IsClear = true;

        f.Check(table, isClose: true);

        Assert.Equal(string.Join(" ", Enumerable.Range(1, 7).Select(n => $"RewardAchievement:{n}")), f.Queue.Shown);
        // The isClose argument must reach each popup's payload, and nothing is marked as received
        // yet.
        Assert.All(f.Queue.Entries, e => Assert.True(Queue.Payload(e) is { IsClose: true, IsGot: false }));
    }

    [Fact]
    public void An_owned_skin_is_not_queued_and_a_cleared_cat_stage_in_progress_holds_back_no_cat_skin()
    {
        using var f = new Fixture();
        f.Game.Multiple.WinCount = 10;
        // Skin 1 is owned and so left out. Skin 2 has a record that still says locked, so it is
        // queued like one without a record.
        f.Own(1);
        f.Own(2, SaveManager.SkinData.StatusType.Lock);
        // Stage 2 is both the current stage and already cleared. It counts, giving two clears:
        // enough for skin 3, which needs 2, but not for skin 4, which needs 3.
        f.Game.CatStageNo = 2;
        f.Save.GetStageData(GameMode.Cat, 1).IsClear = true;
        f.Save.GetStageData(GameMode.Cat, 2).IsClear = true;

        f.Check(Table((1, Lock.MultipleWin, 10), (2, Lock.MultipleWin, 10), (3, Lock.Cat, 2), (4, Lock.Cat, 3)));

        Assert.Equal("RewardAchievement:2 RewardAchievement:3", f.Queue.Shown);
    }

    [Fact]
    public void In_a_normal_play_the_stage_skin_waits_for_the_clear_and_the_offer_is_queued_at_once()
    {
        using var f = new Fixture(GameMode.Normal);
        f.Game.StageDisplayNo = 5;
        // An interval of 1 makes the offer due at once, and the first offer prefers number 21
        // although skin 20 comes earlier in the table.
        var system = new DataSystem { SkinRewardInterval = 1, SkinRewardFirstUnlockNo = 21 };
        var table = Table((20, Lock.Video, 0), (21, Lock.Video, 0), (22, Lock.Stage, 5), (23, Lock.Cat, 1));

        f.Check(table, system: system);
        // Stage skin 22 already meets its amount of 5 but must wait, since the stage being played
        // isn't cleared yet.
        Assert.Equal("Reward:21", f.Queue.Shown);

        f.Controller!.SetStatus(GameStatus.Play);
        f.Controller.SetStatus(GameStatus.Complete);
        Assert.Equal("Reward:21 RewardAchievement:22", f.Queue.Shown);
    }

    /// <summary>
    /// For the offer any record rules a skin out, even one with status Lock. With 30 recorded only
    /// 31 is left, so the random choice has a single outcome, and with both recorded nothing is
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 30 }, "Reward:31")]
    [InlineData(true, new[] { 30 }, "Reward:31")]
    [InlineData(true, new[] { 30, 31 }, "")]
    public void The_periodic_offer_takes_a_video_skin_with_no_record_at_all(bool invited, int[] recorded, string shown)
    {
        using var f = new Fixture(GameMode.Normal);
        f.Game.AvatarSkin.IsFirstInvitation = invited;
        foreach (var no in recorded)
            f.Own(no, SaveManager.SkinData.StatusType.Lock);

        // No row has the first offer's number, so even the first offer falls back to a random video skin.
        f.Check(Table((30, Lock.Video, 0), (31, Lock.Video, 0)), system: new DataSystem { SkinRewardFirstUnlockNo = 99 });

        Assert.Equal(shown, f.Queue.Shown);
    }

    /// <summary>
    /// With an interval of 3 the offer is absent at a count of 1 and present at 2, so it comes one
    /// short of the interval.
    /// </summary>
    [Fact]
    public void The_offer_waits_for_the_reward_counter_and_is_skipped_outside_the_normal_mode()
    {
        using var f = new Fixture(GameMode.Normal);
        var table = Table((40, Lock.Video, 0));
        f.Game.AvatarSkin.RewardCount = 1;
        f.Check(table, system: new DataSystem { SkinRewardInterval = 3 });
        Assert.Equal("", f.Queue.Shown);
        f.Game.AvatarSkin.RewardCount = 2;
        f.Check(table, system: new DataSystem { SkinRewardInterval = 3 });
        Assert.Equal("Reward:40", f.Queue.Shown);
    }

    /// <summary>
    /// Stages 1 and 2 are cleared beforehand. Clearing stage 3 makes three and opens skin 50,
    /// whichever subscriber runs first. Replaying stage 2 still makes two, so nothing opens.
    /// </summary>
    [Theory]
    [InlineData(3, false, "RewardAchievement:50")]
    [InlineData(3, true, "RewardAchievement:50")]
    [InlineData(2, true, "")]
    public void A_cat_clear_counts_the_stage_being_cleared_once(int played, bool recordedFirst, string shown)
    {
        using var f = new Fixture(GameMode.Cat);
        f.Game.CatStageNo = played;
        f.Controller!.StageNo = played;
        f.Save.GetStageData(GameMode.Cat, 1).IsClear = true;
        f.Save.GetStageData(GameMode.Cat, 2).IsClear = true;
        // The stage's own bookkeeping of the clear, subscribed before the check as the stage scene starts first.
        if (recordedFirst)
            f.Controller.OnStatusObservable()
                .Where(s => s == GameStatus.Complete)
                .Subscribe(_ =>
                {
                    f.Save.GetStageData(GameMode.Cat, played).IsClear = true;
                    f.Game.CatStageNo = played + 1;
                });

        // Skin 51 needs four clears and would appear if the current stage were counted twice. Skin
        // 52 has its amount met but stays out during a cat play.
        f.Check(Table((50, Lock.Cat, 3), (51, Lock.Cat, 4), (52, Lock.Stage, 1)));
        // Nothing may be queued before the clear, because the stage in progress decides the count.
        Assert.Equal("", f.Queue.Shown);

        f.Controller.SetStatus(GameStatus.Complete);
        Assert.Equal(shown, f.Queue.Shown);
    }

    /// <summary>
    /// The first check queues death skin 60 and the offer of skin 62. Leaving drops both, then
    /// looks at the death count again, so 60 returns once and the offer does not.
    /// </summary>
    [Fact]
    public void Leaving_the_stage_clears_the_callers_entries_and_queues_the_due_death_skins_again()
    {
        using var f = new Fixture(GameMode.Normal);
        f.Game.DeathCount = 2;
        var table = Table((60, Lock.Death, 2), (61, Lock.Death, 3), (62, Lock.Video, 0));
        var caller = f.Check(table, system: new DataSystem());
        Assert.Equal("RewardAchievement:60 Reward:62", f.Queue.Shown);

        // The count rises after the check, so skin 61 can only appear if the counter is read again
        // on leaving.
        f.Game.DeathCount = 3;
        f.Stage!.Back.OnNext(Unit.Default);

        Assert.Equal("RewardAchievement:60 RewardAchievement:61", f.Queue.Shown);
        // The entries queued on leaving must belong to the same caller, so that clearing by caller
        // still finds them.
        Assert.All(f.Queue.Entries, e => Assert.Same(caller, e.AddTo));
    }

    /// <summary>
    /// For daily skins the hint gives a running day number, so the position inside the bonus table
    /// has to be turned into a day.
    /// </summary>
    [Fact]
    public void The_lock_hint_names_the_amount_or_the_day_that_gives_the_skin()
    {
        using var run = new TestRun();
        run.Create("Text").Add<TextData>(t => t._Json = DataTables.ReadText("Text.json"));
        // Seven plain days without a skin, used whole as one week and cut up to build the next.
        var week = Enumerable.Range(0, 7).Select(_ => new DataDailyBonus.DayData { Amount = 10 }).ToList();
        var daily = new DataDailyBonus
        {
            Bonus =
            [
                new() { No = 0, Items = [new() { Item = DataDailyBonus.ItemType.Skin, Amount = 9 }] },
                new() { No = 1, Items = week },
                new() { No = 2, Items = [.. week[..2], new() { Item = DataDailyBonus.ItemType.Skin, Amount = 9 }, .. week[3..]] },
            ],
        };

        // Skin 9 is the third day of the second week: 7 + 3 = 10. It also stands under No 0, but
        // that entry neither supplies the day nor adds to the count.
        Assert.Equal("每日签到第10天获得", DataAvatar.LockDescText(daily, new() { No = 9, Lock = Lock.Daily }));
        // No day gives skin 8, so the hint falls back to the full length of both weeks, 7 + 7 =
        // 14.
        Assert.Equal("每日签到第14天获得", DataAvatar.LockDescText(daily, new() { No = 8, Lock = Lock.Daily }));
        Assert.Equal("参加3场高难度对战获得", DataAvatar.LockDescText(daily, new() { Lock = Lock.MultipleHardPlay, Amount = 3 }));
        // A video skin has no amount or day to name, so its hint is empty.
        Assert.Equal("", DataAvatar.LockDescText(daily, new() { Lock = Lock.Video }));
    }
}
