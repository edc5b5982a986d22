namespace KestroGame.Core;

/// <summary>A component that answers an event sent down a hierarchy.</summary>
public interface IReceiveEvent
{
    void OnReceive();
}

/// <summary>A component that answers an event with an argument sent down a hierarchy.</summary>
public interface IRecieveEventObject
{
    void OnReceive(object obj);
}
