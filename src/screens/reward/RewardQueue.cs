using Kestro.Engine;
using KestroGame.Core.UI;
using KestroGame.Data;

namespace KestroGame.App.Presenter;

/// <summary>The popup queue as the skin-unlock rules fill it: each reward popup carries its skin as its payload.</summary>
public sealed class RewardQueue : Component, IRewardQueue
{
    public void AddReward(string popup, DataAvatar.SkinData skin, bool isClose, int order, Component owner) =>
        PopupSystem.Instance?.AddQueue(
            popup,
            new PopupParam().SetParam(new RewardBase.Param { Data = skin, IsClose = isClose }),
            order,
            owner
        );

    public void ClearQueue(Component owner) => PopupSystem.Instance?.ClearQueue(owner);
}
