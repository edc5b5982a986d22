namespace Kestro.Engine.Ui;

public sealed partial class Canvas
{
    /// <summary>
    /// How far in front of its camera a camera-bound canvas stands, in world units. The canvas is drawn flat over
    /// the camera's picture whatever the distance; it is kept for scenes that place things relative to it.
    /// </summary>
    public float PlaneDistance { get; set; } = 100f;
}
