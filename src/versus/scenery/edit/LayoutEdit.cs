using Kestro.Engine;

namespace KestroGame.App.Game.Multiple.Edit;

/// <summary>Marks an object that holds course segments being laid out by hand; it does nothing while the game runs.</summary>
public sealed class LayoutEdit : Component { }
