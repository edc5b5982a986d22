/// <summary>Kept for scenes that carry it; its steps do nothing.</summary>
public sealed class LevelManager : Kestro.Engine.Component { }

/// <summary>Kept for code that names it; it holds nothing.</summary>
public sealed class MenuTool { }
