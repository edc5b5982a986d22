/*
 * Sends coins flying from a screen point to the counter's icon. Create makes the copies under the
 * HUD's counter object and sets their start point; after that each copy runs by itself. In its
 * first frame a coin picks a random direction, distance and wait, then starts a short outward move
 * and a growth in size together. When the growth ends, Fly waits, moves the coin to the icon and
 * destroys it.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;

namespace KestroGame.App.Presenter;

/// <summary>A coin that bursts out of a point of the screen and flies into the counter's icon, then goes away.</summary>
public sealed class CoinUnit : Component
{
    public const string TemplatePath = "UI/CoinUnit";

    /// <summary>Canvas units per world unit of the burst: world distances are taken as fractions of a 1136-unit screen.</summary>
    private const float BurstScale = 1136f;
    private const float BurstSeconds = 0.2f;
    private const float FlightSeconds = 0.5f;
    private const float BurstOvershoot = 2f;

    private Coin? coin;
    private float delay;

    /// <summary>Spawns coins at a screen point under the HUD's counter; they do not change the balance.</summary>
    public static void Create(Vector2 pos, int num)
    {
        var run = Runtime.Current;
        var template = run.Resources.Load<Template>(TemplatePath);
        var hud = run.Scenes.FindWithTag(Tag.Hud.Coin);
        if (template is null || hud is null)
        {
            run.Log.Warning($"flying coins need the template \"{TemplatePath}\" and an object tagged \"{Tag.Hud.Coin}\"");
            return;
        }
        for (var i = 0; i < num; i++)
        {
            var unit = template.Instantiate(hud);
            if (unit.Get<UiRect>() is not { } rect)
                continue;
            UiPlace.SetWorld(rect, pos);
            var local = unit.LocalPosition;
            unit.LocalPosition = local with { Z = 0 };
        }
    }

    protected override void OnFirstFrame()
    {
        coin = Owner.GetInParent<Coin>(includeInactive: true);
        var random = Runtime.CosmeticRandom;
        var angle = random.Next(0, 359) * MathF.PI / 180f;
        var direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        // The distance is 0.02 to 0.04 of the 1136-unit screen, so a coin bursts about 23 to 45
        // units outwards.
        var distance = 0.02f + (float)random.NextDouble() * 0.02f;
        delay = 0.1f + (float)random.NextDouble() * 0.4f;
        var rect = Owner.Get<UiRect>()!;
        // The template's scale is read before the coin shrinks to 0.1, because the growth must end
        // on it.
        var scale = Owner.LocalScale;
        Owner.LocalScale = new Vector3(0.1f);

        var start = UiPlace.World(rect);
        Move(rect, start + direction * distance * BurstScale, BurstSeconds, Ease.OutQuad);
        Runtime
            .Tweens.Add(new ValueTween<Vector3>(Owner.LocalScale, scale, BurstSeconds, s => Owner.LocalScale = s, Vector3.Lerp))
            .SetEase(OutBack)
            .SetLink(this)
            .OnComplete(Fly);
    }

    private void Fly()
    {
        var rect = Owner.Get<UiRect>()!;
        // If the counter is gone, the coin's own position is the target, so the flight still
        // completes and destroys it.
        var target = coin.IsAlive() ? coin!.IconPos : UiPlace.World(rect);
        Move(rect, target, FlightSeconds, Ease.OutCubic).SetDelay(delay).OnComplete(() => Runtime.Destroy(Owner));
    }

    private Tween Move(UiRect rect, Vector2 to, float seconds, Ease ease) =>
        Runtime
            .Tweens.Add(new ValueTween<Vector2>(() => UiPlace.World(rect), to, seconds, p => UiPlace.SetWorld(rect, p), Vector2.Lerp))
            .SetEase(ease)
            .SetLink(this);

    /// <summary>
    /// Runs from 0 to 1 but passes 1 on the way: at t = 5/9 it gives about 1.13, so the coin
    /// briefly outgrows its final scale.
    /// </summary>
    private static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (BurstOvershoot + 1f) * u * u * u + BurstOvershoot * u * u;
    }
}
