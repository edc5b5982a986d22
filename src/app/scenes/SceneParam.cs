namespace KestroGame.App.Manager;

/// <summary>What the scene stack announces about one scene.</summary>
public enum SceneEvent
{
    PreLoad = 0,
    Loaded = 1,
    Showed = 2,
    Hide = 3,
    Hidden = 4,
}

/// <summary>One announcement of the scene stack, read by every scene root.</summary>
public sealed class SceneParam
{
    public SceneEvent Event { get; set; }

    /// <summary>The scene the event is about.</summary>
    public string Name { get; set; } = "";

    /// <summary>The number of open scenes when the event was published; the animating scene's camera depth.</summary>
    public int Priority { get; set; }

    /// <summary>What the animating scene calls when its fade has ended.</summary>
    public Action? CallbackAnim { get; set; }

    /// <summary>The caller's argument for the target scene.</summary>
    public object? Param { get; set; }
}
