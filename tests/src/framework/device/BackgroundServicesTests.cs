/*
 * Drives a notification component and a share button through the runtime's pause and focus
 * changes. A recording host takes the place of the Java bridge, so each test reads back the names
 * and arguments of the calls made to it.
 */
using Kestro.Engine.Ui;
using KestroGame.Utility;

namespace KestroGame.Tests.Framework.Device;

public sealed class BackgroundServicesTests
{
    [Fact]
    public void The_reminder_is_scheduled_in_the_background_and_taken_back_on_return_each_time()
    {
        var host = new RecordingHost();
        using var run = new TestRun(javaBridge: host);
        run.Create("Reminder").Add<LocalNotificationController>();
        run.Step();

        run.Runtime.SetPaused(true);
        run.Runtime.SetPaused(false);
        run.Runtime.SetPaused(true);

        Assert.Equal(["clearNotification", "sendNotification", "clearNotification", "sendNotification"], host.Methods);
        // The notification number is the second argument of sendNotification but the first of
        // clearNotification, so the index is picked by method name.
        Assert.All(
            host.Calls,
            c => Assert.Equal(LocalNotificationController.LocalNotificationNo, c.Args[c.Method == "sendNotification" ? 1 : 0])
        );
    }

    [Fact]
    public void Two_quick_clicks_share_once_and_coming_back_from_the_sheet_ends_the_share()
    {
        var host = new RecordingHost();
        using var run = new TestRun(javaBridge: host);
        var button = run.Create("Share").Add<Button>();
        var share = button.Owner.Add<Share>();
        run.Step();

        button.Click();
        // The second click comes 0.05 seconds later, while the share is still open, so it must not
        // start another activity.
        run.StepSeconds(0.05f);
        button.Click();
        Assert.True(share.IsOpenShare);
        Assert.Single(host.Methods, m => m == "startActivity");

        // Losing focus to the sheet must leave the share open; regaining focus is what ends it.
        run.Runtime.SetFocus(false);
        Assert.True(share.IsOpenShare);
        run.Runtime.SetFocus(true);
        Assert.False(share.IsOpenShare);
    }
}
