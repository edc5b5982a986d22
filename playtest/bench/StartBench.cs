/*
 * Times launches of the game and of a bare window as separate processes, and prints the ratio of
 * their median times. Run alternates the two: Bare waits for a line on the child's standard
 * output, while Game polls the log that its child writes into a temporary folder. Both get their
 * process from Launch and return NaN when the awaited sign never comes, which Run turns into a
 * missing result.
 */
using System.Diagnostics;
using Kestro.Desktop.Host;

namespace Kestro.Playtest.Bench;

/// <summary>
/// The game's start, from launching its process to the first frame a player can use (its first status after the
/// start-up one), against a bare window's process showing its first cleared frame.
/// </summary>
public static class StartBench
{
    private const int Runs = 3;
    private const string StatusLine = "GameStatus ";
    /// <summary>
    /// StatusLine is a prefix of this, so Playable has to test for both.
    /// </summary>
    private const string StartUpStatus = "GameStatus Init";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run()
    {
        var game = new Sample();
        var bare = new Sample();
        for (var i = 0; i < Runs; i++)
        {
            bare.Add(Bare());
            game.Add(Game());
        }
        // NaN sorts before every number, so one failed launch of three leaves the lower of the two
        // good times as the median; two failures make it NaN.
        if (double.IsNaN(game.Median()) || double.IsNaN(bare.Median()))
        {
            BenchLine.Missing("start_ratio", "at most 4", "the window did not show its first frame");
            return;
        }
        BenchLine.Print(
            "start_ratio",
            game.Median() / bare.Median(),
            "at most 4",
            $"game={BenchLine.Ms(game.Median())} bare={BenchLine.Ms(bare.Median())} median of {Runs} launches"
        );
    }

    private static string Program => Path.Combine(AppContext.BaseDirectory, Kestro.Desktop.Program.Title);

    private static double Bare()
    {
        var started = Stopwatch.GetTimestamp();
        using var process = Launch("--bare-frame");
        // ReadLine blocks until a line comes and gives null once the output closes, so a child
        // that ends without the line yields NaN.
        while (process.StandardOutput.ReadLine() is { } line)
            if (line == Kestro.Desktop.Program.BareFrameLine)
            {
                // Read before waiting for the exit, so that shutdown is not counted.
                var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
                process.WaitForExit();
                return seconds;
            }
        return double.NaN;
    }

    private static double Game()
    {
        var folder = Directory.CreateTempSubdirectory("kestro-bench-start-").FullName;
        var log = Path.Combine(folder, GameStart.LogFileName);
        var started = Stopwatch.GetTimestamp();
        using var process = Launch("--data", folder, "--seed", "1", "--frames", "120");
        var seconds = double.NaN;
        while (Stopwatch.GetElapsedTime(started) < Limit && !process.HasExited)
        {
            if (Playable(log))
            {
                seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
                break;
            }
            // The pause leaves the processor to the game being timed, at the cost of a slightly
            // late reading.
            Thread.Sleep(1);
        }
        if (!process.WaitForExit(Limit))
            process.Kill();
        // Kill does not wait for the process to end, so this does, before the folder it writes to
        // is deleted.
        process.WaitForExit();
        Folders.TryDelete(folder);
        return seconds;
    }

    private static bool Playable(string log)
    {
        if (!File.Exists(log))
            return false;
        // The game may still be writing the log, so the open must share reading, writing and
        // deleting. Each poll reads again from the start.
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
            if (line.Contains(StatusLine, StringComparison.Ordinal) && !line.Contains(StartUpStatus, StringComparison.Ordinal))
                return true;
        return false;
    }

    private static Process Launch(params string[] args)
    {
        var info = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + Program);
        // Standard error is read and discarded, because a full pipe would block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }
}
