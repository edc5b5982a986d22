/*
 * Open passes each request to the inner network and, for a GET, replaces the answer's content with
 * a StallingStream over the same body. That stream counts the bytes it hands out, sets Stalled
 * when the limit is reached and blocks the reading thread. A test waits on Stalled and then has
 * the answer disposed, which wakes the reader with an exception so that its thread can end.
 */
using Kestro.Engine.Platform;

namespace KestroLegacy.Tests.Download;

/// <summary>
/// Real HTTP whose GET bodies stop after a number of bytes and wait there until the answer is dropped, so that a test
/// can stop a download at a known point.
/// </summary>
internal sealed class StallingNetwork(INetwork inner, int after) : INetwork, IDisposable
{
    public ManualResetEventSlim Stalled { get; } = new();

    public bool IsReachable => inner.IsReachable;

    public Task<WebAnswer> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel = default) =>
        inner.SendAsync(request, timeout, cancel);

    public HttpResponseMessage Open(HttpRequestMessage request, CancellationToken cancel = default)
    {
        var response = inner.Open(request, cancel);
        if (request.Method != HttpMethod.Get)
            return response;
        var original = response.Content;
        var content = new StreamContent(new StallingStream(original.ReadAsStream(cancel), after, Stalled));
        // New content starts without these headers. Copying them keeps the length the server
        // announced, so the reader still expects the full body and not just the part before the
        // stall.
        foreach (var header in original.Headers)
            content.Headers.TryAddWithoutValidation(header.Key, header.Value);
        response.Content = content;
        return response;
    }

    public void Dispose() => Stalled.Dispose();

    private sealed class StallingStream(Stream inner, int after, ManualResetEventSlim stalled) : Stream
    {
        private readonly ManualResetEventSlim dropped = new();
        private int passed;

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The stall begins on the read after the limit, so the caller has already received the
            // earlier bytes and come back for more.
            if (passed >= after)
            {
                stalled.Set();
                // There is no timeout here: only disposing this stream lets the reader go on.
                dropped.Wait();
                throw new ObjectDisposedException(nameof(StallingStream));
            }
            // The cap stops a large buffer from passing the limit: with after 30,000 and 28,000
            // passed, a request for 8,192 bytes gets at most 2,000. A body that ends sooner
            // returns 0 as usual and never stalls.
            var n = inner.Read(buffer, offset, Math.Min(count, after - passed));
            passed += n;
            return n;
        }

        protected override void Dispose(bool disposing)
        {
            // The event stays set, so a reader already waiting wakes and one that reaches the
            // limit later throws at once.
            dropped.Set();
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
