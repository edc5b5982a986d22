using Kestro.Engine;

namespace KestroGame.App.Game.Multiple.Edit;

/// <summary>One course segment being laid out by hand, with its length along x; it does nothing while the game runs.</summary>
public sealed class LayoutElement : Component
{
    public float Size;
}
