using R3;

namespace Kestro.Engine.Platform;

/// <summary>HTTP for the rules: the request runs off the main thread and its answer arrives at the start of a frame.</summary>
public sealed class WebRequests(Runtime runtime)
{
    public bool IsReachable => runtime.Ports.Network.IsReachable;

    public Observable<WebAnswer> Get(string url, TimeSpan timeout) => Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout);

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
            request = makeRequest();
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or ArgumentException)
        {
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
                request.Dispose();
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
