/*
 * Holds a table of menu states and hands them to MenuShots.Sheet under the "MultipleMenu" scene,
 * each as two actions: one that edits the save's game data and one that acts on the running trial.
 */
using KestroGame.App.Manager;
using KestroGame.App.Presenter;

namespace Kestro.Playtest.Screens;

/// <summary>
/// Pictures of the versus menu: a new player's purse and locks, a richer player's, the name editor with a Latin
/// and a Chinese name, and the search for a rival.
/// </summary>
public static class VersusMenuShots
{
    private static readonly (string Name, Action<SaveManager.GameData> Before, Action<Trial> After)[] States =
    [
        ("versus-menu-new", g => g.Coin = 0, _ => { }),
        (
            "versus-menu-rich",
            g =>
            {
                g.Coin = 1500;
                g.Multiple.WinCount = 4;
                g.Multiple.Modes![0].WinCount = 3;
                g.Multiple.Modes![1].WinCount = 1;
                g.Multiple.Name = "绳索小能手八个字";
            },
            _ => { }
        ),
        ("versus-name-latin", _ => { }, s => Name(s, "Kestrel7")),
        ("versus-name-chinese", _ => { }, s => Name(s, "绳索小能手八个字")),
        ("versus-matching", g => g.Coin = 300, _ => UIManager.Instance!.Show("Matching")),
    ];

    /// <summary>
    /// The save is looked up inside the wrapper, when the action is invoked and not when the list
    /// is built, so SaveManager.Instance must exist by that moment.
    /// </summary>
    public static void Run(Options options, Report report, Pictures pictures, string folder) =>
        MenuShots.Sheet(
            options,
            report,
            pictures,
            folder,
            "versus-menu",
            States.Select(s => (s.Name, "MultipleMenu", (Action<Trial>)(_ => s.Before(SaveManager.Instance!.Game)), s.After))
        );

    private static void Name(Trial trial, string typed)
    {
        UIManager.Instance!.Show("NameSetting");
        // One frame passes between showing the popup and looking it up; a NameSetting still absent
        // from the scenes then ends in a null dereference.
        Steps(trial, 1);
        trial.Run.Scenes.Find<NameSetting>()!._Input.Text = typed;
    }

    private static void Steps(Trial trial, int frames)
    {
        for (var i = 0; i < frames; i++)
            trial.Run.Step(1f / 60);
    }
}
