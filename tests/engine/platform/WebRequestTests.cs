/*
 * Runs HttpNetwork against a small HTTP server on the loopback address and checks where and when
 * answers are delivered. The server loop runs on the thread pool, while the test thread steps the
 * run until both requests have an outcome. One path gets a JSON body at once and the other gets
 * nothing, so its request must end by its own timeout.
 */
using System.Net;
using System.Net.Sockets;
using Kestro.Engine.Platform;
using R3;

namespace Kestro.Engine.Tests.Platform;

public sealed class WebRequestTests
{
    [Fact]
    public void An_answer_arrives_on_the_run_at_the_start_of_a_frame_and_a_silent_server_times_out()
    {
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                if (context.Request.Url!.AbsolutePath == "/slow")
                    continue; // never answers
                var body = "{\"st\":1767000000}"u8.ToArray();
                context.Response.OutputStream.Write(body);
                context.Response.Close();
            }
        });

        using var network = new HttpNetwork();
        var folder = Directory.CreateTempSubdirectory("kestro-web-").FullName;
        using var run = new Runtime(
            new RuntimePorts
            {
                DataFolder = folder,
                Network = network,
                Settings = new MemorySettingsStore(),
            }
        );
        // Null means no outcome yet; the loop below waits for both to be set.
        WebAnswer? fast = null,
            slow = null;
        var thread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        run.Web.Get($"http://127.0.0.1:{port}/cgi-bin/json", TimeSpan.FromSeconds(5))
            .Subscribe(r =>
            {
                fast = r;
                threads.Add(Environment.CurrentManagedThreadId);
            });
        run.Web.Get($"http://127.0.0.1:{port}/slow", TimeSpan.FromMilliseconds(300)).Subscribe(r => slow = r);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Answers are handed over while the run steps, so waiting without stepping would not get
        // them. The ten second limit turns a lost answer into a failed assertion instead of a
        // hang.
        while ((fast is null || slow is null) && DateTime.UtcNow < deadline)
        {
            run.Step(1f / 60);
            Thread.Sleep(5);
        }
        Assert.True(fast is { Ok: true }, fast?.Error);
        Assert.Contains("\"st\"", fast!.Text);
        // Exactly one callback, on the thread that called Step and not on a network thread.
        Assert.Equal([thread], threads);
        Assert.NotNull(slow);
        Assert.False(slow!.Ok);
        Assert.Empty(run.Faults);
        Directory.Delete(folder, recursive: true);
    }

    private static int FreePort()
    {
        // Port 0 asks the system to pick a free port; the socket is closed on return so that the
        // listener can bind the number.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }
}
