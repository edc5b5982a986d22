using System.Numerics;
using Kestro.Engine.Ui;
using KestroContent.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;

namespace KestroGame.Tests.Screens;

public sealed class CoinTests
{
    /// <summary>A canvas with the HUD's counter, a save holding the balance, and two popup placeholders.</summary>
    private sealed class Hud : IDisposable
    {
        public readonly TestRun Run = new(content: CoinHud.Register(new ContentCatalog()));
        private readonly IDisposable scope;
        public readonly SaveManager Save;
        public readonly Canvas Canvas;
        public readonly Coin Coin;

        public Hud(int balance)
        {
            scope = Run.Runtime.Enter();
            Save = Run.Create("Save").Add<SaveManager>();
            Save.Game.Coin = balance;
            var root = Run.Create("Canvas");
            root.Add<UiRect>();
            root.Add<CanvasScaler>();
            Canvas = root.Add<Canvas>();
            Coin = CoinHud.Build(root);
            Run.Step();
        }

        public int Shown => int.Parse(Coin.Shown);

        public UiRect Placeholder(string name, Vector2 at) => UiKit.Rect(Canvas.Owner.AddChild(name), "Coin", new(160, 50), at);

        public void Dispose()
        {
            scope.Dispose();
            Run.Dispose();
        }
    }

    [Fact]
    public void Two_openers_hold_the_counter_and_it_sits_where_the_last_placeholder_was_laid_out()
    {
        using var hud = new Hud(100);
        Assert.All(hud.Coin.Owner.Children, c => Assert.False(c.ActiveSelf));
        var first = hud.Placeholder("First", new(10, 500));
        var second = hud.Placeholder("Second", new(-40, 300));

        Coin.Show(first);
        Coin.Show(second);
        Assert.Equal(new Vector2(-40, 300), hud.Coin.Owner.Get<UiRect>()!.AnchoredPosition);
        Coin.Hide(first);
        Assert.True(hud.Coin._IsShow);
        Assert.All(hud.Coin.Owner.Children, c => Assert.True(c.ActiveSelf));
        Coin.Hide(second);
        Assert.False(hud.Coin._IsShow);
        Assert.All(hud.Coin.Owner.Children, c => Assert.False(c.ActiveSelf));
        // Hides may outnumber shows; any later show shows it again.
        Coin.Hide(null);
        Coin.Show(null);
        Assert.True(hud.Coin._IsShow);
    }

    [Theory]
    [InlineData(101, 0.0f, 101)] // a single coin shows at once
    [InlineData(60, 0.0f, 60)] // a purchase drops at once
    [InlineData(130, 0.5f, 130)] // a gain counts up in half a second
    public void A_balance_change_while_shown_reaches_the_label(int balance, float seconds, int expected)
    {
        using var hud = new Hud(100);
        Coin.Show(null);
        hud.Save.Game.Coin = balance;
        hud.Run.Step();
        if (seconds > 0)
        {
            hud.Run.StepSeconds(seconds / 2);
            Assert.InRange(hud.Shown, 101, expected - 1);
            Assert.True(hud.Coin._Icon.Owner.LocalScale.X > 1f, "the icon pulses while the number grows");
        }
        hud.Run.StepSeconds(seconds + 0.05f);
        Assert.Equal(expected, hud.Shown);
        hud.Run.StepSeconds(0.3f);
        Assert.Equal(1f, hud.Coin._Icon.Owner.LocalScale.X);
    }

    [Fact]
    public void A_counter_shown_again_counts_from_the_last_number_seen()
    {
        using var hud = new Hud(100);
        hud.Save.Game.Coin = 250;
        hud.Run.Step();
        Assert.Equal(100, hud.Shown);
        Coin.Show(null);
        hud.Run.Step(2);
        Assert.InRange(hud.Shown, 100, 249);
        hud.Run.StepSeconds(0.6f);
        Assert.Equal(250, hud.Shown);
    }

    [Fact]
    public void A_delay_holds_back_only_the_next_count_and_a_new_gain_finishes_the_running_one()
    {
        using var hud = new Hud(100);
        Coin.Show(null);
        Coin.SetDelay(0.7f);
        hud.Save.Game.Coin = 200;
        hud.Run.StepSeconds(0.65f);
        Assert.Equal(100, hud.Shown);
        hud.Run.StepSeconds(0.3f);
        Assert.InRange(hud.Shown, 101, 199);

        hud.Save.Game.Coin = 300;
        hud.Run.Step();
        Assert.InRange(hud.Shown, 200, 299);
        hud.Run.StepSeconds(0.25f);
        Assert.InRange(hud.Shown, 201, 299);
        hud.Run.StepSeconds(0.3f);
        Assert.Equal(300, hud.Shown);
    }

    [Fact]
    public void Flying_coins_burst_around_the_point_and_reach_the_icon_within_their_lifetime()
    {
        using var hud = new Hud(100);
        Coin.Show(null);
        var from = new Vector2(320, 300);
        CoinUnit.Create(from, 10);
        var coins = hud.Coin.Owner.GetAllInChildren<CoinUnit>();
        Assert.Equal(10, coins.Count);
        hud.Run.StepSeconds(0.2f);
        foreach (var c in coins)
            Assert.InRange(Vector2.Distance(from, World(c)), 0.02f * 1136 - 1, 0.04f * 1136 + 1);

        // Where each coin was on its last frame: at the icon, which it flew into.
        var last = coins.ToDictionary(c => c, World);
        void Fly(float seconds)
        {
            for (var frame = 0; frame < (int)MathF.Round(seconds * 60); frame++)
            {
                hud.Run.Step();
                foreach (var c in coins.Where(c => !c.IsDestroyed))
                    last[c] = World(c);
            }
        }
        Fly(0.55f);
        Assert.Equal(10, hud.Coin.Owner.GetAllInChildren<CoinUnit>().Count);
        hud.Save.Game.Coin = 150;
        Fly(0.2f);
        Snapshot(hud, "coin-counter.png");
        Fly(0.3f);
        Assert.Empty(hud.Coin.Owner.GetAllInChildren<CoinUnit>());
        Assert.All(last.Values, at => Assert.True(Vector2.Distance(at, hud.Coin.IconPos) < 8f, $"a coin ended at {at}, not at the icon"));
    }

    private static Vector2 World(CoinUnit c) => Vector2.Transform(Vector2.Zero, c.Owner.Get<UiRect>()!.WorldMatrix);

    private static void Snapshot(Hud hud, string file)
    {
        using var compositor = new UiCompositor(640, 1136);
        compositor.Clear(Kestro.Engine.Drawing.Color.Hex("#8fc8f0"));
        compositor.DrawAll(hud.Run.Runtime);
        compositor.SavePng(Path.Combine(AppContext.BaseDirectory, file));
    }
}
