/*
 * Drives the settings popup from the menu and checks both what is drawn and what reaches the
 * audio, the settings store and the host. Each test starts a run, brings the popup up through Open
 * and then taps widgets by their scene path below Popup. The sound test uses two runs in a row and
 * hands the stored value from the first to the second itself.
 */
using KestroGame.App.Manager;
using KestroGame.Tests.App.Flow;
using KestroGame.Tests.Screens.Menu;

namespace KestroGame.Tests.Screens.System;

public sealed class SettingPopupTests
{
    private const string Popup = "Menu/Canvas/SettingPopup/Root";

    private static void Open(FlowRun run)
    {
        run.ToMenu();
        UIManager.Instance!.Show("SettingPopup");
        run.Seconds(0.5f);
    }

    [Fact]
    public void The_sound_switch_pauses_all_sound_at_once_and_the_choice_survives_a_restart()
    {
        // Declared outside the first run's block, since the second run needs the value after the
        // first is disposed.
        int stored;
        using (var run = MenuRun.Start())
        {
            Open(run);
            Assert.True(run.Shown(Popup + "/Panel/Sound/SoundMaskOn"));
            run.Tap(Popup + "/Panel/Sound/ToggleSound");
            Assert.True(run.Runtime.Audio.ListenerPaused);
            Assert.True(run.Shown(Popup + "/Panel/Sound/SoundMaskOff"));
            Assert.False(run.Shown(Popup + "/Panel/Sound/SoundMaskOn"));
            stored = run.Runtime.Settings.GetInt("soundOff");
            Assert.Equal(1, stored);
        }

        // Seeds the value the first run really stored, so the key and the number must suit both
        // the writing and the reading side.
        using (var again = MenuRun.Start(r => r.Settings.SetInt("soundOff", stored)))
        {
            again.UntilStarted();
            // Checked before the popup is opened: the pause has to come from start-up, not from
            // the popup showing its switch.
            Assert.True(again.Runtime.Audio.ListenerPaused);
            Open(again);
            Assert.True(again.Shown(Popup + "/Panel/Sound/SoundMaskOff"));
            again.Tap(Popup + "/Panel/Sound/ToggleSound");
            Assert.False(again.Runtime.Audio.ListenerPaused);
            Assert.Equal(0, again.Runtime.Settings.GetInt("soundOff"));
        }
    }

    [Fact]
    public void The_pages_open_through_the_host_and_only_the_second_button_row_shows()
    {
        using var run = MenuRun.Start();
        Open(run);
        Assert.False(run.Shown(Popup + "/Panel/Btns1"));
        run.Tap(Popup + "/Panel/Btns2/BtnPrivacy2");
        run.Tap(Popup + "/Panel/Btns2/BtnProtocol");
        // Other host calls are filtered out, but order and number still count: one privacy call,
        // then one agreement call.
        Assert.Equal(
            ["openPrivacyPolicy", "openUserAgreementByWeb"],
            run.Host.Methods.Where(m =>
                m.Contains("Privacy", StringComparison.Ordinal) || m.Contains("Agreement", StringComparison.Ordinal)
            )
        );
        run.Tap(Popup + "/Panel/BtnClose");
        run.Seconds(0.5f);
        Assert.False(run.Shown(Popup));
    }
}
