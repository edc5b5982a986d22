using KestroGame.App.Presenter;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Tests.Framework.Ui;
using R3;

namespace KestroGame.Tests.Screens;

public sealed class RewardBaseTests
{
    public sealed class Reward : RewardBase;

    [Theory]
    [InlineData(false, 1)] // the stage scene's queue: the last popup stays up, the next stage comes once
    [InlineData(true, 1)] // a menu's queue: the last popup fades out like the others
    public void The_last_reward_of_a_queue_stays_unless_its_payload_says_close(bool isClose, int finals)
    {
        using var scene = new PopupScene();
        var reward = scene.Popup<Reward>();
        var skins = new[] { 3, 1, 2 }.Select(n => new DataAvatar.SkinData { No = n }).ToList();
        foreach (var skin in skins)
            scene.Router.AddQueue(
                "Reward",
                new PopupParam().SetParam(new RewardBase.Param { Data = skin, IsClose = isClose }),
                skin.No,
                scene.Router
            );
        // The popup takes its payloads from its first frame on, as a loaded scene's popups do.
        scene.Run.Step();
        var shown = new List<int>();
        reward.OnOpen().Subscribe(_ => shown.Add(reward.CurrentParam!.Data!.No));
        var final = 0;
        scene.Router.ShowQueue(() => final++);

        for (var i = 0; i < 3; i++)
        {
            scene.Run.StepSeconds(0.35f);
            reward.CloseEx();
            reward.CloseEx();
            scene.Run.StepSeconds(0.35f);
        }

        Assert.Equal([1, 2, 3], shown);
        Assert.Equal(finals, final);
        Assert.Equal(!isClose, reward.Owner.Find("Root")!.ActiveSelf);
        Assert.Equal(isClose, reward.CurrentParam!.IsClose);
    }
}
