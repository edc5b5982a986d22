namespace Kestro.Engine.Tween;

/// <summary>A call made once after a delay; a tween with nothing to show, whose completion is the call.</summary>
public sealed class DelayedCall : Tween
{
    public DelayedCall(float seconds, Action action)
        : base(0f)
    {
        SetDelay(seconds);
        OnComplete(action);
    }

    protected override void Apply(float t) { }
}
