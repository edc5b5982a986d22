/*
 * Checks how TextData turns a key into text, using small tables handed to it as JSON. Each test
 * opens a TestRun, adds a TextData component whose _Json is set in the Add callback, then reads
 * through the static TextData.Get. The table therefore belongs to the run and not to the component
 * that brought it, which the second test pins down by destroying that component.
 */
using System.Text.Json;
using KestroGame.Utility;

namespace KestroGame.Tests.Framework.Text;

public sealed class TextDataTests
{
    private static readonly Dictionary<string, string> Table = new()
    {
        ["A_cn"] = "x{x}y",
        ["Share"] = "bare",
        ["Share_cn"] = "分享",
        ["Lines_cn"] = "one\\ntwo",
        ["B_cn"] = "b",
        ["Twice_cn"] = "{B}-{B}",
        ["Nested_cn"] = "[{Twice}]",
        ["Open_cn"] = "50{%",
        ["Loop_cn"] = "L{Loop}{Other}",
        ["Other_cn"] = "o{Loop}",
        ["Missing_cn"] = "<{Nothing}>",
    };

    /// <summary>
    /// "Share" shows that the "_cn" entry wins over the bare key. In "Loop", L{Loop}{Other} drops
    /// the reference to itself, and {Other} gives "o" plus another dropped {Loop}, hence "Lo". A
    /// brace that is not closed stays as written.
    /// </summary>
    [Theory]
    [InlineData("A", 5, "x5y")]
    [InlineData("A", null, "xy")]
    [InlineData("Share", null, "分享")]
    [InlineData("Lines", null, "one\ntwo")]
    [InlineData("Twice", null, "b-b")]
    [InlineData("Nested", 1, "[b-b]")]
    [InlineData("Open", null, "50{%")]
    [InlineData("Loop", null, "Lo")]
    [InlineData("Missing", null, "<>")]
    [InlineData("Absent", null, "")]
    public void A_text_is_found_by_key_with_its_argument_and_references_resolved(string key, object? argument, string expected)
    {
        using var run = new TestRun();
        // Before a table is loaded, a lookup gives an empty string and does not throw.
        Assert.Equal("", TextData.Get(key));
        run.Create("Text").Add<TextData>(t => t._Json = JsonSerializer.Serialize(new { Text = Table }));

        Assert.Equal(expected, argument is null ? TextData.Get(key) : TextData.Get(key, argument));
    }

    [Fact]
    public void The_first_table_stays_for_the_run_and_a_later_text_component_removes_itself()
    {
        using var run = new TestRun();
        var first = run.Create("First").Add<TextData>(t => t._Json = """{"Text":{"K_cn":"one"}}""");
        var second = run.Create("Second").Add<TextData>(t => t._Json = """{"Text":{"K_cn":"two"}}""");
        run.Step();
        Assert.True(second.Owner.IsDestroyed);
        // Destroying the first component does not free its place: the third table is still refused
        // and "one" remains.
        run.Runtime.DestroyNow(first.Owner);
        run.Create("Third").Add<TextData>(t => t._Json = """{"Text":{"K_cn":"three"}}""");
        Assert.Equal("one", TextData.Get("K"));
    }

    [Theory]
    [InlineData("""{"Text":null}""")]
    [InlineData("""{"Text":{"K_cn":null,"L_cn":"<{K}>"}}""")]
    public void A_null_table_or_text_reads_as_missing(string json)
    {
        using var run = new TestRun();
        run.Create("Text").Add<TextData>(t => t._Json = json);
        Assert.Equal("", TextData.Get("K"));
        Assert.Equal(json.Contains("L_cn", StringComparison.Ordinal) ? "<>" : "", TextData.Get("L"));
    }
}
