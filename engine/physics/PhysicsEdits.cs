namespace Kestro.Engine.Physics;

/// <summary>
/// Counts the edits to bodies, shapes and joints that the world takes in at its next sync. With the pose clock it
/// tells a query that nothing has changed since the last sync, which it may then skip.
/// </summary>
internal static class PhysicsEdits
{
    private static long clock;

    public static long Clock => Interlocked.Read(ref clock);

    public static void Note() => Interlocked.Increment(ref clock);
}
