namespace Kestro.Engine.Tween;

/// <summary>Something drawn with an opacity that a fade can drive: canvas groups, sprites and images.</summary>
public interface IHasAlpha
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
