using Kestro.Engine;
using KestroContent.Screens.Unlock;

namespace KestroContent.Screens.Daily;

/// <summary>The stage scene's popups of the new day and of new modes, above every status screen.</summary>
public static class DailyScreens
{
    public static void Build(SceneObject canvas)
    {
        ModeUnlockScreen.Build(canvas);
        DailyBonusScreen.Build(canvas);
    }
}
