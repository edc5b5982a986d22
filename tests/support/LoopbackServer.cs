/*
 * Answers HTTP requests from a table of byte arrays, with ranges, chunking and broken connections
 * chosen per file. The constructor starts an accept loop that hands each connection to its own
 * task; that task reads a request, records it and responds, and repeats until the client closes or
 * the answer is cut. The file table and the request queue are shared between these tasks and the
 * test's thread, hence the concurrent collections. Files can be added, replaced or removed while
 * the server runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestro.Testing;

/// <summary>How the server answers for one file.</summary>
public sealed record ServedFile(byte[] Body)
{
    /// <summary>A ranged GET gets 206 and the rest of the file; when false it gets the whole file with 200.</summary>
    public bool HonoursRanges { get; init; } = true;

    /// <summary>When false the body goes chunked, with no content length, to HEAD and GET alike.</summary>
    public bool SendsLength { get; init; } = true;

    /// <summary>After this many body bytes of a GET the connection is cut.</summary>
    public long? DropsAfter { get; init; }

    public string ContentType { get; init; } = "application/octet-stream";
}

/// <summary>
/// A small HTTP/1.1 server on loopback written on a raw socket, so that a test decides every header and can cut a
/// connection half-way. It answers 404 for what it does not serve and records every request.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide. The
    /// real number exists only after Start, which is why Port is read after it.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, ServedFile> files = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();
    private readonly Task accepting;

    public LoopbackServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = Task.Run(AcceptAll);
    }

    public int Port { get; }

    /// <summary>
    /// A request is queued before its answer is written, so a client that has its answer is already
    /// counted. Requests answered with 404 or 416 are in here too.
    /// </summary>
    public ConcurrentQueue<Request> Requests { get; } = new();

    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

    /// <summary>The address of a path on this server, such as "/bundles/a.kestro3d".</summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// The key is the decoded path without its query, case-sensitive: a request for
    /// "/a%20b.bin?v=1" looks up "/a b.bin". Serving a path again replaces its file.
    /// </summary>
    public void Serve(string path, ServedFile file) => files[path] = file;

    public void Serve(string path, byte[] body) => Serve(path, new ServedFile(body));

    public void Remove(string path) => files.TryRemove(path, out _);

    public int Count(string method, string path) => Requests.Count(r => r.Method == method && r.Path == path);

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a slow client does not hold up the next connection.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                while (await ReadRequest(stream).ConfigureAwait(false) is { } request)
                {
                    Requests.Enqueue(request);
                    if (!await Respond(stream, request).ConfigureAwait(false))
                        return;
                }
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException) { }
        }
    }

    /// <summary>
    /// Reads one byte at a time so that nothing beyond the blank line is taken from the stream; the
    /// body and the next request on the same connection stay intact. Returns null when the client
    /// closes before a head is complete.
    /// </summary>
    private static async Task<Request?> ReadRequest(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one).ConfigureAwait(false) == 0)
                return null;
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = "";
        // A body is read only for a Content-Length above zero. If the client closes part-way, the
        // read throws an IOException, which Answer catches, and the request is not recorded.
        if (headers.TryGetValue("Content-Length", out var length) && int.Parse(length) is > 0 and var n)
        {
            var bytes = new byte[n];
            await stream.ReadExactlyAsync(bytes).ConfigureAwait(false);
            body = Encoding.UTF8.GetString(bytes);
        }
        return new Request(start[0], Uri.UnescapeDataString(start[1].Split('?')[0]), headers, body);
    }

    /// <summary>Writes the answer; false when the connection was cut on purpose.</summary>
    private async Task<bool> Respond(NetworkStream stream, Request request)
    {
        if (!files.TryGetValue(request.Path, out var file))
        {
            await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 9\r\n\r\nnot found").ConfigureAwait(false);
            return true;
        }
        long from = 0;
        // Only the start of a range counts: "bytes=100-199" gives from = 100 and the answer runs
        // to the end of the file. A suffix range such as "bytes=-5" has no number before the dash,
        // so parsing fails, from stays 0 and the whole file goes out with 200.
        var ranged =
            file.HonoursRanges
            && request.Method == "GET"
            && request.Headers.TryGetValue("Range", out var range)
            && range.StartsWith("bytes=", StringComparison.Ordinal)
            && long.TryParse(range[6..].Split('-')[0], out from);
        // A start equal to the length is already out of range, as when a client resumes a file it
        // has in full.
        if (ranged && from >= file.Body.Length)
        {
            await Write(
                    stream,
                    $"HTTP/1.1 416 Range Not Satisfiable\r\nContent-Range: bytes */{file.Body.Length}\r\nContent-Length: 0\r\n\r\n"
                )
                .ConfigureAwait(false);
            return true;
        }
        var body = file.Body.AsMemory((int)from);
        var status = ranged ? "206 Partial Content" : "200 OK";
        var head = new StringBuilder($"HTTP/1.1 {status}\r\nContent-Type: {file.ContentType}\r\n");
        if (ranged)
            head.Append($"Content-Range: bytes {from}-{file.Body.Length - 1}/{file.Body.Length}\r\n");
        head.Append(file.SendsLength ? $"Content-Length: {body.Length}\r\n" : "Transfer-Encoding: chunked\r\n");
        await Write(stream, head.Append("\r\n").ToString()).ConfigureAwait(false);
        if (request.Method == "HEAD")
            return true;
        // The limit counts bytes of this answer, not of the file. With 1000 bytes and a drop after
        // 600, a full GET is cut at 600, while a resume from 400 has just 600 left and completes.
        var limit = file.DropsAfter is { } drop ? (int)Math.Min(drop, body.Length) : body.Length;
        for (var at = 0; at < limit; at += 4096)
        {
            // In chunked mode each block is framed by its size in hex and a line break, so a full
            // block of 4096 is announced as "1000".
            var block = body.Slice(at, Math.Min(4096, limit - at));
            if (!file.SendsLength)
                await Write(stream, $"{block.Length:x}\r\n").ConfigureAwait(false);
            await stream.WriteAsync(block).ConfigureAwait(false);
            if (!file.SendsLength)
                await Write(stream, "\r\n").ConfigureAwait(false);
        }
        // Returning false makes Answer dispose the connection, so the client sees fewer bytes than
        // announced, or no closing chunk.
        if (limit < body.Length)
        {
            await stream.FlushAsync().ConfigureAwait(false);
            return false;
        }
        if (!file.SendsLength)
            await Write(stream, "0\r\n\r\n").ConfigureAwait(false);
        return true;
    }

    private static Task Write(NetworkStream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();

    public void Dispose()
    {
        // Cancelling ends the pending accept. The token source is disposed last because the accept
        // loop still reads it until it returns.
        stop.Cancel();
        listener.Stop();
        try
        {
            accepting.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException) { }
        stop.Dispose();
    }
}
