/*
 * Runs the time request against a small loopback server and checks what is published, what is
 * logged and which status remains. The server answers from a background task while the test steps
 * the runtime by hand, so short real waits alternate with steps until the status leaves None. A
 * good answer is published once; a bad, missing or impossible one publishes nothing and leaves an
 * Error status.
 */
using System.Net;
using System.Net.Sockets;
using Kestro.Engine.Platform;
using KestroGame.Utility;
using R3;

namespace KestroGame.Tests.Framework.Device;

public sealed class TimeServiceTests
{
    /// <summary>
    /// The last two bodies are valid JSON with a numeric st, but neither fits a date: -1e11 seconds
    /// lies before year 1, and 1e300 far past year 9999. They must end like unreadable text, not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"t\",\"it\":0,\"st\":1700000000.5,\"leap\":37,\"next\":0,\"step\":0}", true, "")]
    [InlineData("{\"id\":\"t\",\"leap\":37}", false, "time service: the answer has no usable time")]
    [InlineData("<html>busy</html>", false, "time service: the answer has no usable time")]
    [InlineData("{\"st\":-1e11}", false, "time service: the answer has no usable time")]
    [InlineData("{\"st\":1e300}", false, "time service: the answer has no usable time")]
    [InlineData(null, false, "time service: timed out")]
    public async Task An_answer_publishes_the_time_and_a_bad_or_missing_one_only_marks_the_error(string? body, bool ok, string failureLine)
    {
        using var server = new TinyServer(body);
        using var network = new HttpNetwork();
        using var run = new TestRun(network: network);
        var clock = run.Create("Clock")
            .Add<GetTimeFromNICT>(c =>
            {
                c._Url = $"http://127.0.0.1:{server.Port}/cgi-bin/json";
                // Short only where the server never answers; a loaded machine can be slow to answer the others.
                c._Timeout = body is null ? TimeSpan.FromMilliseconds(400) : TimeSpan.FromSeconds(10);
            });
        var heard = new List<GetTimeFromNICT.DateTime>();
        // Subscribed before the first step, so a value published during any step is heard.
        clock.OnStream().Subscribe(heard.Add);
        run.Step();
        // 1500 turns of at least 10 ms wait 15 seconds or more, longer than the 10 second timeout,
        // so a stuck request shows up as Error before the loop gives up.
        for (var i = 0; i < 1500 && clock.Current.Status == GetTimeFromNICT.WWWStatus.None; i++)
        {
            await Task.Delay(10);
            run.Step();
        }

        var lines = run.Runtime.Log.Lines.Select(l => l.Text).ToList();
        if (ok)
        {
            Assert.Equal(GetTimeFromNICT.WWWStatus.OK, clock.Current.Status);
            var at = Assert.Single(heard).NowDate;
            // 1700000000 seconds after 1970 is 22:13:20 UTC on 14 November 2023, and the .5
            // becomes 500 ms. The leap value of 37 in the body is not added.
            Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, 500, DateTimeKind.Utc), at);
            Assert.Contains(body, lines);
        }
        else
        {
            Assert.Equal(GetTimeFromNICT.WWWStatus.Error, clock.Current.Status);
            Assert.Empty(heard);
            Assert.Contains(failureLine, lines);
        }
    }

    [Fact]
    public void Without_a_network_the_request_fails_at_once()
    {
        using var run = new TestRun();
        // The run is given no network, so the error has to be there after a single step, without
        // waiting for a timeout.
        var clock = run.Create("Clock").Add<GetTimeFromNICT>(c => c._Url = "http://127.0.0.1:9/cgi-bin/json");
        run.Step();
        Assert.Equal(GetTimeFromNICT.WWWStatus.Error, clock.Current.Status);
    }

    /// <summary>Answers each request on loopback with a fixed JSON body, or never when the body is null.</summary>
    private sealed class TinyServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port; the number can be read back only once the
        /// listener has started.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();

        public TinyServer(string? body)
        {
            listener.Start();
            Port = ((IPEndPoint)listener.LocalEndpoint).Port;
            _ = Task.Run(async () =>
            {
                // One connection is accepted and answered, after which the task ends and closes
                // the client.
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                var stream = client.GetStream();
                var buffer = new byte[4096];
                // The request is read but not inspected; the reply is the same whatever was asked.
                _ = await stream.ReadAsync(buffer, stop.Token);
                if (body is null)
                {
                    // Keeps the connection open without a reply until Dispose cancels, so the
                    // client's own timeout is what ends the request.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                // Content-Length counts the encoded UTF-8 bytes, which can be more than the
                // characters of the body.
                var head =
                    $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
            });
        }

        public int Port { get; }

        public void Dispose()
        {
            // Cancelling releases a pending accept, read or endless delay; the task itself is not
            // awaited.
            stop.Cancel();
            listener.Stop();
        }
    }
}
