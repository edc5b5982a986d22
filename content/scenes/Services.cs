using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Core;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroContent.Scenes;

/// <summary>
/// The services every game scene carries, each on an object of its own: the save, the sound, the text table and
/// the screen fade. The first of each stays for the run; a scene loaded later drops its copies.
/// </summary>
public static class Services
{
    public const string TextFile = "Text.json";

    public static void Add(Scene scene)
    {
        GameLayers.Apply(Runtime.Current.Physics.Layers);
        scene.CreateRoot("Save").Add<SaveManager>();
        scene.CreateRoot("Sound").Add<SoundManager>(KestroContent.Sound.SoundBank.Fill);
        scene.CreateRoot("Text").Add<TextData>(t => t._Json = DataTables.ReadText(TextFile));
        var fade = scene.CreateRoot("Fade");
        fade.Add<DontDestroy>();
        fade.Add<FadeManager>();
    }
}
