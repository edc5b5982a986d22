using R3;

namespace Kestro.Engine.Animation;

/// <summary>Publishes every frame's update and the exit of every state it is attached to.</summary>
public sealed class StateEvents : StateBehaviour
{
    private readonly Subject<StateInfo> update = new();
    private readonly Subject<StateInfo> exit = new();

    public Observable<StateInfo> OnStateUpdate => update;
    public Observable<StateInfo> OnStateExit => exit;

    public override void OnUpdate(AnimationController controller, StateInfo state, int layer) => update.OnNext(state);

    public override void OnExit(AnimationController controller, StateInfo state, int layer) => exit.OnNext(state);
}
