using Jitter2.Collision;

namespace Kestro.Engine.Physics;

/// <summary>
/// Islands of bodies outside every <see cref="AwakeZone"/> sleep: the solver skips them, and a sleeper gathers no
/// speed. What the rules do to a body (a pose, a push, a speed, a changed setting) keeps its island awake for the
/// step that follows; contacts alone do not, so a far pile keeps still until a zone reaches it.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<AwakeZone> zones = [];

    internal void Add(AwakeZone zone)
    {
        if (!zones.Contains(zone))
            zones.Add(zone);
    }

    internal void Remove(AwakeZone zone) => zones.Remove(zone);

    /// <summary>
    /// Before a step: an island with a body in a zone, or one the rules stirred, is awake; any other sleeps. Once the
    /// last zone has gone, everything wakes.
    /// </summary>
    private void SleepOutsideZones()
    {
        var islands = world.Islands;
        if (zones.Count == 0)
        {
            if (islands.ActiveCount < islands.Count)
                foreach (var island in islands.Inactive)
                    WakeIsland(island);
            return;
        }
        // Backwards: an island put to sleep trades places with the last active one, which has been looked at.
        for (var i = islands.ActiveCount - 1; i >= 0; i--)
            if (islands.Active[i] is var island && !Wanted(island))
                world.ForceSleepIsland(island);
        foreach (var island in islands.Inactive)
            if (Wanted(island))
                WakeIsland(island);
    }

    /// <summary>Waking one body wakes its island, at the start of the next step.</summary>
    private static void WakeIsland(Island island)
    {
        foreach (var b in island.Bodies)
        {
            b.SetActivationState(true);
            return;
        }
    }

    private bool Wanted(Island island)
    {
        foreach (var b in island.Bodies)
        {
            if (b.Tag is RigidBody { Stirred: true })
                return true;
            var at = b.Position.ToV();
            foreach (var zone in zones)
                if (zone.Holds(at))
                    return true;
        }
        return false;
    }
}
