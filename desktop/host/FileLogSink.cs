using System.Globalization;
using System.Text;
using Kestro.Engine;

namespace Kestro.Desktop.Host;

/// <summary>
/// Appends each log line to a file and flushes it at once, so a crash loses nothing. Past its size limit the file
/// moves aside to one ".1" copy and a fresh file begins, so the log never holds more than twice the limit.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultLimit = 1 << 20;

    private readonly object gate = new();
    private readonly string path;
    private readonly long limit;
    private FileStream? stream;
    private bool broken;

    public FileLogSink(string path, long limit = DefaultLimit)
    {
        this.path = path;
        this.limit = limit;
        Open();
    }

    public string FilePath => path;

    /// <summary>Writes the line; once the file cannot be written, warnings and errors go to the standard error instead.</summary>
    public void Write(LogLine line)
    {
        if (!WriteText(Format(line.Frame.ToString(CultureInfo.InvariantCulture), line.Level, line.Text)) && line.Level != LogLevel.Info)
            Console.Error.WriteLine($"Kestro: {line.Text}");
    }

    /// <summary>A line from the host itself, outside any frame, in the same columns; false when the file could not take it.</summary>
    public bool WriteHostLine(LogLevel level, string text) => WriteText(Format("-", level, text));

    private static string Format(string frame, LogLevel level, string text) => $"{frame, 7} {Label(level)} {text}";

    private bool WriteText(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\n");
        lock (gate)
        {
            if (stream is null)
                return false;
            try
            {
                if (stream.Length > 0 && stream.Length + bytes.Length > limit)
                    RollOver();
                stream.Write(bytes);
                stream.Flush();
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e);
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private static string Label(LogLevel level) =>
        level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };

    private void RollOver()
    {
        stream!.Dispose();
        stream = null;
        File.Move(path, path + ".1", overwrite: true);
        Open();
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    // A log that cannot be written must not stop the game: say so once and go on without it.
    private void Fail(Exception e)
    {
        stream?.Dispose();
        stream = null;
        if (broken)
            return;
        broken = true;
        Console.Error.WriteLine($"Kestro cannot write its log {path}: {e.Message}");
    }
}
