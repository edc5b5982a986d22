using Kestro.Engine.Platform;

namespace Kestro.Desktop.Host;

/// <summary>
/// The desktop's network: reachable, as the race asks, but it sends nothing; every request fails at once.
/// </summary>
public sealed class OfflineNetwork : INetwork
{
    public static readonly OfflineNetwork Instance = new();

    public bool IsReachable => true;

    public Task<WebAnswer> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.FromResult(new WebAnswer(0, [], "nothing is sent from this computer"));
}
