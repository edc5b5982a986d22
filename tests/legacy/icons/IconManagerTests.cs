/*
 * Checks which icon rows IconManager shows, which host indices it puts on its six buttons, and how
 * a tap trades an index with the unused ones. Bar builds the icon scene over an IconHost offering
 * a given number of icons, steps once and then looks up the manager. Tests tap through Bar and
 * compare the shown indices, m_iconIndexUnused and the calls that the host recorded.
 */
using Kestro.Engine.Platform;
using KestroLegacy.Icons;
using KestroLegacy.Platform;
using KestroLegacy.Scenes;

namespace KestroLegacy.Tests.Icons;

public sealed class IconManagerTests
{
    private sealed class Bar : IDisposable
    {
        public Bar(int count, DevicePlatform platform = DevicePlatform.Android, bool init = true)
        {
            Host = new IconHost(count);
            Run = new TestRun(javaBridge: Host, platform: platform);
            using (Run.Runtime.Enter())
            {
                // The host is set up before the scene is built, so the manager can reach it from
                // its first step; init: false leaves this out.
                if (init)
                    AndroidManager.Init();
                IconBarScene.Build(Run.Scene);
            }
            // The manager is looked up in the keep scene and not in Run.Scene, so it must have
            // moved there by the end of this step.
            Run.Step();
            Manager = IconManagerOf(Run);
        }

        public IconHost Host { get; }
        public TestRun Run { get; }
        public IconManager Manager { get; }

        public bool Top => Manager.m_topIconRoot!.Owner.ActiveSelf;
        public bool Bottom => Manager.m_bottomIconRoot!.Owner.ActiveSelf;

        /// <summary>"button=index" for each button of a shown row.</summary>
        public string Shown()
        {
            var m = Manager;
            var ids = new[] { m.m_clickID01, m.m_clickID02, m.m_clickID03, m.m_clickID04, m.m_clickID05, m.m_clickID06 };
            // Buttons 1 to 4 form the bottom row and 5 and 6 the top one. A hidden row is left
            // out, because its click indices mean nothing to the player.
            var buttons = (Bottom ? new[] { 1, 2, 3, 4 } : []).Concat(Top ? new[] { 5, 6 } : []);
            return string.Join(" ", buttons.Order().Select(b => $"{b}={ids[b - 1]}"));
        }

        public void Tap(int button)
        {
            var m = Manager;
            var b = new[] { m.m_iconBtn01, m.m_iconBtn02, m.m_iconBtn03, m.m_iconBtn04, m.m_iconBtn05, m.m_iconBtn06 }[button - 1]!;
            using (Run.Runtime.Enter())
                b.Click();
            Run.Step();
        }

        /// <summary>The host indices whose address the bar asked for, in order.</summary>
        public int[] Asked => Host.Recorder.Calls.Where(c => c.Method == "GetIconURL").Select(c => (int)c.Args[0]!).ToArray();

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// Single throws when there is no manager or more than one, so each lookup also checks that
    /// exactly one is kept.
    /// </summary>
    private static IconManager IconManagerOf(TestRun run) =>
        run.Runtime.Scenes.KeepScene.Roots.Select(r => r.Get<IconManager>()).OfType<IconManager>().Single();

    /// <summary>
    /// Two icons fill the top row, four the bottom row and six both, where the bottom takes 0 to 3
    /// and the top 4 and 5. A count in between leaves one over: with 5, the bottom row shows 0 to 3
    /// and index 4 is unused.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "")]
    [InlineData(1, false, false, "")]
    [InlineData(2, true, false, "5=0 6=1")]
    [InlineData(3, true, false, "5=0 6=1")]
    [InlineData(4, false, true, "1=0 2=1 3=2 4=3")]
    [InlineData(5, false, true, "1=0 2=1 3=2 4=3")]
    [InlineData(6, true, true, "1=0 2=1 3=2 4=3 5=4 6=5")]
    [InlineData(7, true, true, "1=0 2=1 3=2 4=3 5=4 6=5")]
    public void The_bar_shows_the_rows_and_host_icons_that_the_count_calls_for(int count, bool top, bool bottom, string shown)
    {
        using var bar = new Bar(count);
        Assert.Equal((top, bottom), (bar.Top, bar.Bottom));
        Assert.Equal(shown, bar.Shown());
        // Splitting an empty string gives one empty entry, not none, so that case is handled
        // apart.
        var placed = shown.Length == 0 ? 0 : shown.Split(' ').Length;
        Assert.Equal(Enumerable.Range(0, placed), bar.Asked);
        // A single icon is never placed, so nothing is unused either.
        Assert.Equal(Enumerable.Range(placed, count > 1 ? count - placed : 0), bar.Manager.m_iconIndexUnused);
    }

    [Fact]
    public void Without_the_host_set_up_or_off_Android_both_rows_stay_hidden()
    {
        // The host offers six icons, yet the count stays 0 because it is never read without the
        // setup.
        using (var bar = new Bar(6, init: false))
            Assert.Equal((false, false, 0), (bar.Top, bar.Bottom, bar.Manager.iconCount));
        using (var bar = new Bar(6, DevicePlatform.IPhone))
        {
            Assert.Equal((false, false), (bar.Top, bar.Bottom));
            Assert.Empty(bar.Host.Recorder.Calls);
        }
    }

    [Fact]
    public void With_two_icons_a_tap_is_only_reported()
    {
        using var bar = new Bar(2);
        bar.Tap(6);
        Assert.Equal([1], bar.Host.Clicked);
        Assert.Equal("5=0 6=1", bar.Shown());
        // No icon is unused, so the tap asks for no further address.
        Assert.Equal([0, 1], bar.Asked);
    }

    [Fact]
    public void With_three_icons_each_tap_swaps_the_tapped_icon_with_the_unused_one()
    {
        // The start is 5=0 6=1 with 2 unused. Tapping 5 reports 0 and shows 2; tapping it again
        // reports 2 and brings 0 back; tapping 6 then reports 1 and shows 2, which leaves 1
        // unused.
        using var bar = new Bar(3);
        bar.Tap(5);
        Assert.Equal("5=2 6=1", bar.Shown());
        Assert.Equal([0], bar.Manager.m_iconIndexUnused);
        bar.Tap(5);
        bar.Tap(6);
        Assert.Equal([0, 2, 1], bar.Host.Clicked);
        Assert.Equal("5=0 6=2", bar.Shown());
        Assert.Equal([1], bar.Manager.m_iconIndexUnused);
    }

    [Fact]
    public void With_seven_icons_a_tap_shows_the_unused_index_and_the_tapped_one_waits()
    {
        using var bar = new Bar(7);
        bar.Tap(3);
        Assert.Equal([2], bar.Host.Clicked);
        Assert.Equal("1=0 2=1 3=6 4=3 5=4 6=5", bar.Shown());
        Assert.Equal([2], bar.Manager.m_iconIndexUnused);
        // The address of index 6 is the last one asked for, since that icon first reaches a button
        // through the tap.
        Assert.Equal(6, bar.Asked[^1]);
    }

    [Fact]
    public void A_second_bar_destroys_itself_and_the_first_stays_across_loads()
    {
        using var bar = new Bar(6);
        Scene later;
        using (bar.Run.Runtime.Enter())
            IconBarScene.Build(later = bar.Run.Runtime.Scenes.CreateEmpty("Later"));
        // These steps let the second bar start, find the first one and be gone from its scene
        // before the roots are checked.
        bar.Run.Step(2);
        Assert.DoesNotContain(later.Roots, r => r.Name == nameof(IconManager));
        Assert.Same(bar.Manager, IconManagerOf(bar.Run));
        using (bar.Run.Runtime.Enter())
            Assert.Same(bar.Manager, IconManager.Instance);
        // Still one request for each index, so the second bar asked the host for nothing before it
        // went.
        Assert.Equal(Enumerable.Range(0, 6), bar.Asked);
        using (bar.Run.Runtime.Enter())
            bar.Manager.CloseIcons();
        Assert.Equal((false, false), (bar.Top, bar.Bottom));
    }
}
