using Kestro.Engine;
using R3;

namespace KestroGame.App.Game;

/// <summary>Relays the animation events of the content to code.</summary>
public sealed class AnimEvent : Component
{
    private Subject<EventType>? _Stream;

    public enum EventType
    {
        Attack = 0,
        AttackEnd = 1,
    }

    /// <summary>Called by animation events; heard only once someone has asked for the stream.</summary>
    public void SendEvent(EventType type) => _Stream?.OnNext(type);

    public Observable<EventType> OnEvent() => _Stream ??= new Subject<EventType>();

    protected override void OnDestroyed() => _Stream?.Dispose();
}
