using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>One reminder, scheduled while the game is in the background and taken back when it returns.</summary>
public sealed class LocalNotificationController : Component
{
    public const string MessageId = "LocalNotification";
    public const int LocalNotificationNo = 1;
    public const string ProductName = "Kestro";

    protected override void OnFirstFrame() => Plugins.CancelLocalNotification(LocalNotificationNo);

    protected override void OnPause(bool paused)
    {
        if (paused)
            Plugins.SendLocalNotification(0, LocalNotificationNo, ProductName, TextData.Get(MessageId), 1);
        else
            Plugins.CancelLocalNotification(LocalNotificationNo);
    }
}
