using Kestro.Engine.Platform;

namespace KestroGame.Tests;

/// <summary>A network whose reachability a test switches; every request fails, as nothing is sent in tests.</summary>
public sealed class TestNetwork : INetwork
{
    public bool IsReachable { get; set; }

    public Task<WebAnswer> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.FromResult(new WebAnswer(0, [], "no network in tests"));
}
