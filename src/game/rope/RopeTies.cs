using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Rope;

/// <summary>Whether any rope still holds a thing: each rope ties its end object with a fixed joint of its own.</summary>
public static class RopeTies
{
    /// <summary>True while a tie on <paramref name="owner"/> is on and not gone; <paramref name="scratch"/> spares a list per ask.</summary>
    public static bool HasLiveTie(this SceneObject owner, List<FixedJoint> scratch)
    {
        scratch.Clear();
        owner.GetAll(scratch);
        return scratch.Exists(static j => j.Enabled && !j.IsDestroyed);
    }
}
