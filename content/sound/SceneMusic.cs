using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Utility;

namespace KestroContent.Sound;

/// <summary>Gives a scene its music: an object "Music" whose component cross-fades to the tune when the scene starts.</summary>
public static class SceneMusic
{
    public static PlayBgm Add(Scene scene, SoundManager.Bgm tune) => scene.CreateRoot("Music").Add<PlayBgm>(p => p._Bgm = tune);
}
