using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;

namespace KestroGame.App.Presenter.Multiple;

/// <summary>
/// Keeps a plate on a screen canvas over its lane's racer, as the lane's camera sees it: a little above the head,
/// hidden while the racer is out of that camera's part of the screen.
/// It moves the plates under its own object, which carries their canvas.
/// </summary>
public sealed class PlateFloat : Component
{
    /// <summary>World units above the racer's feet.</summary>
    public float Height = 2.3f;

    private SettingHolder? lane;
    private SceneObject? racer;

    protected override void OnFirstFrame() => lane = Owner.GetInParent<SettingHolder>(includeInactive: true);

    protected override void OnLateFrame()
    {
        if (lane?.Camera is not { } camera || Get<Canvas>() is not { } canvas)
            return;
        if (!racer.IsAlive())
            racer = lane.Owner.GetAllInChildren<Game.Actor.Multiple.Provider>().FirstOrDefault()?.Owner;
        var screen = racer is null ? default : camera.WorldToScreenPoint(racer.Position + new Vector3(0, Height, 0));
        var shown = racer is not null && screen.Z > 0 && InViewport(camera, screen);
        var at = new Vector2(screen.X, screen.Y) / MathF.Max(canvas.ScaleFactor, 1e-6f);
        foreach (var plate in Owner.Children)
        {
            plate.SetActive(shown);
            if (plate.Get<UiRect>() is not { } rect)
                continue;
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = at;
        }
    }

    private bool InViewport(Camera camera, Vector3 screen)
    {
        var vp = camera.Viewport;
        var (w, h) = ((float)Runtime.ScreenWidth, (float)Runtime.ScreenHeight);
        return screen.X >= vp.X * w && screen.X <= (vp.X + vp.Z) * w && screen.Y >= vp.Y * h && screen.Y <= (vp.Y + vp.W) * h;
    }
}
