using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroGame.Utility;

/// <summary>Slides the main texture of its mesh's material at a steady speed, wrapping around.</summary>
public sealed class ScrollUV : Component
{
    public const string MaterialName = "_MainTex";

    public Vector2 _Speed;

    private Material? material;

    protected override void OnFirstFrame() => material = Owner.Get<MeshRenderer>()?.Material;

    protected override void OnFrame()
    {
        if (material is null)
            return;
        // The texture's placement is stored as (scale x, scale y, offset x, offset y).
        var st = material.GetVector(MaterialName, new Vector4(1, 1, 0, 0));
        var x = Wrap.Frac(st.Z + Time.DeltaTime * _Speed.X);
        var y = Wrap.Frac(st.W + Time.DeltaTime * _Speed.Y);
        material.SetVector(MaterialName, new Vector4(st.X, st.Y, x, y));
    }
}

/// <summary>Tiles a raw image's texture at its pixel size over its rect and slides it at a steady speed.</summary>
public sealed class ScrollUVCanvas : Component
{
    public Vector2 _Speed;

    private RawImage? image;

    protected override void OnFirstFrame()
    {
        image = Owner.Get<RawImage>();
        if (image?.Texture is not { } texture || Owner.Get<UiRect>() is not { } rect)
            return;
        var size = rect.Size;
        var uv = image.UvRect;
        image.UvRect = new(uv.X, uv.Y, size.X / texture.Width, size.Y / texture.Height);
    }

    protected override void OnFrame()
    {
        if (image is null)
            return;
        var uv = image.UvRect;
        image.UvRect = new(Wrap.Frac(uv.X + Time.DeltaTime * _Speed.X), Wrap.Frac(uv.Y + Time.DeltaTime * _Speed.Y), uv.Width, uv.Height);
    }
}

internal static class Wrap
{
    /// <summary>Into [0, 1), negative values included.</summary>
    public static float Frac(float v)
    {
        var f = v - MathF.Floor(v);
        return f >= 1f ? 0f : f;
    }
}
