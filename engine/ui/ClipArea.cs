namespace Kestro.Engine.Ui;

/// <summary>Limits the drawing and the pointer hits of its subtree to its own rectangle, as a scroll view's viewport.</summary>
public sealed class ClipArea : Component;
