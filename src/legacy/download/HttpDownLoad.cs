using System.Net;
using System.Net.Http.Headers;
using Kestro.Engine;
using Kestro.Engine.Platform;

namespace KestroLegacy.Download;

/// <summary>
/// Downloads one file on a background thread of its own into a folder, resuming from the bytes already there. The
/// main thread only polls <see cref="progress"/> and <see cref="isDone"/>; the worker's log lines go to the main
/// thread, since the log belongs to it.
/// </summary>
public sealed class HttpDownLoad
{
    private const int BlockSize = 1024;

    private volatile float _progress;
    private volatile bool _isDone;
    private volatile bool _isStop;
    private CancellationTokenSource? stop;
    private INetwork? network;
    private Runtime? runtime;

    /// <summary>The fraction of the file on disk, for display; 1 once complete.</summary>
    public float progress => _progress;

    public bool isDone => _isDone;

    /// <summary>Set by <see cref="Close"/>; the worker writes nothing more once it is set.</summary>
    public bool isStop => _isStop;

    public Thread? thread { get; private set; }

    /// <summary>
    /// Starts the worker and returns at once. <paramref name="fileName"/> is the whole local name, extension included.
    /// <paramref name="callBack"/> runs on the worker thread when the file is complete, so it may only set flags.
    /// </summary>
    public void DownLoad(string url, string savePath, string fileName, Action? callBack)
    {
        Close();
        thread?.Join();
        runtime = Runtime.Current;
        network = runtime.Ports.Network;
        _isStop = false;
        _isDone = false;
        stop = new CancellationTokenSource();
        var source = stop;
        thread = new Thread(() => Work(url, savePath, fileName, callBack, source)) { IsBackground = true, Name = "Download " + fileName };
        thread.Start();
    }

    /// <summary>
    /// The content length a HEAD request reports, or -1 when the answer gives none; a failed request throws
    /// <see cref="HttpRequestException"/>.
    /// </summary>
    public long GetLength(string url) => GetLength(url, CancellationToken.None);

    /// <summary>Stops the worker: an open answer is dropped at once, which ends a read waiting on it.</summary>
    public void Close()
    {
        _isStop = true;
        try
        {
            stop?.Cancel();
        }
        catch (ObjectDisposedException) { }
    }

    private long GetLength(string url, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Head, url);
        using var response = Network.Open(request, cancel);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HEAD answered {(int)response.StatusCode}", null, response.StatusCode);
        return response.Content.Headers.ContentLength ?? -1;
    }

    private INetwork Network => network ??= Runtime.Current.Ports.Network;

    private void Work(string url, string savePath, string fileName, Action? callBack, CancellationTokenSource source)
    {
        var cancel = source.Token;
        try
        {
            var path =
                DownloadName.Inside(savePath, fileName)
                ?? throw new DownloadFailure($"the name \"{fileName}\" would leave the download folder");
            Directory.CreateDirectory(savePath);
            using (var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read))
            {
                Post(LogLevel.Info, "111");
                if (!Fetch(url, file, GetLength(url, cancel), cancel))
                {
                    Post(LogLevel.Info, $"download stopped: {url}");
                    return;
                }
            }
            _progress = 1f;
            _isDone = true;
        }
        catch (Exception) when (cancel.IsCancellationRequested)
        {
            Post(LogLevel.Info, $"download stopped: {url}");
        }
        // Whatever goes wrong on this thread is the download's failure: nothing may escape a background thread.
        catch (Exception e)
        {
            Post(LogLevel.Warning, $"download failed: {url}: {e.Message}");
        }
        finally
        {
            source.Dispose();
        }
        if (_isDone)
            Complete(url, callBack);
    }

    // The file is whole whatever the callback does; its failure is its own.
    private void Complete(string url, Action? callBack)
    {
        try
        {
            callBack?.Invoke();
        }
        catch (Exception e)
        {
            Post(LogLevel.Warning, $"download callback failed: {url}: {e.Message}");
        }
    }

    /// <summary>Brings the file to the served bytes; false when stopped.</summary>
    private bool Fetch(string url, FileStream file, long total, CancellationToken cancel)
    {
        var offset = file.Length;
        if (total >= 0 && offset == total)
            return true;
        // Longer than what is served: the local bytes are of another file.
        if (total >= 0 && offset > total)
            offset = Restart(file);

        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (offset > 0)
            request.Headers.Range = new RangeHeaderValue(offset, null);
        using var response = Network.Open(request, cancel);
        using var dropOnStop = cancel.Register(response.Dispose);
        // With no length known the local bytes cannot be trusted to be the whole file: fetch it all again.
        if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable && offset > 0 && total < 0)
        {
            response.Dispose();
            Restart(file);
            return Fetch(url, file, total, cancel);
        }

        switch (response.StatusCode)
        {
            case HttpStatusCode.PartialContent when offset > 0:
                var range = response.Content.Headers.ContentRange;
                if (range?.From != offset)
                    throw new DownloadFailure($"asked for bytes from {offset}, answered {range}");
                if (total < 0 && range.Length is { } length)
                    total = length;
                break;
            case HttpStatusCode.OK:
                // The whole file came instead of the rest of it.
                offset = Restart(file);
                if (total < 0)
                    total = response.Content.Headers.ContentLength ?? -1;
                break;
            default:
                throw new DownloadFailure($"GET answered {(int)response.StatusCode}");
        }

        file.Position = offset;
        using var body = response.Content.ReadAsStream(cancel);
        var buffer = new byte[BlockSize];
        int n;
        while ((n = body.Read(buffer)) > 0)
        {
            if (_isStop)
                return false;
            file.Write(buffer, 0, n);
            offset += n;
            if (total > 0)
                _progress = (float)Math.Min(1.0, (double)offset / total);
        }
        file.Flush();
        if (total >= 0 && offset != total)
            throw new DownloadFailure($"the body ended at {offset} of {total} bytes");
        return !_isStop;
    }

    private static long Restart(FileStream file)
    {
        file.SetLength(0);
        return 0;
    }

    private void Post(LogLevel level, string line)
    {
        var run = runtime;
        run?.Post(() => run.Log.Write(level, line));
    }

    private sealed class DownloadFailure(string message) : Exception(message);
}
