using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.Utility.Adjuster;

/// <summary>Puts its object's world text, or else its sprite, at an authored place in the drawing order.</summary>
public sealed class TextMeshSort : Component
{
    public string _SortingLayer = "Default";
    public int _OrderInLayer;

    protected override void OnFirstFrame()
    {
        // The engine draws the world's flat drawers in one layer, ordered by their sort order; the layer name is
        // kept for authoring.
        if (Owner.Get<WorldText>() is { } text)
            text.SortOrder = _OrderInLayer;
        else if (Owner.Get<SpriteRenderer>() is { } drawer)
            drawer.SortOrder = _OrderInLayer;
    }
}
