namespace KestroGame.Develop;

/// <summary>Counts frames over spans of real time; the test overlay and the debug menu read their frame rate from it.</summary>
internal struct FrameCounter
{
    private float _OldTime;
    private int _Frame;

    public void Start(float now)
    {
        _OldTime = now;
        _Frame = 0;
    }

    /// <summary>Counts this frame; once at least <paramref name="interval"/> has passed, the frames per second since the last reading.</summary>
    public float? Count(float now, float interval)
    {
        _Frame++;
        var elapsed = now - _OldTime;
        if (elapsed < interval)
            return null;
        var rate = _Frame / elapsed;
        Start(now);
        return rate;
    }
}
