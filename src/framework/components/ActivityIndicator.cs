using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>The device's busy indicator: whether it spins and in which style. The host draws it.</summary>
public static class ActivityIndicator
{
    public enum IndicatorStyle
    {
        Small = 0,
        Large = 1,
    }

    private static readonly PerRun<State> state = new(() => new State());

    public static IndicatorStyle Style
    {
        get => state.Value.Style;
        set => state.Value.Style = value;
    }

    public static bool IsRunning => state.Value.Running;

    public static void Start() => state.Value.Running = true;

    public static void Stop() => state.Value.Running = false;

    private sealed class State
    {
        public IndicatorStyle Style;
        public bool Running;
    }
}
