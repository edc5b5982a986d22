namespace KestroLegacy;

/// <summary>How long the older web code waits for an answer before it counts as failed.</summary>
internal static class WebTimeout
{
    public static readonly TimeSpan Answer = TimeSpan.FromSeconds(30);
}
