namespace Kestro.Playtest;

/// <summary>One line for each item, every failure kept, and the command that repeats a failing run.</summary>
public sealed class Report(string repeat)
{
    private int failed;

    public void Line(string item, IReadOnlyCollection<string> problems, string detail = "")
    {
        if (problems.Count == 0)
        {
            Console.WriteLine($"ok    {item}{(detail.Length > 0 ? " " + detail : "")}");
            return;
        }
        failed++;
        Console.WriteLine($"FAIL  {item}{(detail.Length > 0 ? " " + detail : "")}");
        foreach (var p in problems)
            Console.WriteLine($"      {p}");
    }

    /// <summary>An item that could not be judged yet; it neither holds nor fails.</summary>
    public void Skip(string item, string why) => Console.WriteLine($"skip  {item} {why}");

    public int Finish()
    {
        if (failed == 0)
            return 0;
        Console.WriteLine($"{failed} failed; repeat with: {repeat}");
        return 1;
    }
}
