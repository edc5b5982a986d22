namespace Kestro.Engine.Animation;

/// <summary>
/// What a state plays, bound to the animated object: one clip, or a 1D blend whose clips share one normalized time.
/// A state with nothing to play lasts one second.
/// </summary>
internal sealed class StateMotion
{
    private readonly BoundClip? clip;
    private readonly BoundClip[] children = [];
    private readonly float[] thresholds = [];
    private readonly float[] weights = [];
    private readonly int parameter;

    public StateMotion(GraphState state, AnimationController owner, Pose pose)
    {
        if (state.Clip is { } c)
            clip = pose.Bind(c, owner.Owner);
        if (state.Blend is { } blend)
        {
            parameter = AnimatorGraph.Hash(blend.Parameter);
            children = [.. blend.Children.Select(child => pose.Bind(child.Clip, owner.Owner))];
            thresholds = [.. blend.Children.Select(static child => child.Threshold)];
            weights = new float[children.Length];
        }
    }

    /// <summary>Seconds of one pass, at the blend's current weights.</summary>
    public float Length(AnimationController owner)
    {
        var length = clip?.Clip.Length ?? 0f;
        if (children.Length > 0)
        {
            Weigh(owner.Read(parameter));
            for (var i = 0; i < children.Length; i++)
                length += weights[i] * children[i].Clip.Length;
        }
        return length > 1e-6f ? length : 1f;
    }

    public void Sample(AnimationController owner, Pose pose, double normalized, float weight)
    {
        if (weight <= 0f)
            return;
        if (children.Length > 0)
            Weigh(owner.Read(parameter));
        if (clip is not null)
            pose.Add(clip, ClipTime(clip.Clip, normalized), weight);
        for (var i = 0; i < children.Length; i++)
            if (weights[i] > 0f)
                pose.Add(children[i], ClipTime(children[i].Clip, normalized), weight * weights[i]);
    }

    /// <summary>Sends the events passed between two normalized times; of a blend, those of its heaviest clip.</summary>
    public void SendEvents(AnimationController owner, double from, double to)
    {
        if (clip is not null)
            Send(owner, clip.Clip, from, to);
        if (children.Length == 0)
            return;
        var heaviest = 0;
        for (var i = 1; i < children.Length; i++)
            if (weights[i] > weights[heaviest])
                heaviest = i;
        Send(owner, children[heaviest].Clip, from, to);
    }

    private static void Send(AnimationController owner, AnimationClip clip, double from, double to)
    {
        var events = clip.Events;
        if (events.Count == 0 || to <= from)
            return;
        var length = clip.Length;
        // A clamped clip passes its events once; a looping one once per loop, at most a few loops in one frame.
        var first = clip.Loop ? Math.Max(0, (long)Math.Floor(from)) : 0;
        var last = clip.Loop ? Math.Min((long)Math.Floor(to), first + 8) : 0;
        for (var loop = first; loop <= last; loop++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = loop + (length > 0f ? e.Time / length : 0.0);
                if (at > from && at <= to + 1e-9)
                    owner.SendEvent(e);
                if (owner.IsDestroyed)
                    return;
            }
        }
    }

    private static float ClipTime(AnimationClip clip, double normalized)
    {
        var n = clip.Loop ? normalized - Math.Floor(normalized) : Math.Clamp(normalized, 0.0, 1.0);
        return (float)(n * clip.Length);
    }

    private void Weigh(float value)
    {
        Array.Clear(weights);
        var n = children.Length;
        if (value <= thresholds[0])
            weights[0] = 1f;
        else if (value >= thresholds[n - 1])
            weights[n - 1] = 1f;
        else
        {
            var i = 1;
            while (thresholds[i] < value)
                i++;
            var span = thresholds[i] - thresholds[i - 1];
            var k = span > 0f ? (value - thresholds[i - 1]) / span : 1f;
            weights[i - 1] = 1f - k;
            weights[i] = k;
        }
    }
}
