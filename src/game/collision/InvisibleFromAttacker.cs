using Kestro.Engine;

namespace KestroGame.App.Game.Collision;

/// <summary>The sight of attacking enemies passes over this object and everything below it.</summary>
public sealed class InvisibleFromAttacker : Component;
