namespace Kestro.Engine.Platform;

/// <summary>
/// A network that sends nothing, every request failing at once, and answers the reachability question as told: the
/// desktop's is reachable unless switched off; a run given no network has an unreachable one.
/// </summary>
public sealed class OfflineNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;

    public Task<WebAnswer> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.FromResult(new WebAnswer(0, [], "no network"));

    public HttpResponseMessage Open(HttpRequestMessage request, CancellationToken cancel = default) =>
        throw new HttpRequestException("no network");
}
