using System.Drawing;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

/// <summary>Any texture in its rectangle, a camera's render texture included, showing the part given by a UV rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, (0, 0) at its first row.</summary>
    public RectangleF UvRect { get; set; } = UiQuad.FullUv;

    protected internal override void Populate(QuadSink sink)
    {
        if (Texture is not null)
            sink.Add(Rect.WorldRect, Texture, UvRect, Color);
    }
}
