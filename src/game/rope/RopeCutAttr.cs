using Kestro.Engine;

namespace KestroGame.App.Game.Rope;

/// <summary>Placed on an end object: whether the piece cut off a rope keeps hanging from it or falls free.</summary>
public sealed class RopeCutAttr : Component
{
    public enum AttrType
    {
        None = 0,
        Detach = 1,
    }

    public AttrType Attr { get; set; }
}
