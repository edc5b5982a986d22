using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The stage scene's reward queue: the skins an attempt earns are queued at its start and clear, and shown one
/// after another a moment after the clear; the last one leads on to the next stage. A death or a retry drops them.
/// </summary>
public sealed class RewardController : Component
{
    /// <summary>Seconds after the clear at which the queue shows, just after the stage's own move on.</summary>
    public const float ShowDelaySec = 2.1f;

    public DataAvatar? _DataAvatar;
    public DataSystem? _DataSystem;

    private GameController? game;
    private UIManager? ui;
    private StageBase? stageBase;
    private Action? finished;

    protected override void OnFirstFrame()
    {
        game = GameController.Instance;
        ui = UIManager.Instance;
        stageBase = Owner.GetInParent<StageBase>(includeInactive: true);
        finished = game?.Mode switch
        {
            GameMode.Normal or GameMode.Bonus => () => stageBase?.OnNext(),
            GameMode.Cat => () =>
            {
                GameController.Transition = GameController.TransitionType.Startup;
                stageBase?.OnNext();
            },
            _ => null,
        };

        game?.OnStatusObservable()
            .Where(static s => s == GameStatus.Complete)
            .Delay(TimeSpan.FromSeconds(ShowDelaySec), Runtime.GameClock)
            .Where(this, static (_, c) => c.ui is { IsQueue: true })
            .Subscribe(this, static (_, c) => c.ui!.ShowQueue(c.finished))
            .AddTo(this);

        _DataAvatar?.CheckUnlock(this, isClose: false, _DataSystem);

        Owner
            .GetInParent<ICleanup>(includeInactive: true)
            ?.OnObservable()
            .Subscribe(this, static (_, c) => c.ui?.ClearQueue(c))
            .AddTo(this);
    }

    protected override void OnDestroyed() => ui?.ClearQueue(this);
}
