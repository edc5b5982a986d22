/*
 * Follows a skin from its unlock rule to the reward popup. Each test cuts the skin table down to
 * one skin before boot, clears stages until its amount is reached, and watches UIManager's queue.
 * ShowQueue then sends the waiting popup through StreamPopup, where a subscription records its
 * name and payload. The subscription has to exist before ShowQueue is called, or the popup would
 * go by unseen.
 */
using System.Text.Json.Nodes;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.Tests.App.Flow;

public sealed class SkinUnlockFlowTests
{
    /// <summary>Checks the unlock rules at its first frame, as the stage's reward controller does.</summary>
    private sealed class RewardCaller : Component
    {
        /// <summary>
        /// Looks the stage up at the first frame, so the component must be added once a stage scene
        /// is running; otherwise the lookup gives null and the call throws.
        /// </summary>
        protected override void OnFirstFrame()
        {
            var stage = Runtime.Scenes.Find<Stage>()!;
            stage._DataAvatar!.CheckUnlock(this, isClose: false, stage._DataSystem);
        }
    }

    /// <summary>A skin table of one skin, unlocked by <paramref name="amount"/> of the lock kind.</summary>
    private static void OneSkin(FlowRun r, int no, int lockKind, int amount) =>
        r.Table(
            "DataAvatar",
            t =>
                t["Skins"] = new JsonArray(
                    new JsonObject
                    {
                        ["No"] = no,
                        ["Name"] = $"Skin{no:00}",
                        ["Lock"] = lockKind,
                        ["Amount"] = amount,
                    }
                )
        );

    [Fact]
    public void A_stage_skin_reached_by_the_play_is_queued_at_its_clear_with_the_reward_payload()
    {
        using var run = new FlowRun(r =>
        {
            OneSkin(r, no: 7, lockKind: 3, amount: 1);
            // An interval of 1000 keeps the periodic skin offer out of the queue, so whatever
            // waits there comes from the unlock rule.
            r.Table("DataSystem", t => t["SkinRewardInterval"] = 1000);
        });
        run.UntilStarted();
        run.Stage.Owner.AddChild("Rewards").Add<RewardCaller>();
        run.Step();
        var ui = UIManager.Instance!;
        // One clear is needed and none has happened, so running the check by itself must queue
        // nothing.
        Assert.False(ui.IsQueue);

        run.Controller.SetStatus(GameStatus.Complete);
        Assert.True(ui.IsQueue);
        // With a reward waiting, the stage does not move on by itself.
        run.Seconds(2.5f);
        Assert.Equal(GameStatus.Complete, run.Status);

        var shown = new List<(string Name, RewardBase.Param? Payload)>();
        // The cast gives null for a payload of another type, which the property pattern below then
        // rejects.
        using var _ = ui.StreamPopup.Subscribe(p => shown.Add((p.Param0, p.Param1._ArgmentObject as RewardBase.Param)));
        ui.ShowQueue(null);
        var (name, payload) = Assert.Single(shown);
        Assert.Equal("RewardAchievement", name);
        Assert.True(payload is { Data.No: 7, IsGot: false, IsClose: false });
    }

    [Fact]
    public void A_skin_for_two_cat_clears_comes_at_the_second_clear_of_the_shipped_stage_scene()
    {
        using var run = new FlowRun(r => OneSkin(r, no: 5, lockKind: 4, amount: 2));
        // The mode is a static set after the constructor has called Boot but before UntilStarted
        // runs the game up to the stage.
        Stage.GameMode = GameMode.Cat;
        run.UntilStarted();
        var ui = UIManager.Instance!;
        var first = run.Controller.StageNo;

        run.Clear();
        // One cat clear of the two required: the queue stays empty and the game goes on to another
        // stage.
        Assert.False(ui.IsQueue);
        Assert.NotEqual(first, run.Controller.StageNo);

        // The status is set directly instead of calling Clear, because a waiting reward holds the
        // stage at Complete.
        run.Controller.SetStatus(GameStatus.Complete);
        var shown = new List<(string Name, RewardBase.Param? Payload)>();
        using var _ = ui.StreamPopup.Subscribe(p => shown.Add((p.Param0, p.Param1._ArgmentObject as RewardBase.Param)));
        ui.ShowQueue(null);
        var (name, payload) = Assert.Single(shown);
        Assert.Equal("RewardAchievement", name);
        Assert.True(payload is { Data.No: 5 });
    }
}
