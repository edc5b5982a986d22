using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>The hair styles, each over the top and back of the head with the eyes left clear.</summary>
internal static class Hair
{
    /// <summary>The style's hair; under a hat, only what shows below its brim.</summary>
    public static void Add(MeshBuilder m, HairStyle style, Color hair, bool hat = false)
    {
        if (style == HairStyle.None)
            return;
        m.Paint(hair);
        // Every style but the slick one starts from the same cap and fringe.
        if (style != HairStyle.Slick)
            m.Place(new Vector3(0, 0.235f, -0.03f), Quaternion.Identity, new Vector3(1.06f, 0.96f, 1f)).Sphere(0.205f, 28, 18);
        if (style != HairStyle.Slick && !hat)
            m.Place(new Vector3(0, 0.33f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(1f, 0.45f, 0.7f))
                .Sphere(0.15f, 20, 10);
        switch (style)
        {
            case HairStyle.Short when hat:
                break;
            case HairStyle.Short:
                m.Place(new Vector3(-0.05f, 0.405f, 0.02f), new Vector3(0, 0, 28f), new Vector3(0.5f, 1f, 0.5f)).Sphere(0.05f, 10, 8);
                break;
            case HairStyle.Long:
                // Down the back to the shoulders, and a lock at each cheek behind the ears.
                m.Place(new Vector3(0, 0.12f, -0.09f), Quaternion.Identity, new Vector3(1.12f, 1.3f, 0.75f)).Sphere(0.18f, 20, 12);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    m.Place(new Vector3(0.19f * side, 0.1f, -0.03f), Quaternion.Identity, new Vector3(0.35f, 1.2f, 0.6f))
                        .Sphere(0.09f, 10, 8);
                break;
            case HairStyle.Spiky:
                for (var i = 0; i < 7; i++)
                {
                    var a = -1.2f + i * 0.4f;
                    m.Place(
                            new Vector3(MathF.Sin(a) * 0.14f, 0.36f + MathF.Cos(a) * 0.03f, -0.02f + MathF.Cos(a * 2) * 0.02f),
                            new Vector3(-10f, 0, -a * 45f)
                        )
                        .Cone(0.06f, 0.15f, 0.005f, 8);
                }
                break;
            case HairStyle.Bun:
                m.Place(new Vector3(0, 0.44f, -0.06f)).Sphere(0.085f, 14, 10);
                break;
            case HairStyle.Curly:
                for (var i = 0; i < 10; i++)
                {
                    var a = MathF.Tau * i / 10;
                    m.Place(new Vector3(MathF.Sin(a) * 0.17f, 0.32f + MathF.Cos(a * 3) * 0.02f, MathF.Cos(a) * 0.12f - 0.05f))
                        .Sphere(0.075f, 10, 8);
                }
                break;
            case HairStyle.Slick:
                // Combed flat and back, with a point at the brow.
                m.Place(new Vector3(0, 0.24f, -0.035f), Quaternion.Identity, new Vector3(1.05f, 0.93f, 1f))
                    .Sphere(0.205f, 28, 18)
                    .Place(new Vector3(0, 0.33f, 0.15f), new Vector3(0, 0, 45f), new Vector3(1f, 1f, 0.5f))
                    .RoundedBox(new Vector3(0.06f, 0.06f, 0.06f), 0.01f);
                break;
        }
    }
}
