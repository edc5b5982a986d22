using Kestro.Engine;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.Data;

/// <summary>What the skin-unlock rules read of a stage scene's play-status controller.</summary>
public interface IPlayStatus
{
    GameMode Mode { get; }

    /// <summary>The current status at once, then every change.</summary>
    Observable<GameStatus> OnStatusObservable();
}

/// <summary>The popup queue as the skin-unlock rules fill it: one reward popup per skin, owned by a component.</summary>
public interface IRewardQueue
{
    /// <summary>Queues the named reward popup presenting the skin, newly earned, shown in ascending order.</summary>
    void AddReward(string popup, DataAvatar.SkinData skin, bool isClose, int order, Component owner);

    /// <summary>Removes every entry the owner queued.</summary>
    void ClearQueue(Component owner);
}

/// <summary>The stream of a stage scene that fires when the player leaves the stage.</summary>
public interface IStageBack
{
    Observable<Unit>? OnObservable();
}
