using System.Numerics;
using Kestro.Engine.Tween;

namespace Kestro.Engine.Toolkit;

public enum TransitionProperty
{
    Position,
    Scale,
    Alpha,
}

/// <summary>
/// A named motion of a component's children, authored as keyed spans: each moves one property of one node from
/// a value to another, starting at its own time. It runs on unscaled time, so a hint still moves while the game stands still.
/// </summary>
public sealed class UiTransition
{
    private readonly UiRoot root;
    private readonly List<Span> spans = [];
    private float time;
    private float wait;
    private int timesLeft;
    private Action? onComplete;

    internal UiTransition(UiRoot root, string name)
    {
        this.root = root;
        Name = name;
    }

    public string Name { get; }
    public bool IsPlaying { get; private set; }

    /// <summary>The length of one play: the end of its last span.</summary>
    public float Length => spans.Count == 0 ? 0f : spans.Max(s => s.Start + s.Duration);

    public UiTransition Add(
        UiNode target,
        TransitionProperty property,
        float start,
        float duration,
        Vector2 from,
        Vector2 to,
        Ease ease = Ease.Linear
    )
    {
        spans.Add(new Span(target, property, start, Math.Max(0f, duration), from, to, ease));
        return this;
    }

    /// <summary>Plays the given number of times (-1 for ever) after a delay; the callback comes after the last.</summary>
    public void Play(int times = 1, float delay = 0f, Action? onComplete = null)
    {
        if (times == 0)
            return;
        timesLeft = times;
        wait = delay;
        time = 0f;
        this.onComplete = onComplete;
        IsPlaying = true;
        Apply();
        root.Run(this);
    }

    /// <summary>Stops where it stands; no callback.</summary>
    public void Stop()
    {
        IsPlaying = false;
        onComplete = null;
        root.Halt(this);
    }

    /// <summary>Returns false once it has finished.</summary>
    internal bool Step(float dt)
    {
        if (!IsPlaying)
            return false;
        if (wait > 0f)
        {
            wait -= dt;
            if (wait > 0f)
                return true;
            dt = -wait;
        }
        time += dt;
        var length = Length;
        while (time >= length && IsPlaying)
        {
            if (timesLeft > 0 && --timesLeft == 0)
            {
                time = length;
                Apply();
                IsPlaying = false;
                var done = onComplete;
                onComplete = null;
                done?.Invoke();
                return false;
            }
            if (length <= 0f)
                break;
            time -= length;
        }
        Apply();
        return IsPlaying;
    }

    private void Apply()
    {
        foreach (var s in spans)
        {
            if (s.Target.IsDisposed)
                continue;
            var t = s.Duration <= 0f ? (time >= s.Start ? 1f : 0f) : Math.Clamp((time - s.Start) / s.Duration, 0f, 1f);
            if (time < s.Start && !IsFirstFor(s))
                continue;
            var v = Vector2.Lerp(s.From, s.To, Easing.Evaluate(s.Ease, t));
            switch (s.Property)
            {
                case TransitionProperty.Position:
                    s.Target.Position = v;
                    break;
                case TransitionProperty.Scale:
                    s.Target.Scale = v;
                    break;
                default:
                    s.Target.Alpha = v.X;
                    break;
            }
        }
    }

    // Before a node's first span starts, that span holds its starting value; later spans wait their turn.
    private bool IsFirstFor(Span span)
    {
        foreach (var s in spans)
            if (s.Target == span.Target && s.Property == span.Property && s.Start < span.Start)
                return false;
        return true;
    }

    private sealed record Span(
        UiNode Target,
        TransitionProperty Property,
        float Start,
        float Duration,
        Vector2 From,
        Vector2 To,
        Ease Ease
    );
}
