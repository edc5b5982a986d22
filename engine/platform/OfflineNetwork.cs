namespace Kestro.Engine.Platform;

/// <summary>
/// The desktop's network: it answers the reachability question as told (reachable unless switched off) and sends
/// nothing, every request failing at once.
/// </summary>
public sealed class OfflineNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;

    public Task<WebAnswer> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.FromResult(new WebAnswer(0, [], "no network"));

    public HttpResponseMessage Open(HttpRequestMessage request, CancellationToken cancel = default) =>
        throw new HttpRequestException("no network");
}
