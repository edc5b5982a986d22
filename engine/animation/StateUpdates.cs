using R3;

namespace Kestro.Engine.Animation;

/// <summary>Publishes every frame's update of every state it is attached to, for rules that wait on a state.</summary>
public sealed class StateUpdates : StateBehaviour
{
    private readonly Subject<StateInfo> updates = new();

    public Observable<StateInfo> OnStateUpdate => updates;

    public override void OnUpdate(AnimationController controller, StateInfo state, int layer) => updates.OnNext(state);
}
