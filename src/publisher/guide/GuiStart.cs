using Kestro.Engine;
using Tilvane;

/// <summary>Starts the stage scene's hint on its menu button, once the first-stage hint has been seen.</summary>
public sealed class GuiStart : Component
{
    public const string MenuButton = "Stage/Canvas/Top/Root/ButtonMenu";

    /// <summary>Both hint settings are recorded.</summary>
    public static bool IsAllGuideDone()
    {
        var settings = Runtime.Current.Settings;
        return settings.GetInt("Tollibran") != 0 && settings.GetInt("Level") != 0;
    }

    protected override void OnEnable() => Tollibran();

    public void Tollibran()
    {
        if (Runtime.Settings.GetInt("Tollibran") != 0 || Runtime.Settings.GetInt("Level") != 1)
            return;
        Log.Info("引导开始");
        if (Runtime.Scenes.FindObject(MenuButton) is { } button)
            _ = new GuideUI_Vashmire(button, GuideType.Playingmethod);
    }
}
