/*
 * Checks how IconPushManager spreads the host's icon addresses over a bottom list and two single
 * icons. Bar creates those parts from the registered package, hides them and calls BindUI, so
 * whatever is visible afterwards was shown by the manager. The tests compare visibility, loader
 * addresses and two lists: oriList has every address in host order, and iconList those still
 * waiting for a place. Taps are sent as pointer input through the run.
 */
using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Platform;
using Kestro.Engine.Toolkit;
using KestroLegacy.Icons;
using KestroLegacy.Scenes;

namespace KestroLegacy.Tests.Icons;

public sealed class IconPushManagerTests
{
    private sealed class Bar : IDisposable
    {
        public Bar(int count, bool bar = true, bool icon1 = true, DevicePlatform platform = DevicePlatform.Android)
        {
            Host = new IconHost(count);
            var content = new ContentCatalog();
            IconPushPackage.Register(content);
            Run = new TestRun(content: content, javaBridge: Host, platform: platform);
            // The scope lasts to the end of the constructor, so creating the parts and binding
            // them both happen inside it.
            using var scope = Run.Runtime.Enter();
            Root = UiRoot.Of(Run.Runtime);
            var package = Root.Packages.AddPackage(IconPushPackage.Path)!;
            UiGroup Make(string name, Vector2 at)
            {
                var made = Root.Group.AddChild(package.CreateObject(Root, name)!);
                made.Position = at;
                made.Visible = false;
                return made;
            }
            // A missing bar or first icon is passed to BindUI as null, which it must accept; the
            // second icon is always there.
            BottomUI = bar ? Make(IconPushPackage.BottomBar, new Vector2(20, 900)) : null;
            Icon1 = icon1 ? Make(IconPushPackage.Icon, new Vector2(20, 40)) : null;
            Icon2 = Make(IconPushPackage.Icon, new Vector2(500, 40));
            Manager = new IconPushManager();
            Manager.BindUI(BottomUI, Icon1, Icon2);
        }

        public IconHost Host { get; }
        public TestRun Run { get; }
        public UiRoot Root { get; }
        public UiGroup? BottomUI { get; }
        public UiGroup? Icon1 { get; }
        public UiGroup Icon2 { get; }
        public IconPushManager Manager { get; }

        public IEnumerable<UiGroup> Items => ((UiGroup)BottomUI!.GetChild("list")!).Children.Cast<UiGroup>();

        public static string? UrlOf(UiGroup? icon) => (icon?.GetChild("loader") as UiLoader)?.Url;

        /// <summary>"B" for the bar, "1" and "2" for the icons, each that is shown.</summary>
        public string Shown() => (BottomUI?.Visible == true ? "B" : "") + (Icon1?.Visible == true ? "1" : "") + (Icon2.Visible ? "2" : "");

        /// <summary>How many list items hold an address, and whether each icon does.</summary>
        public string Filled() =>
            (BottomUI is null ? "-" : Items.Count(i => UrlOf(i) is not null).ToString())
            + (UrlOf(Icon1) is null ? "" : " 1")
            + (UrlOf(Icon2) is null ? "" : " 2");

        public void Press(UiGroup icon)
        {
            // Input events use screen coordinates, so the icon's centre is converted from the
            // root's own.
            var at = Root.RootToScreen(icon.RootPosition + icon.Size / 2);
            // Down and up go into separate steps, so the press is seen as held before it is
            // released.
            Run.Step(1, InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y));
            Run.Step(1, InputEvent.Up(at.X, at.Y));
        }

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// Shown and filled can differ: with three icons both single icons hold an address, yet only
    /// the bar is visible. With five, the list takes four and the fifth goes to the first icon, or
    /// to the second when the first is missing.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, "", "0")]
    [InlineData(1, true, true, "B1", "0 1")]
    [InlineData(1, true, false, "B2", "0 2")]
    [InlineData(2, true, true, "1", "0 1 2")]
    [InlineData(2, false, false, "2", "- 2")]
    [InlineData(3, true, true, "B", "0 1 2")]
    [InlineData(3, false, true, "12", "- 1 2")]
    [InlineData(4, true, true, "B", "4")]
    [InlineData(5, true, true, "B1", "4 1")]
    [InlineData(5, true, false, "B2", "4 2")]
    [InlineData(6, true, true, "12", "4 1 2")]
    [InlineData(7, true, true, "12", "4 1 2")]
    public void The_second_bar_shows_and_fills_what_the_count_calls_for(int count, bool bar, bool icon1, string shown, string filled)
    {
        using var b = new Bar(count, bar, icon1);
        Assert.Equal(shown, b.Shown());
        Assert.Equal(filled, b.Filled());
        // Each host address is on at most one loader or still waiting in the list.
        var placed = (bar ? b.Items.Select(Bar.UrlOf) : []).Append(Bar.UrlOf(b.Icon1)).Append(Bar.UrlOf(b.Icon2)).OfType<string>();
        // Placed and waiting addresses together must equal the full list, so none is lost or used
        // twice. With seven icons and all parts present, six are placed and one waits.
        Assert.Equal(b.Manager.oriList.Order(), placed.Concat(b.Manager.iconList).Order());
        Assert.Equal(Enumerable.Range(0, count).Select(IconHost.Url), b.Manager.oriList);
    }

    [Fact]
    public void A_tap_reports_the_host_index_and_exchanges_the_address_with_a_waiting_one()
    {
        using var b = new Bar(7);
        var before = Bar.UrlOf(b.Icon1)!;
        // Seven icons leave exactly one waiting, so the address that the tap brings in is known
        // beforehand.
        var waiting = b.Manager.iconList.Single();
        b.Press(b.Icon1!);
        Assert.Equal([IconHost.IndexOf(before)], b.Host.Clicked);
        Assert.Equal(waiting, Bar.UrlOf(b.Icon1));
        Assert.Equal([before], b.Manager.iconList);

        // With seven icons the list is filled but its bar hidden, so it has to be shown before an
        // item can be pressed.
        b.BottomUI!.Visible = true;
        b.Press(b.Items.First());
        Assert.Equal(2, b.Host.Clicked.Length);
        // The tapped address is now the only one waiting, so its position in oriList is the index
        // the host should have been given.
        Assert.Equal(b.Manager.oriList.IndexOf(b.Manager.iconList.Single()), b.Host.Clicked[1]);
    }

    [Fact]
    public void A_tap_on_an_icon_with_no_address_tells_the_host_nothing()
    {
        using var b = new Bar(4);
        b.Icon1!.Visible = true;
        b.Press(b.Icon1);
        Assert.Empty(b.Host.Clicked);
    }

    [Fact]
    public void Off_Android_everything_is_hidden_and_the_host_is_not_asked()
    {
        using var b = new Bar(6, platform: DevicePlatform.IPhone);
        // Everything is made visible before binding again, so the empty result shows that BindUI
        // hides the parts and does not just leave them as they were.
        b.BottomUI!.Visible = b.Icon1!.Visible = b.Icon2.Visible = true;
        using (b.Run.Runtime.Enter())
            b.Manager.BindUI(b.BottomUI, b.Icon1, b.Icon2);
        Assert.Equal("", b.Shown());
        Assert.Empty(b.Host.Recorder.Calls);
    }
}
