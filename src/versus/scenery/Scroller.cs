using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// Lays the lane's background tiles end to end from x = -4, always at least 8 ahead of the lane camera, and gives
/// each back to the pool once the camera is 8 past it.
/// </summary>
public sealed class Scroller : Component
{
    /// <summary>The world y of every tile.</summary>
    public const float Y = -2.13f;

    /// <summary>A tile's width, and the step between tiles.</summary>
    public const float W = 4f;

    private const float Reach = 8f;

    private SettingHolder? holder;
    private BgController? bg;
    private float next = -W;

    protected override void OnFirstFrame()
    {
        holder = Owner.GetInParent<SettingHolder>(includeInactive: true);
        bg = BgController.Instance;
        // Without a camera or a tile to give, the lane shows no scenery and stops looking for tiles.
        if (holder?.Camera is not { } camera || bg is not { HasTiles: true })
            return;
        CameraX(camera).Subscribe(x => Fill(camera, x)).AddTo(this);
    }

    /// <summary>The lane camera's world x, at once and then on every frame in which it changed.</summary>
    private Observable<float> CameraX(Camera camera) =>
        Observable
            .EveryUpdate()
            .Select(_ => camera.Owner.Position.X)
            .Prepend(camera.Owner.Position.X)
            .TakeWhile(_ => camera.IsAlive())
            .DistinctUntilChanged();

    private void Fill(Camera camera, float x)
    {
        while (x + Reach >= next)
        {
            var tile = bg!.Next(holder!.ControllerType);
            var home = tile.Parent;
            tile.SetParent(Owner);
            tile.SetPositionX(next);
            tile.SetPositionY(Y);
            tile.SetLocalPositionZ(0f);
            next += W;
            CameraX(camera)
                .Where(cx => cx - tile.Position.X >= Reach)
                .Take(1)
                .Subscribe(_ =>
                {
                    tile.SetActive(false);
                    tile.SetParent(home);
                })
                .AddTo(this);
        }
    }
}
