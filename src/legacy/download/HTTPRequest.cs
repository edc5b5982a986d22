using Kestro.Engine;
using Kestro.Engine.Platform;
using R3;

namespace KestroLegacy.Download;

/// <summary>A GET or a form POST whose answer reaches a callback while the host component lives.</summary>
public static class HTTPRequest
{
    /// <summary>Receives the finished request, failed or not: check <see cref="WebAnswer.Ok"/>.</summary>
    public delegate void CallBack(WebAnswer request);

    /// <summary>A form POST of <paramref name="postParams"/> when given, else a GET; the callback runs once.</summary>
    public static void SendRequest(Component host, string url, CallBack callBack, IDictionary<string, string>? postParams = null)
    {
        var web = host.Runtime.Web;
        var answer = postParams is null ? web.Get(url, WebTimeout.Answer) : web.PostForm(url, postParams, WebTimeout.Answer);
        answer.Take(1).Subscribe(callBack, static (a, c) => c(a)).AddTo(host);
    }
}
