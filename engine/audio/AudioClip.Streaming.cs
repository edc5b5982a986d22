namespace Kestro.Engine.Audio;

/// <summary>
/// A clip can be handed out before its samples exist: a writer on another thread fills it front to back and
/// publishes how far it has come. A voice plays up to the published frame and waits there, silent, for more.
/// </summary>
public sealed partial class AudioClip
{
    private int readyFrames;

    /// <summary>A clip of <paramref name="frames"/> frames with none of them written yet.</summary>
    public static AudioClip Streamed(string name, int frames, int channels) =>
        new(name, new float[frames * channels], channels, readyFrames: 0);

    /// <summary>Frames from the start that hold their final samples.</summary>
    public int ReadyFrames => Volatile.Read(ref readyFrames);

    public bool IsReady => ReadyFrames >= Frames;

    /// <summary>The writer's word that every frame before <paramref name="frames"/> is written.</summary>
    public void Publish(int frames) => Volatile.Write(ref readyFrames, Math.Clamp(frames, ReadyFrames, Frames));
}
