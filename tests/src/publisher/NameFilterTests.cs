namespace KestroGame.Tests.Publisher;

public sealed class NameFilterTests
{
    private static PublisherRun WithList(string? list)
    {
        var content = new ContentCatalog();
        if (list is not null)
            content.AddResource("ForbiddenWords", () => list);
        return new PublisherRun(content);
    }

    [Fact]
    public void Words_are_split_at_the_ideographic_comma_trimmed_and_comment_lines_skipped()
    {
        using var run = WithList("-- staff、names\r\n admin 、 管理员 \n\nab\n、、\n");
        ForbiddenWords.Load();
        Assert.Equal(["ab", "admin", "管理员"], ForbiddenWords.words.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("xABx", true)]
    [InlineData("ab", true)]
    [InlineData("a b", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("我是管理员", true)]
    [InlineData("staff", false)]
    public void A_name_holding_a_listed_word_in_any_case_is_forbidden(string? name, bool forbidden)
    {
        using var run = WithList("ab、管理员\n-- staff");
        Assert.Equal(forbidden, ForbiddenWords.isForbidden(name));
        Assert.Equal(forbidden ? "****" : name, ForbiddenWords.CheckedName(name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_word_list_every_name_passes_and_the_lack_is_logged(bool fileMissing)
    {
        var content = new ContentCatalog();
        if (fileMissing)
            content.AddResource("ForbiddenWords", static () => throw new FileNotFoundException("ForbiddenWords.txt"));
        using var run = new PublisherRun(content);
        Assert.False(ForbiddenWords.isForbidden("admin"));
        Assert.True(run.Runtime.Log.Contains("ForbiddenWords: no word list"));
    }
}
