using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroContent.Versus.Menu;

/// <summary>The searching look: dots running round a ring, the leading one largest, and the badge in the middle breathing.</summary>
public sealed class SearchingDots : Component
{
    public const int Count = 8;
    private const float Radius = 92f;
    private const float Lap = 1.4f;

    public UiRect? Badge;
    public List<Image> Dots = [];

    protected override void OnFrame()
    {
        var t = Time.RealTime;
        for (var i = 0; i < Dots.Count; i++)
        {
            var angle = MathF.Tau * i / Dots.Count;
            var rect = Dots[i].Rect;
            rect.AnchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * Radius;
            // How far behind the running head this dot is, from 0 (the head) to 1.
            var behind = ((t / Lap - (float)i / Dots.Count) % 1f + 1f) % 1f;
            var size = 12f + 18f * (1f - behind);
            rect.SizeDelta = new Vector2(size, size);
            Dots[i].Color = Dots[i].Color.WithAlpha(0.25f + 0.75f * (1f - behind));
        }
        if (Badge is { } badge)
        {
            var breath = 130f + 8f * MathF.Sin(t * MathF.Tau / Lap);
            badge.SizeDelta = new Vector2(breath, breath);
        }
    }
}
