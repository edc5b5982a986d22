using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Toolkit;

namespace KestroContent.Ui;

/// <summary>
/// Dims a hint's view everywhere but its frame: four bands around the frame, laid out again each frame so that they
/// follow the frame wherever the hint puts it. With the frame hidden the top band covers the whole view.
/// </summary>
internal sealed class GuideCover : Component
{
    public UiGroup? View { get; set; }
    public UiGraph? Frame { get; set; }
    public UiGraph[] Bands { get; set; } = [];

    protected override void OnLateFrame()
    {
        if (View is null || Frame is null || Bands.Length != 4)
            return;
        var screen = View.Size;
        if (!Frame.Visible)
        {
            Place(0, Vector2.Zero, screen);
            for (var i = 1; i < 4; i++)
                Place(i, Vector2.Zero, Vector2.Zero);
            return;
        }
        var min = Vector2.Clamp(Frame.Position - Frame.Size * Frame.Pivot, Vector2.Zero, screen);
        var max = Vector2.Clamp(min + Frame.Size, Vector2.Zero, screen);
        Place(0, Vector2.Zero, new Vector2(screen.X, min.Y));
        Place(1, new Vector2(0, max.Y), new Vector2(screen.X, screen.Y - max.Y));
        Place(2, new Vector2(0, min.Y), new Vector2(min.X, max.Y - min.Y));
        Place(3, new Vector2(max.X, min.Y), new Vector2(screen.X - max.X, max.Y - min.Y));
    }

    private void Place(int band, Vector2 at, Vector2 size)
    {
        Bands[band].Position = at;
        Bands[band].Size = size;
    }
}
