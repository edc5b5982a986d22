/*
 * Turns a web request or a local file read into a stream that gives one WebAnswer and then
 * completes. Send builds the request on the calling thread, leaves the sending to the thread pool,
 * and Deliver posts the result back through the runtime. Work starts at the call, not at
 * subscription, and the replaying subject keeps the answer for whoever subscribes late. A failed
 * send arrives as status 0 with a message in Error, not as a stream error.
 */
using R3;

namespace Kestro.Engine.Platform;

/// <summary>HTTP for the rules: the request runs off the main thread and its answer arrives at the start of a frame.</summary>
public sealed class WebRequests(Runtime runtime)
{
    public bool IsReachable => runtime.Ports.Network.IsReachable;

    /// <summary>A GET; a "file://" address reads that local file instead, off the main thread too.</summary>
    public Observable<WebAnswer> Get(string url, TimeSpan timeout) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile
            ? ReadLocal(uri.LocalPath)
            : Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout);

    public Observable<WebAnswer> PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        var list = fields.ToList();
        return Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(list) }, timeout);
    }

    public Observable<WebAnswer> Send(Func<HttpRequestMessage> makeRequest, TimeSpan timeout)
    {
        var answer = new ReplaySubject<WebAnswer>(1);
        HttpRequestMessage request;
        try
        {
            // Built before the worker starts, so a malformed address becomes an answer with status
            // 0; exception types outside the filter below reach the caller.
            request = makeRequest();
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or ArgumentException)
        {
            // Posted like a normal answer, so even this early failure doesn't reach subscribers by
            // a different route.
            Deliver(answer, new WebAnswer(0, [], e.Message));
            return answer;
        }
        var network = runtime.Ports.Network;
        _ = Task.Run(async () =>
        {
            WebAnswer response;
            try
            {
                response = await network.SendAsync(request, timeout).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                response = new WebAnswer(0, [], e.Message);
            }
            finally
            {
                // Disposed only after the await, because the network still needs the request and
                // its content while sending.
                request.Dispose();
            }
            Deliver(answer, response);
        });
        return answer;
    }

    private ReplaySubject<WebAnswer> ReadLocal(string path)
    {
        var answer = new ReplaySubject<WebAnswer>(1);
        _ = Task.Run(() =>
        {
            WebAnswer response;
            try
            {
                response = new WebAnswer(200, File.ReadAllBytes(path), null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                response = new WebAnswer(0, [], e.Message);
            }
            Deliver(answer, response);
        });
        return answer;
    }

    private void Deliver(ReplaySubject<WebAnswer> answer, WebAnswer response) =>
        runtime.Post(() =>
        {
            answer.OnNext(response);
            answer.OnCompleted();
        });
}
