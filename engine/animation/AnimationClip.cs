namespace Kestro.Engine.Animation;

/// <summary>
/// A keyframed clip: curves on the poses of an object's descendants and on float properties of their components,
/// and events at times of the clip. A looping clip wraps; a clamped one holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PoseTrack> poses = [];
    private readonly List<PropertyTrack> properties = [];
    private readonly List<AnimationEvent> events = [];
    private readonly float? length;
    private float? measured;

    public AnimationClip(string name, bool loop = false, float? length = null)
    {
        Name = name;
        Loop = loop;
        this.length = length;
    }

    public string Name { get; }
    public bool Loop { get; }

    /// <summary>Seconds of one pass; the time of the last key unless given.</summary>
    public float Length => length ?? (measured ??= LastKey());

    public IReadOnlyList<PoseTrack> Poses => poses;
    public IReadOnlyList<PropertyTrack> Properties => properties;

    /// <summary>The events, in order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Position(string path, Curve? x, Curve? y, Curve? z) => Pose(path, PoseChannel.Position, x, y, z);

    public AnimationClip Rotation(string path, Curve? x, Curve? y, Curve? z) => Pose(path, PoseChannel.Rotation, x, y, z);

    public AnimationClip Scale(string path, Curve? x, Curve? y, Curve? z) => Pose(path, PoseChannel.Scale, x, y, z);

    public AnimationClip Property<T>(string path, string property, Curve curve)
        where T : Component
    {
        properties.Add(new PropertyTrack(path, typeof(T), property, curve));
        measured = null;
        return this;
    }

    public AnimationClip Event(float time, string method, object? argument = null)
    {
        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new AnimationEvent(time, method, argument));
        measured = null;
        return this;
    }

    private AnimationClip Pose(string path, PoseChannel channel, Curve? x, Curve? y, Curve? z)
    {
        poses.Add(new PoseTrack(path, channel, x, y, z));
        measured = null;
        return this;
    }

    private float LastKey()
    {
        var end = 0f;
        foreach (var t in poses)
            end = Math.Max(end, Math.Max(t.X?.End ?? 0f, Math.Max(t.Y?.End ?? 0f, t.Z?.End ?? 0f)));
        foreach (var t in properties)
            end = Math.Max(end, t.Curve.End);
        foreach (var e in events)
            end = Math.Max(end, e.Time);
        return end;
    }
}
