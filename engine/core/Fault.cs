namespace Kestro.Engine;

/// <summary>
/// Something that went wrong inside the rules: an exception in a component or stream, or a pose that is not finite.
/// The game goes on after a fault; tests and the playtest fail on any.
/// </summary>
public sealed record Fault(int Frame, string Where, string Message, Exception? Exception)
{
    public override string ToString() => $"frame {Frame}, {Where}: {Message}";
}
