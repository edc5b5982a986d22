using System.Numerics;

namespace Kestro.Engine.Drawing;

public enum ClearKind
{
    Color,
    DepthOnly,
    Nothing,
}

/// <summary>A ray in the world.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>
/// Looks along its object's forward axis. Cameras draw in order of depth; a camera with a target draws into that
/// texture instead of the screen. Screen points are in logical pixels from the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    private float depth;

    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (IsActiveAndEnabled)
                Runtime.Drawing.Sort();
        }
    }

    /// <summary>The part of the screen drawn into, as fractions: x, y from the bottom-left, width, height.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    public ClearKind Clear { get; set; } = ClearKind.Color;
    public Color ClearColor { get; set; } = new(0.5f, 0.7f, 0.9f);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    /// <summary>
    /// Slides the picture across the viewport without turning the camera, as fractions of the view's width and
    /// height: (-0.1, 0) puts what the camera faces a tenth of the width left of the middle. Lines stay parallel
    /// to the screen's edges, which turning the camera would slant.
    /// </summary>
    public Vector2 LensShift { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height, in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;

    /// <summary>The layers it draws, as a bit mask.</summary>
    public int CullingMask { get; set; } = -1;

    public RenderTexture? Target { get; set; }

    /// <summary>The camera the rules mean by "main": the first enabled one tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in Runtime.Current.Drawing.Cameras)
                if (c.Owner.Tag == "MainCamera")
                    return c;
            return null;
        }
    }

    public float PixelWidth => (Target?.Width ?? Runtime.ScreenWidth) * Viewport.Z;
    public float PixelHeight => (Target?.Height ?? Runtime.ScreenHeight) * Viewport.W;
    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / PixelHeight;

    public Matrix4x4 View
    {
        get
        {
            var p = Owner.Position;
            return Matrix4x4.CreateLookAtLeftHanded(p, p + Owner.Forward, Owner.Up);
        }
    }

    /// <summary>Projection to clip space with depth from 0 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var lens = Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, Near, Far);
            if (LensShift == Vector2.Zero)
                return lens;
            // Clip x and y move by the shift times w, so screen positions move by twice the shift in device units.
            var shift = Matrix4x4.Identity;
            shift.M41 = 2f * LensShift.X;
            shift.M42 = 2f * LensShift.Y;
            return lens * shift;
        }
    }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The world ray through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = Unproject(screen, 0f);
        var far = Unproject(screen, 1f);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The world point under a screen point at a distance along the camera's forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenAndDepth)
    {
        var ray = ScreenPointToRay(new Vector2(screenAndDepth.X, screenAndDepth.Y));
        if (Orthographic)
            return ray.Origin + Owner.Forward * (screenAndDepth.Z - Near);
        var along = MathF.Max(Vector3.Dot(ray.Direction, Owner.Forward), 1e-6f);
        return Owner.Position + ray.Direction * (screenAndDepth.Z / along);
    }

    /// <summary>Screen pixels of a world point, and its distance along the forward axis as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        var (x0, y0) = ViewportOrigin();
        return new Vector3(
            x0 + (ndc.X + 1f) * 0.5f * PixelWidth,
            y0 + (ndc.Y + 1f) * 0.5f * PixelHeight,
            Vector3.Dot(world - Owner.Position, Owner.Forward)
        );
    }

    protected override void OnEnable() => Runtime.Drawing.AddCamera(this);

    protected override void OnDisable() => Runtime.Drawing.RemoveCamera(this);

    private (float X, float Y) ViewportOrigin()
    {
        var w = Target?.Width ?? Runtime.ScreenWidth;
        var h = Target?.Height ?? Runtime.ScreenHeight;
        return (Viewport.X * w, Viewport.Y * h);
    }

    private Vector3 Unproject(Vector2 screen, float depth)
    {
        var (x0, y0) = ViewportOrigin();
        var ndc = new Vector4((screen.X - x0) / PixelWidth * 2f - 1f, (screen.Y - y0) / PixelHeight * 2f - 1f, depth, 1f);
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var world = Vector4.Transform(ndc, inverse);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }
}
