/*
 * Sets up a started stage with a small skin table and gives the reward tests their actions on it.
 * The constructor changes settings and tables before the stage starts, so later changes to them
 * belong in the prepare action. Show opens a popup directly, Tap and TapScreen send real pointer
 * input, and Video plays the host's reply. The popups and skin data are looked up in the running
 * scenes, and disposing this object disposes the underlying FlowRun.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Ext;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Screens.Reward;

/// <summary>
/// The shipped stage scene with three skins of known kinds, and the player's hands: taps on the popups' real
/// buttons and the host's answer to a video.
/// </summary>
public sealed class RewardRun : IDisposable
{
    /// <summary>
    /// These are skin numbers, not positions in the table: number 3 sits at index 2 and number 4 at
    /// index 3.
    /// </summary>
    public const int VideoSkin = 1;
    public const int SpecialSkin = 3;
    public const int StageSkin = 4;

    public RewardRun(Action<FlowRun>? prepare = null, GameMode mode = GameMode.Undefined)
    {
        Flow = new FlowRun(r =>
        {
            r.Host.Ready.Add("goal_mfzs");
            r.Settings.SetInt("Level", 1);
            r.Table("DataSystem", t => t["SkinRewardInterval"] = 1000);
            r.Table(
                "DataAvatar",
                t =>
                    t["Skins"] = new JsonArray(
                        Skin(0, "Rookie", DataAvatar.LockType.None, 0),
                        Skin(VideoSkin, "Chef", DataAvatar.LockType.Video, 0),
                        Skin(SpecialSkin, "Pirate", DataAvatar.LockType.Special, 1),
                        Skin(StageSkin, "Firefighter", DataAvatar.LockType.Stage, 50)
                    )
            );
            // Runs last, so a test can override what was set above, such as removing the ready
            // video or changing a skin's amount.
            prepare?.Invoke(r);
        });
        // The mode is static and has to be set before the stage starts, which is when it is taken
        // up.
        Stage.GameMode = mode;
        Flow.UntilStarted();
    }

    public FlowRun Flow { get; }
    public SaveManager.GameData Game => Flow.Game;

    /// <summary>
    /// Relies on the scene object bearing the same name as the popup's type; a popup without such
    /// an object makes the lookup fail.
    /// </summary>
    public T Popup<T>()
        where T : UIBase => Flow.Runtime.Scenes.FindObject(typeof(T).Name)!.Get<T>()!;

    /// <summary>
    /// Needs the stage's reward controller in the current runtime, and exactly one skin with this
    /// number; none or two throw.
    /// </summary>
    public static DataAvatar.SkinData Data(int no) =>
        Runtime.Current.Scenes.Find<RewardController>()!._DataAvatar!.Skins!.Single(s => s.No == no);

    public void Show(string popup, int skin, bool isGot = false) =>
        UIManager.Instance!.Show(popup, new PopupParam().SetParam(new RewardBase.Param { Data = Data(skin), IsGot = isGot }));

    /// <summary>
    /// True when the object and all its parents are active. A path that does not exist gives false,
    /// so a misspelt path passes an Assert.False.
    /// </summary>
    public static bool Shown(UIBase popup, string path) => popup.Owner.Find("Root/Window/" + path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Looks at the root's own switch, whatever the state of its parents.
    /// </summary>
    public bool IsOpen(UIBase popup) => popup.Owner.Find("Root")!.ActiveSelf;

    /// <summary>Presses and releases on a button in one frame, as a quick click arrives; then one more frame.</summary>
    public void Tap(UIBase popup, string button, int times = 1)
    {
        // Brings the layout up to date first, since the button's rectangle is read right after and
        // a stale one would send the tap elsewhere.
        popup.Owner.GetInParent<Canvas>()!.Refresh();
        var rect = popup.Owner.Find("Root")!.FindObject(button)!.Get<UiRect>()!.WorldRect;
        TapAt(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), times);
    }

    /// <summary>A tap on the middle of the screen, away from every button.</summary>
    public void TapScreen() => TapAt(new Vector2(320, 700), 1);

    public void Video(string name, bool watched)
    {
        // The reply is one string of name and result, for example "goal_mfzs#True". The step
        // afterwards lets the game act on it before the test looks.
        Flow.Runtime.PostMessage("ADManager", "VideoCallBack", $"{name}#{watched}");
        Flow.Step();
    }

    public int VideoRequests => Flow.Host.Calls.Count(c => c.Method == "openAd");

    public void Seconds(float seconds) => Flow.Seconds(seconds);

    public void Step() => Flow.Step();

    public void Dispose() => Flow.Dispose();

    /// <summary>
    /// Each tap takes one frame and one more follows, so three taps advance four frames.
    /// </summary>
    private void TapAt(Vector2 at, int times)
    {
        for (var i = 0; i < times; i++)
            Flow.Runtime.Step(GameTime.FixedStep, [InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y)]);
        Flow.Step();
    }

    private static JsonObject Skin(int no, string name, DataAvatar.LockType kind, int amount) =>
        new()
        {
            ["No"] = no,
            ["Name"] = name,
            ["Lock"] = (int)kind,
            ["Amount"] = amount,
        };
}
