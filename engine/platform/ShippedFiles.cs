using R3;

namespace Kestro.Engine.Platform;

/// <summary>
/// Reads a file of the shipped data folder as a local web request: the answer arrives at the start of the next
/// frame, 200 with the bytes, or 404 when the file cannot be read. Takes a "file:///" address or a plain path.
/// </summary>
public static class ShippedFiles
{
    public const string Scheme = "file:///";

    public static Observable<WebAnswer> Get(Runtime run, string url)
    {
        var answer = new ReplaySubject<WebAnswer>(1);
        var path = url.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? url[Scheme.Length..] : url;
        if (!OperatingSystem.IsWindows() && !path.StartsWith('/'))
            path = "/" + path;
        WebAnswer response;
        try
        {
            response = new WebAnswer(200, File.ReadAllBytes(path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            response = new WebAnswer(404, [], e.Message);
        }
        run.Post(() =>
        {
            answer.OnNext(response);
            answer.OnCompleted();
        });
        return answer;
    }
}
