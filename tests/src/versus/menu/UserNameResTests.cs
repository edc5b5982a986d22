/*
 * Checks how opponent names, countries and skin groups are drawn from a JSON list, and that the
 * shipped list keeps to its limits. List builds a small JSON text, Load hands it to a component,
 * and the static GetUser draws from what was loaded. That loaded list is shared state, so the
 * tests depend on a new TestRun starting without one.
 */
using KestroGame.App.Game.Multiple;

namespace KestroGame.Tests.Versus.Menu;

public sealed class UserNameResTests
{
    private static UserNameRes Load(TestRun run, string json) => run.Create("Names").Add<UserNameRes>(u => u._Json = json);

    /// <summary>
    /// In this raw string double braces are filled in and single ones are plain JSON. Unless a test
    /// passes its own countries, 7 and 46 have equal weight. Skin group 0 has weight 0, so group 2
    /// is the one drawn.
    /// </summary>
    private static string List(string users, string countries = """[{"Name":"A","Code":7,"Prob":1},{"Name":"B","Code":46,"Prob":1}]""") =>
        $$"""{"Groups":[{"Prob":1,"Users":{{users}}}],"Countries":{{countries}},"UserGroups":[{"No":0,"Prob":0},{"No":2,"Prob":5}]}""";

    [Theory]
    [InlineData("Abc_*", "^Abc[A-Za-z][0-9]$")]
    [InlineData("绳索*号", "^绳索[0-9]号$")]
    [InlineData("Plain", "^Plain$")]
    public void A_template_fills_its_letters_and_digits_and_keeps_the_rest(string template, string pattern)
    {
        using var run = new TestRun();
        Load(run, List($$"""[{"Name":"{{template}}","Code":81,"Group":9}]"""));
        // The filling is random, so it is repeated: "Abc_*" may give "Abck4", with a letter for
        // the underscore and a digit for the star.
        for (var i = 0; i < 20; i++)
        {
            var user = UserNameRes.GetUser()!;
            Assert.Matches(pattern, user.Name);
            Assert.Equal(81, user.Code); // a fixed country whatever the weights
            Assert.Equal(2, user.Group); // the drawn skin group replaces the template's
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_user_without_a_country_gets_one_drawn_by_weight(int code)
    {
        using var run = new TestRun();
        Load(run, List($$"""[{"Name":"x","Code":{{code}},"Group":0}]"""));
        // With two equal weights, 60 fair draws miss one of the countries with a chance of about 2
        // to the power -59.
        var codes = Enumerable.Range(0, 60).Select(_ => UserNameRes.GetUser()!.Code).ToHashSet();
        Assert.Equal([7, 46], codes.Order());
    }

    [Fact]
    public void Weights_all_zero_pick_the_first_entry()
    {
        using var run = new TestRun();
        // User code 0 forces a country draw, and a total weight of zero must still give an entry
        // instead of failing.
        Load(run, List("""[{"Name":"x","Code":0,"Group":0}]""", """[{"Name":"A","Code":33,"Prob":0},{"Name":"B","Code":39,"Prob":0}]"""));
        Assert.Equal(33, UserNameRes.GetUser()!.Code);
    }

    [Fact]
    public void No_list_draws_nothing_and_the_first_list_loaded_stays_for_the_run()
    {
        using var run = new TestRun();
        Assert.Null(UserNameRes.GetUser());
        var first = Load(run, List("""[{"Name":"First","Code":1,"Group":0}]"""));
        Load(run, List("""[{"Name":"Second","Code":1,"Group":0}]"""));
        // Destroying the component that loaded the list must neither clear it nor let the second
        // list take over.
        run.Runtime.DestroyNow(first.Owner);
        Assert.Equal("First", UserNameRes.GetUser()!.Name);
    }

    [Fact]
    public void The_shipped_list_holds_invented_handles_that_fit_the_plates_and_only_drawn_flags()
    {
        using var run = new TestRun();
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "UserNames.json"));
        Load(run, json);
        int[] flags = [1, 7, 31, 33, 34, 39, 41, 44, 45, 46, 49, 81, 84, 86, 90];
        var list = UserNameRes._Data!;
        Assert.All(list.Countries, c => Assert.Contains(c.Code, flags));
        // Lengths are checked on the templates, which works because a placeholder is replaced by
        // exactly one character.
        Assert.All(list.Groups.SelectMany(g => g.Users), u => Assert.InRange(u.Name.Length, 1, 8));
        // A code of zero or below means the country is drawn later, so it needs no flag of its
        // own.
        Assert.All(list.Groups.SelectMany(g => g.Users), u => Assert.True(u.Code <= 0 || flags.Contains(u.Code), u.Name));
        using var avatars = System.Text.Json.JsonDocument.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "DataAvatar.json"))
        );
        var skinGroups = avatars
            .RootElement.GetProperty("Skins")
            .EnumerateArray()
            .Select(s => s.GetProperty("Group").GetInt32())
            .ToHashSet();
        // A drawn group without a skin in the avatar data would leave a user with nothing to wear.
        Assert.All(list.UserGroups, g => Assert.Contains(g.No, skinGroups));
    }
}
