namespace Kestro.Playtest.Checking;

/// <summary>One checked item of the content and what is wrong with it (nothing, when it holds).</summary>
public sealed record Finding(string Item, IReadOnlyCollection<string> Problems)
{
    public static Finding Ok(string item) => new(item, []);

    public static Finding Of(string item, IEnumerable<string> problems) => new(item, problems.ToList());
}
