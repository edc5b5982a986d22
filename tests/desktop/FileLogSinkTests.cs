/*
 * Checks the log file's line format, its rollover at a size limit, and what happens when it cannot
 * be opened. Each test writes through a FileLogSink into its own temporary folder, then reads back
 * the files or the captured error stream. The folder is deleted after each test.
 */
using Kestro.Desktop.Host;
using Kestro.Engine;

namespace Kestro.Desktop.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestro-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_line_is_on_disk_as_soon_as_it_is_written()
    {
        var path = Path.Combine(folder, "kestro.log");
        using var sink = new FileLogSink(path);
        sink.Write(new LogLine(3, LogLevel.Warning, "sound: none"));
        sink.Write(new LogLine(4, LogLevel.Error, "fault: 界"));
        // A host line belongs to no numbered step, so a dash takes the place of the number in the
        // seven-character column.
        sink.WriteHostLine(LogLevel.Error, "another copy runs");

        // The sink is still open here, which is what proves that lines do not wait for its
        // disposal. Sharing for ReadWrite lets the reader in beside a writer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal(
            ["      3 warning sound: none", "      4 error fault: 界", "      - error another copy runs"],
            reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
    }

    [Fact]
    public void Past_its_limit_the_log_rolls_over_to_one_older_copy()
    {
        var path = Path.Combine(folder, "kestro.log");
        File.WriteAllText(path, "from the last run\n");
        // 200 lines of at least 16 bytes are over 3000 bytes, so the limit is passed more than
        // once and there is still just one older copy. The sink is closed before the files are
        // measured.
        using (var sink = new FileLogSink(path, limit: 1000))
            for (var i = 0; i < 200; i++)
                sink.Write(new LogLine(i, LogLevel.Info, $"line {i}"));

        Assert.Equal([path, path + ".1"], Directory.GetFiles(folder).Order());
        Assert.All(Directory.GetFiles(folder), f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        // Nothing in between is lost: the older copy ends where the current file begins.
        var older = File.ReadAllLines(path + ".1");
        var current = File.ReadAllLines(path);
        Assert.EndsWith("line 199", current[^1]);
        Assert.Equal(int.Parse(older[^1].Split(' ')[^1]) + 1, int.Parse(current[0].Split(' ')[^1]));
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_stop_the_game()
    {
        var blocked = Path.Combine(folder, "kestro.log");
        // A folder with the log's own name keeps the file from being opened.
        Directory.CreateDirectory(blocked);
        var error = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put it back even
        // if the sink throws.
        Console.SetError(error);
        try
        {
            using var sink = new FileLogSink(blocked);
            sink.Write(new LogLine(1, LogLevel.Info, "goes nowhere"));
            sink.Write(new LogLine(2, LogLevel.Error, "save: cannot write game.bin"));
        }
        finally
        {
            Console.SetError(before);
        }
        // Said once that the log is lost; then only what a player would need to know.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.StartsWith("Kestro cannot write its log", StringComparison.Ordinal));
        Assert.Contains("Kestro: save: cannot write game.bin", lines);
        Assert.DoesNotContain(lines, l => l.Contains("goes nowhere", StringComparison.Ordinal));
    }
}
