using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.App.Game;

/// <summary>The component of a background template that holds its picture.</summary>
public sealed class BgTemplate : Component
{
    public Texture? Texture;
}
