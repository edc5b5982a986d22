/*
 * Drives the name editor of the versus menu through taps and keys, and compares the saved name
 * with what the menu shows. Rename needs the versus menu to be open already, so the tests call
 * ToVersus first.
 */
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Screens.Menu;

namespace KestroGame.Tests.Versus.Menu;

public sealed class NameSettingTests
{
    private const string Panel = VersusMenuRun.NameSetting + "/Panel/";
    private const string NameCaption = VersusMenuRun.Canvas + "ButtonName/Caption";

    private static void Rename(FlowRun run, string typed)
    {
        run.Tap(VersusMenuRun.Canvas + "ButtonName");
        run.Seconds(0.5f);
        run.Tap(Panel + "InputName");
        // Twelve presses are more than the eight characters a name is held to, so the old name is
        // gone before typing; spare presses on an empty field do nothing.
        for (var i = 0; i < 12; i++)
            run.Key(Key.Backspace);
        run.Type(typed);
        run.Tap(Panel + "ButtonDecide");
        run.Seconds(0.5f);
    }

    [Theory]
    [InlineData("Kestrel7", "Kestrel7")]
    [InlineData("绳索小能手", "绳索小能手")]
    [InlineData("一二三四五六七八九十", "一二三四五六七八")] // held to the length every plate fits
    public void A_typed_name_is_saved_and_shown_on_the_name_button(string typed, string saved)
    {
        using var run = VersusMenuRun.Start();
        var menu = run.ToVersus();
        Rename(run, typed);
        Assert.Equal(saved, run.Game.Multiple.Name);
        Assert.Equal(saved, run.Widget(NameCaption).Get<Label>()!.Text);
        Assert.False(run.Shown(VersusMenuRun.NameSetting));
        Assert.False(menu.IsTransition);
        // Reading the name again after a restart shows that it was stored, not just kept in
        // memory.
        run.Restart();
        Assert.Equal(saved, run.Game.Multiple.Name);
    }

    [Fact]
    public void A_name_with_a_listed_word_is_refused_with_a_toast_and_not_saved()
    {
        using var run = VersusMenuRun.Start();
        run.ToVersus(g => g.Multiple.Name = "Pogo");
        // The listed word sits behind harmless letters, so a match inside a longer name must also
        // be refused. The panel still closes, and the old name stays.
        Rename(run, "the管理员");
        Assert.Contains(run.Host.Calls, c => c.Method == "showToast" && (string?)c.Args[0] == NameSetting.Refused);
        Assert.Equal("Pogo", run.Game.Multiple.Name);
        Assert.Equal("Pogo", run.Widget(NameCaption).Get<Label>()!.Text);
        Assert.False(run.Shown(VersusMenuRun.NameSetting));
    }

    [Fact]
    public void A_saved_name_with_a_listed_word_is_masked_in_the_menu_and_the_editor()
    {
        using var run = VersusMenuRun.Start();
        run.ToVersus(g => g.Multiple.Name = "xadminx");
        // The whole name turns into four stars, the outer letters included, while the saved value
        // is left as it was.
        Assert.Equal("****", run.Widget(NameCaption).Get<Label>()!.Text);
        run.Tap(VersusMenuRun.Canvas + "ButtonName");
        Assert.Equal("****", run.Widget(Panel + "InputName").Get<InputField>()!.Text);
        // An emptied field cannot be decided.
        run.Tap(Panel + "InputName");
        // The field holds the four stars, so six presses empty it. Enter must then not save the
        // empty text.
        for (var i = 0; i < 6; i++)
            run.Key(Key.Backspace);
        run.Key(Key.Enter);
        Assert.False(run.Widget(Panel + "ButtonDecide").Get<Button>()!.Interactable);
        Assert.Equal("xadminx", run.Game.Multiple.Name);
    }
}
