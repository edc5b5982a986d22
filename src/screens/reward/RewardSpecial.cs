namespace KestroGame.App.Presenter;

/// <summary>The reward popup of a bonus stage's caged skin; the cage queues it under this class's name.</summary>
public class RewardSpecial : RewardBase { }
