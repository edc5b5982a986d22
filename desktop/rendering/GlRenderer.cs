/*
 * Draws one frame by rendering the cameras in list order into a multisampled screen target or into
 * per-texture targets, then the canvases that belong to no camera, and finally resolving the
 * screen target into the window's framebuffer. Camera and canvas drawing share one sorted canvas
 * list, which has to be gathered before the first camera is drawn. Targets made for render
 * textures stay in a dictionary that both texture lookup and coordinate flipping consult. Scissor,
 * blend and framebuffer bindings are global GL state, so the order in which methods set and reset
 * them matters.
 */
using System.Drawing;
using System.Numerics;
using Kestro.Desktop.Host;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;
using Color = Kestro.Engine.Drawing.Color;
using Texture = Kestro.Engine.Drawing.Texture;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// Draws a run's cameras and canvases with OpenGL 3.3: each camera into its part of the letterboxed portrait
/// screen or into its render texture, 4x multisampled, then the canvases over them.
/// </summary>
public sealed partial class GlRenderer : IFrameDrawer
{
    private const int Samples = 4;
    private static readonly Color BarColor = new(0.07f, 0.07f, 0.08f);

    private readonly GL gl;
    private readonly MeshPrograms meshPrograms;
    private readonly ShaderProgram depthProgram;
    private readonly ShaderProgram quadProgram;
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly QuadBatch batch;
    private readonly ShadowMap shadowMap;
    private readonly ShadowCasters shadowCasters = new();
    /// <summary>
    /// Keyed by object identity, so two render textures of equal content still get a target each.
    /// An entry here also marks the texture as drawn, which makes sampling use the target and flip
    /// its rows.
    /// </summary>
    private readonly Dictionary<RenderTexture, RenderTarget> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<ICanvasDrawing> canvases = [];
    private RenderTarget? screen;
    /// <summary>
    /// Shared by the read-backs of render textures and overwritten by the next one.
    /// </summary>
    private byte[] readBack = [];

    /// <summary>When set, each frame is timed section by section into it.</summary>
    public FrameProfile? Profile
    {
        // Stored in the batch alone, so the quads it flushes are counted in the same profile as
        // the sections timed here.
        get => batch.Profile;
        set => batch.Profile = value;
    }

    /// <summary>
    /// Creates GL objects at once, so a GL context must be current on the calling thread.
    /// </summary>
    public GlRenderer(GL gl)
    {
        this.gl = gl;
        meshPrograms = new MeshPrograms(gl);
        depthProgram = new ShaderProgram(gl, "depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        quadProgram = new ShaderProgram(gl, "quad", ShaderSources.QuadVertex, ShaderSources.QuadFragment);
        meshes = new GpuMeshes(gl);
        // The lambda looks in the dictionary at each call, so targets made or replaced later are
        // found. Null sends the texture cache back to the texture's own pixels.
        textures = new GpuTextures(gl) { DrawnTarget = rt => targets.TryGetValue(rt, out var t) ? t.Texture : null };
        batch = new QuadBatch(gl);
        // Coarse on purpose: the filter's three texels then make a penumbra a few screen pixels wide.
        shadowMap = new ShadowMap(gl, 1024);
    }

    /// <summary>Renders every enabled camera of the run, then the canvases, into the window's back buffer.</summary>
    public void Draw(Runtime run, int drawableWidth, int drawableHeight)
    {
        // A drawable without area leaves before any frame is begun, so the caches don't count it
        // either.
        if (drawableWidth <= 0 || drawableHeight <= 0)
            return;
        Profile?.BeginFrame(gl);
        MeshDetail.BeginFrame();
        var target = Screen(drawableWidth, drawableHeight);
        var area = Letterbox(run.ScreenWidth, run.ScreenHeight, drawableWidth, drawableHeight);
        run.Drawing.DisplayScale = area.Width / run.ScreenWidth;
        target.BindForDrawing();
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)drawableWidth, (uint)drawableHeight);
        // Skipping this clear is only right when the first screen camera overwrites every pixel
        // and the depth; otherwise the bars would keep the previous picture.
        if (!FirstCameraClearsAll(run, area, drawableWidth, drawableHeight))
        {
            gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        Profile?.End(gl, FrameSection.Clear);

        GatherCanvases(run);
        var cameras = run.Drawing.Cameras;
        // List order is drawing order: a camera that shows a render texture sees this frame's
        // picture only if the texture's own camera comes earlier.
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is { } texture)
                DrawIntoTexture(run, camera, texture);
            else
            {
                // Bound again for each screen camera, because a camera before it may have left its
                // texture's target bound.
                target.BindForDrawing();
                DrawCamera(run, camera, area, run.ScreenWidth, run.ScreenHeight);
            }
        }
        target.BindForDrawing();
        DrawCanvases(null, area, run.ScreenWidth, run.ScreenHeight);
        target.Resolve(alsoInto: 0);
        Profile?.End(gl, FrameSection.Resolve);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // Only here do the caches advance a frame and delete stale copies, after the frame's last
        // draw call has used them.
        meshes.EndFrame();
        textures.EndFrame();
        shadowCasters.EndFrame();
    }

    /// <summary>
    /// Whether the first camera on the screen clears every pixel to an opaque colour, as a stage's does where the
    /// window has no bars: software GL pays as much for a clear of the multisampled screen as for a tenth of a frame.
    /// </summary>
    private static bool FirstCameraClearsAll(Runtime run, Rectangle area, int width, int height)
    {
        // Cameras with a target are passed over, since they never touch the screen. For a 540x960
        // screen, a 1080x1920 drawable gives an area equal to the whole window and may pass;
        // 1200x1920 leaves 60 pixels at each side and fails. Without any screen camera the answer
        // is false, so the window still gets cleared.
        var cameras = run.Drawing.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i] is { Target: null } camera)
                return camera.Clear == ClearKind.Color
                    && camera.ClearColor.A >= 1f
                    && camera.Viewport == new Vector4(0f, 0f, 1f, 1f)
                    && area == new Rectangle(0, 0, width, height);
        return false;
    }

    /// <summary>
    /// Renders only the cameras that have a render texture and leaves the window's picture alone.
    /// The canvases are gathered at the first such camera, since its own canvases are drawn with
    /// it. No cache frame is counted, so ages of GPU copies don't grow through this method.
    /// </summary>
    public void DrawTargets(Runtime run)
    {
        var gathered = false;
        var cameras = run.Drawing.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is not { } texture)
                continue;
            if (!gathered)
                GatherCanvases(run);
            gathered = true;
            DrawIntoTexture(run, cameras[i], texture);
        }
        if (gathered)
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Makes the screen target and clears it once, then compiles one shader variant a call; false once done.</summary>
    public bool PrepareNext(int drawableWidth, int drawableHeight)
    {
        // A drawable without area skips this step and goes straight to the shaders. With six
        // surface kinds, each plain and textured, and nothing compiled yet, a full warm-up returns
        // true once here and twelve times below, then false.
        if (screen is null && drawableWidth > 0 && drawableHeight > 0)
        {
            // The first clear and resolve of a multisampled target cost software GL more than a whole later frame.
            var target = Screen(drawableWidth, drawableHeight);
            target.BindForDrawing();
            gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            target.Resolve(alsoInto: 0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            return true;
        }
        return meshPrograms.CompileNext();
    }

    private RenderTarget Screen(int drawableWidth, int drawableHeight)
    {
        // Any change of size replaces the target, whose new contents are undefined until the
        // caller clears or covers them.
        if (screen is null || screen.Width != drawableWidth || screen.Height != drawableHeight)
        {
            screen?.Dispose();
            screen = new RenderTarget(gl, drawableWidth, drawableHeight, Samples);
        }
        return screen;
    }

    /// <summary>The window's picture as RGBA, top row first; call after <see cref="Draw"/> and before the swap.</summary>
    public byte[] ReadPixels(int width, int height)
    {
        // Four bytes a pixel in a fresh array each call: 1080x1920 takes 8,294,400 bytes.
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Pixels.ReadFlipped(gl, width, height, pixels);
        return pixels;
    }

    /// <summary>
    /// Needs the GL context still current, as the parts delete their GL objects here.
    /// </summary>
    public void Dispose()
    {
        screen?.Dispose();
        foreach (var t in targets.Values)
            t.Dispose();
        targets.Clear();
        shadowMap.Dispose();
        batch.Dispose();
        textures.Dispose();
        meshes.Dispose();
        meshPrograms.Dispose();
        depthProgram.Dispose();
        quadProgram.Dispose();
    }

    /// <summary>The largest rectangle of the logical screen's shape that fits the drawable, centred.</summary>
    internal static Rectangle Letterbox(int logicalWidth, int logicalHeight, int width, int height)
    {
        // The smaller ratio is the one at which both sides fit. A 540x960 screen in a 1920x1080
        // window gets min(3.56, 1.125) = 1.125, so 607.5 rounds to 608 by 1080, placed at x =
        // (1920 - 608) / 2 = 656. The lower bound of 1 keeps extreme window shapes from giving an
        // empty rectangle.
        var scale = MathF.Min((float)width / logicalWidth, (float)height / logicalHeight);
        var w = Math.Max(1, (int)MathF.Round(logicalWidth * scale));
        var h = Math.Max(1, (int)MathF.Round(logicalHeight * scale));
        return new Rectangle((width - w) / 2, (height - h) / 2, w, h);
    }

    private void DrawIntoTexture(Runtime run, Camera camera, RenderTexture texture)
    {
        // A first draw finds null and a resized texture finds a target of the old size; both end
        // with a new target under the same key.
        if (!targets.TryGetValue(texture, out var target) || target.Width != texture.Width || target.Height != texture.Height)
        {
            target?.Dispose();
            targets[texture] = target = new RenderTarget(gl, texture.Width, texture.Height, Samples);
        }
        target.BindForDrawing();
        DrawCamera(run, camera, new Rectangle(0, 0, texture.Width, texture.Height), texture.Width, texture.Height);
        target.Resolve();
        Profile?.End(gl, FrameSection.Resolve);
        if (texture.WantsReadBack)
        {
            // The length must match the texture's pixels exactly, so a larger buffer left by
            // another texture isn't reused.
            if (readBack.Length != texture.Pixels.Length)
                readBack = new byte[texture.Pixels.Length];
            target.Read(readBack);
            texture.DeliverPixels(readBack);
        }
    }

    /// <summary>
    /// Expects the destination framebuffer bound and the canvases gathered. The viewport holds
    /// fractions of the area, with GL's origin at the bottom left: in an area at x = 656, 608 wide,
    /// a viewport with X = 0.5 and Z = 0.5 starts at 656 + 304 = 960 and is 304 wide. A viewport
    /// that rounds to nothing skips the camera's canvases as well.
    /// </summary>
    private void DrawCamera(Runtime run, Camera camera, Rectangle area, int logicalWidth, int logicalHeight)
    {
        var vp = camera.Viewport;
        var x = area.X + (int)MathF.Round(vp.X * area.Width);
        var y = area.Y + (int)MathF.Round(vp.Y * area.Height);
        var w = (int)MathF.Round(vp.Z * area.Width);
        var h = (int)MathF.Round(vp.W * area.Height);
        if (w <= 0 || h <= 0)
            return;
        gl.Viewport(x, y, (uint)w, (uint)h);
        // A GL clear ignores the viewport but obeys the scissor, so without this a camera covering
        // part of the area would wipe its neighbours.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)w, (uint)h);
        // Other kinds of clear keep both colour and depth from what was drawn before.
        switch (camera.Clear)
        {
            case ClearKind.Color:
                var c = camera.ClearColor;
                gl.ClearColor(c.R, c.G, c.B, c.A);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case ClearKind.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
        // Canvas drawing starts out assuming that the scissor is off, and covers the whole area
        // rather than this camera's viewport.
        gl.Disable(EnableCap.ScissorTest);
        Profile?.End(gl, FrameSection.Clear);
        DrawScene(run, camera, x, y, w, h);
        DrawCanvases(camera, area, logicalWidth, logicalHeight);
    }

    private void GatherCanvases(Runtime run)
    {
        canvases.Clear();
        canvases.AddRange(run.Drawing.Canvases);
        // List.Sort is not stable, so Order has to settle ties, or canvases of equal SortOrder
        // could swap places between frames.
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order));
    }

    /// <summary>The canvases of a camera (or of none), in logical pixels over the whole area.</summary>
    private void DrawCanvases(Camera? camera, Rectangle area, int logicalWidth, int logicalHeight)
    {
        // Looks for a quad first, so that a camera without canvases costs no change of program or
        // state. A null camera matches the canvases that have none.
        var any = false;
        foreach (var canvas in canvases)
            if (canvas.Camera == camera && canvas.Quads.Count > 0)
                any = true;
        if (!any)
            return;
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        // Overlap is decided by drawing order alone, hence no depth test.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        UseStraightAlpha();
        quadProgram.Use();
        var projection = Matrix4x4.CreateOrthographicOffCenter(0, logicalWidth, 0, logicalHeight, -1, 1);
        SetMatrix(quadProgram["uViewProjection"], projection);
        gl.Uniform1(quadProgram["uTexture"], 0);
        var scale = (float)area.Width / logicalWidth;
        // Mirrors the scissor state now in force and carries over from one canvas to the next;
        // null means off.
        RectangleF? clip = null;
        foreach (var canvas in canvases)
        {
            if (canvas.Camera != camera)
                continue;
            var quads = canvas.Quads;
            for (var i = 0; i < quads.Count; i++)
            {
                var q = quads[i];
                if (q.Clip != clip)
                {
                    // The scissor applies when quads are drawn, not when they are added, so those
                    // gathered so far must go out under the old clip.
                    batch.Flush();
                    clip = q.Clip;
                    SetClip(clip, area, scale);
                }
                batch.Use(textures.Get(q.Texture, textures.White));
                var r = q.Rect;
                // For a drawn render texture, coordinates 0 and 0.25 become 1 and 0.75, which
                // picks the same strip counted from the other end.
                var (top, bottom) = FlipFor(q.Texture, q.Uv.Top, q.Uv.Bottom);
                // The projection's y runs upwards, so Top + Height is the upper edge on screen.
                // Corners go from upper left clockwise, and the first gets the top texture
                // coordinate.
                batch.Add(
                    new Vector3(r.Left, r.Top + r.Height, 0),
                    new Vector3(r.Right, r.Top + r.Height, 0),
                    new Vector3(r.Right, r.Top, 0),
                    new Vector3(r.Left, r.Top, 0),
                    new Vector2(q.Uv.Left, top),
                    new Vector2(q.Uv.Right, bottom),
                    q.Color
                );
            }
        }
        // Must come before the scissor is switched off, or the last clipped quads would be drawn
        // whole.
        batch.Flush();
        gl.Disable(EnableCap.ScissorTest);
        Profile?.End(gl, FrameSection.Canvases);
    }

    private void SetClip(RectangleF? clip, Rectangle area, float scale)
    {
        if (clip is not { } c)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        // Converts logical pixels to window pixels, counted from the bottom. At scale 1.125, X =
        // 10 and Width = 20 give a start of floor(11.25) = 11 and a width of ceil(22.5) = 23.
        // Negative sizes become 0, an empty clip, before the cast to unsigned.
        var x = area.X + (int)MathF.Floor(c.X * scale);
        var y = area.Y + (int)MathF.Floor(c.Y * scale);
        gl.Scissor(x, y, (uint)Math.Max(0, MathF.Ceiling(c.Width * scale)), (uint)Math.Max(0, MathF.Ceiling(c.Height * scale)));
    }

    /// <summary>Texture rows run top first, but a drawn render texture keeps GL's bottom-first rows.</summary>
    private (float Top, float Bottom) FlipFor(Texture? texture, float top, float bottom) =>
        texture is RenderTexture rt && targets.ContainsKey(rt) ? (1 - top, 1 - bottom) : (top, bottom);

    private void UseStraightAlpha()
    {
        gl.Enable(EnableCap.Blend);
        // Alpha has its own factors so that coverage adds up properly in a target: half-opaque
        // paint over an empty pixel leaves alpha 0.5, where weighting it by itself would leave
        // 0.25.
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    private void UseBlend(BlendMode blend)
    {
        switch (blend)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                // Adds colour weighted by its alpha and keeps the destination's alpha as it was.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
            default:
                UseStraightAlpha();
                break;
        }
    }

    /// <summary>
    /// Not transposed: System.Numerics stores rows for row vectors, which is the same memory layout
    /// as GL's columns for column vectors.
    /// </summary>
    private unsafe void SetMatrix(int location, Matrix4x4 m) => gl.UniformMatrix4(location, 1, false, &m.M11);

    private unsafe void SetMatrices(int location, Matrix4x4[] m, int count)
    {
        // Relies on the matrices lying back to back in the array. The array must not be empty, and
        // count must not exceed its length, since GL reads through the bare pointer.
        fixed (float* first = &m[0].M11)
            gl.UniformMatrix4(location, (uint)count, false, first);
    }
}
