/*
 * Sends HTTPRequest calls through a real HttpNetwork to a loopback server and checks both what
 * reaches the server and what comes back. Each test enters the runtime's scope before sending,
 * then steps the run until the callbacks have arrived. The host component passed with a request
 * decides whether its callback may still run.
 */
using Kestro.Engine.Platform;
using KestroLegacy.Download;

namespace KestroLegacy.Tests.Download;

public sealed class HTTPRequestTests
{
    [Fact]
    public void A_get_and_a_form_post_arrive_and_every_answer_reaches_its_callback_once()
    {
        using var server = new LoopbackServer();
        using var network = new HttpNetwork();
        using var run = new TestRun(network: network);
        using var scope = run.Runtime.Enter();
        server.Serve("/config", "{\"on\":true}"u8.ToArray());
        var host = run.Create().Add<Marker>();
        var answers = new List<(string, WebAnswer)>();

        HTTPRequest.SendRequest(host, server.Url("/config"), a => answers.Add(("get", a)));
        HTTPRequest.SendRequest(
            host,
            server.Url("/score"),
            a => answers.Add(("post", a)),
            new Dictionary<string, string> { ["name"] = "关卡 1", ["score"] = "12&3" }
        );
        run.StepUntil(() => answers.Count == 2, "both answers");
        // Five more steps give a repeated callback the chance to arrive, so the count of 2 below
        // also shows that neither came twice.
        run.Step(5);

        Assert.Equal(2, answers.Count);
        var get = answers.Single(a => a.Item1 == "get").Item2;
        Assert.True(get.Ok);
        Assert.Equal("{\"on\":true}", get.Text);
        // Nothing is served at /score, so the post is answered with 404; the callback still runs,
        // with Ok false.
        Assert.Equal(404, answers.Single(a => a.Item1 == "post").Item2.Status);
        Assert.False(answers.Single(a => a.Item1 == "post").Item2.Ok);
        var post = server.Requests.Single(r => r.Method == "POST");
        Assert.Equal("/score", post.Path);
        Assert.StartsWith("application/x-www-form-urlencoded", post.Headers["Content-Type"], StringComparison.Ordinal);
        // The space becomes + and the & inside the value becomes %26, so it cannot be read as a
        // field separator.
        Assert.Equal("name=%E5%85%B3%E5%8D%A1+1&score=12%263", post.Body);
        Assert.Single(server.Requests, r => r.Method == "GET" && r.Path == "/config");
    }

    [Fact]
    public void No_callback_after_its_host_is_gone()
    {
        using var server = new LoopbackServer();
        using var network = new HttpNetwork();
        using var run = new TestRun(network: network);
        using var scope = run.Runtime.Enter();
        server.Serve("/config", "{}"u8.ToArray());
        var host = run.Create().Add<Marker>();
        var live = run.Create().Add<Marker>();
        var (called, answered) = (false, false);

        HTTPRequest.SendRequest(host, server.Url("/config"), _ => called = true);
        run.Runtime.DestroyNow(host.Owner);
        // A later request from a living host serves as the marker: once it is answered and both
        // GETs are counted, the first request has reached the server too.
        HTTPRequest.SendRequest(live, server.Url("/config"), _ => answered = true);
        run.StepUntil(() => answered && server.Count("GET", "/config") == 2, "the live host's answer");
        Thread.Sleep(50);
        run.Step(2);

        Assert.False(called);
    }

    private sealed class Marker : Component;
}
