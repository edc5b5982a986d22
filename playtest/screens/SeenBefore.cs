using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;

namespace Kestro.Playtest.Screens;

/// <summary>What a returning player has already seen, so that a picture shows its screen uncovered.</summary>
public static class SeenBefore
{
    /// <summary>The first-run guides are done.</summary>
    public static void Guides(Runtime run)
    {
        run.Settings.SetInt("Level", 1);
        run.Settings.SetInt("Tollibran", 1);
    }

    /// <summary>The guides, and today's daily bonus has opened by itself from the title already.</summary>
    public static void GuidesAndTodaysBonus(Runtime run)
    {
        Guides(run);
        run.Settings.SetString(Top.AutoOpenSign, Top.TodayText(run));
    }

    /// <summary>The save's calendar was opened today, so that the menus do not open it either.</summary>
    public static void TodaysCalendar(Runtime run, SaveManager save) => save.Game.Daily.Ticks = run.Ports.Clock.Now.DateTime.Ticks;
}
