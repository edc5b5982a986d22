using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Utility;

namespace KestroContent.Scenes;

/// <summary>The parts that every scene builds the same way.</summary>
public static class SceneParts
{
    /// <summary>The managers that outlive the scene: the scene stack and the UI.</summary>
    public static void Managers(Scene scene)
    {
        var managers = scene.CreateRoot("Managers");
        managers.Add<DontDestroy>();
        managers.Add<SceneManager>();
        managers.Add<UIManager>();
    }

    /// <summary>The scene's screen canvas, scaled to the design screen, under <paramref name="root"/>.</summary>
    public static SceneObject Canvas(SceneObject root)
    {
        var canvas = root.AddChild("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<CanvasScaler>();
        canvas.Add<Canvas>();
        canvas.Add<CanvasGroup>();
        return canvas;
    }

    /// <summary>The warm sun over a diorama, with a cool sky and an earthen ground in the shade, casting shadows.</summary>
    public static Light Sun(SceneObject root, Vector3 eulerAngles, float shadowExtent)
    {
        var sun = root.AddChild("Sun");
        sun.EulerAngles = eulerAngles;
        return sun.Add<Light>(l =>
        {
            l.Color = Color.Hex("#fff4e2");
            l.Intensity = 1.05f;
            l.SkyColor = Color.Hex("#d6e8ff");
            l.GroundColor = Color.Hex("#9c8a78");
            l.ShadowExtent = shadowExtent;
        });
    }
}
