/*
 * Waits in the bonus mode for the cage's release, then moves the icon from the cage's point on the
 * screen to its place in the layout. OnFirstFrame hides the image and subscribes; Fly places the
 * rect and starts a timer, whose callback shows the image and adds the tween. The destination is
 * the position the rect has before Fly moves it.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The bonus stage's skin icon on the HUD: hidden until the cage opens, then it appears where the caged skin stood
/// and flies to its place, so that the player sees the skin go into the collection.
/// </summary>
public sealed class SkinIcon : Component
{
    private const float AboveJoint = 0.45f;
    /// <summary>
    /// Counted from the release: the icon shows at 1.3 s, starts moving at 1.6 s and lands at 2.1
    /// s.
    /// </summary>
    private const float ShowAfterSec = 1.3f;
    private const float FlyDelaySec = 0.3f;
    private const float FlySec = 0.5f;

    private Image? image;

    protected override void OnFirstFrame()
    {
        image = Get<Image>();
        // The object is kept active and only the image is disabled, so the picture alone is hidden
        // until the timer fires.
        image?.Owner.SetActive(true);
        if (image is not null)
            image.Enabled = false;
        if (GameController.Instance?.Mode != GameMode.Bonus)
            return;
        if (Runtime.Scenes.Find<Cage>() is not { } cage)
            return;
        cage.OnReleaseObservable()
            .Where(this, static (_, icon) => icon.image is { Enabled: false })
            .Take(1)
            .Subscribe((this, cage), static (_, s) => s.Item1.Fly(s.cage))
            .AddTo(this);
    }

    private void Fly(Cage cage)
    {
        if (image is null || Get<UiRect>() is not { } rect)
            return;
        var joint = cage.Owner.GetInChildren<JointSetter>(includeInactive: true);
        // Without a joint the cage's own position is the starting point.
        var from = (joint?.Owner.Position ?? cage.Owner.Position) + new Vector3(0, AboveJoint, 0);
        // Must be read before SetWorld below overwrites it, or the icon would have nowhere to fly.
        var home = rect.AnchoredPosition;
        // Without a main camera the rect is not moved, so the icon simply appears at home.
        if (Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(from);
            Owner.GetInParent<Canvas>(includeInactive: true)?.Refresh();
            UiPlace.SetWorld(rect, new Vector2(screen.X, screen.Y));
        }
        Observable
            .Timer(TimeSpan.FromSeconds(ShowAfterSec), Runtime.GameClock)
            .Subscribe(
                (this, rect, home),
                static (_, s) =>
                {
                    s.Item1.image!.Enabled = true;
                    var fly = new ValueTween<Vector2>(
                        () => s.rect.AnchoredPosition,
                        s.home,
                        FlySec,
                        p => s.rect.AnchoredPosition = p,
                        Vector2.Lerp
                    );
                    fly.SetDelay(FlyDelaySec).SetEase(Ease.OutCubic).SetLink(s.Item1);
                    s.Item1.Runtime.Tweens.Add(fly);
                }
            )
            .AddTo(this);
    }
}
