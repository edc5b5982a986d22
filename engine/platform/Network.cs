using System.Net;

namespace Kestro.Engine.Platform;

public sealed record WebAnswer(int Status, byte[] Body, string? Error)
{
    public bool Ok => Error is null && Status is >= 200 and < 300;

    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}

/// <summary>The network as the rules see it: a reachability answer and plain HTTP requests.</summary>
public interface INetwork
{
    bool IsReachable { get; }

    Task<WebAnswer> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel = default);

    /// <summary>
    /// Sends a request and returns once the headers are in, the body still to be read as it arrives; for a worker
    /// thread of its own. The caller disposes the response. A network that sends nothing throws
    /// <see cref="HttpRequestException"/>.
    /// </summary>
    HttpResponseMessage Open(HttpRequestMessage request, CancellationToken cancel = default);
}

/// <summary>Real HTTP through the standard client.</summary>
public sealed class HttpNetwork : INetwork, IDisposable
{
    private readonly HttpClient client = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All });

    // Streamed bodies arrive as sent: byte ranges and lengths count the bytes on the wire, which a decompressing
    // client would change under a resumed download.
    private readonly HttpClient streamed = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None });

    public bool IsReachable { get; set; } = true;

    public async Task<WebAnswer> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await client.SendAsync(request, limit.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            return new WebAnswer(
                (int)response.StatusCode,
                body,
                response.IsSuccessStatusCode ? null : response.ReasonPhrase ?? "HTTP error"
            );
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return new WebAnswer(0, [], "timed out");
        }
        catch (HttpRequestException e)
        {
            return new WebAnswer(0, [], e.Message);
        }
    }

    public HttpResponseMessage Open(HttpRequestMessage request, CancellationToken cancel = default) =>
        streamed.Send(request, HttpCompletionOption.ResponseHeadersRead, cancel);

    public void Dispose()
    {
        client.Dispose();
        streamed.Dispose();
    }
}
