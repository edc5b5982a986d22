namespace Kestro.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(int Frame, LogLevel Level, string Text);

/// <summary>Where a run's log lines go besides its own memory; the window writes them to a file.</summary>
public interface ILogSink
{
    void Write(LogLine line);
}

/// <summary>The run's debug log. Lines are never shown to the player.</summary>
public sealed class Log
{
    private const int Kept = 4000;
    private readonly Queue<LogLine> lines = new();
    private readonly Runtime runtime;

    internal Log(Runtime runtime) => this.runtime = runtime;

    public ILogSink? Sink { get; set; }

    public IReadOnlyCollection<LogLine> Lines => lines;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text) => lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(runtime.Time.FrameCount, level, text);
        lock (lines)
        {
            lines.Enqueue(line);
            if (lines.Count > Kept)
                lines.Dequeue();
        }
        Sink?.Write(line);
    }
}
