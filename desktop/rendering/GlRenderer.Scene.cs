using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>The 3D part of a camera: shadows, opaque meshes, then everything see-through from back to front.</summary>
public sealed partial class GlRenderer
{
    /// <summary>Turns a projection's depth of 0..1 into GL's -1..1.</summary>
    private static readonly Matrix4x4 DepthToGl = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private static readonly Material DefaultMaterial = new("default");

    private readonly List<(MeshRenderer Renderer, float Distance, Mesh Mesh)> opaque = [];
    private readonly List<(MeshRenderer Renderer, float Distance, Mesh Mesh)> transparent = [];
    private readonly Dictionary<MeshRenderer, float> pixelsPerUnit = new(ReferenceEqualityComparer.Instance);

    /// <summary>Which winding faces the camera once the left-handed world has been projected.</summary>
    internal FrontFaceDirection FrontFace { get; set; } = FrontFaceDirection.CW;

    private void DrawScene(Runtime run, Camera camera, int x, int y, int w, int h)
    {
        var eye = camera.Owner.Position;
        var viewProjection = camera.ViewProjection * DepthToGl;
        Gather(run, camera, eye, h);
        var light = SunOf(run);
        var lightViewProjection = Matrix4x4.Identity;
        var shadows = light is { Shadows: true } && opaque.Count + transparent.Count > 0;
        if (shadows)
        {
            lightViewProjection = LightViewProjection(light!, camera);
            // The map's texels a unit covers, for casters coarse enough for the map rather than for the camera.
            var texelsPerUnit = shadowMap.Size / (2f * light!.ShadowExtent);
            if (shadowCasters.Plan(opaque, lightViewProjection, texelsPerUnit) is var plan and not ShadowPlan.Keep)
            {
                DrawShadowMap(plan, lightViewProjection);
                RebindAfterShadows(camera);
                gl.Viewport(x, y, (uint)w, (uint)h);
                Profile?.End(gl, FrameSection.Shadows);
            }
        }

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFace);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        scene = new SceneUniforms(viewProjection, lightViewProjection * ToShadowTexels(shadowMap.Size), eye, light);
        // Two and a half of the map's texels (it spans twice the extent), in world units.
        shadowLift = light is null ? 0f : 5f * light.ShadowExtent / shadowMap.Size;
        meshPrograms.BeginPass();

        gl.DepthMask(true);
        foreach (var (r, _, mesh) in opaque)
            DrawMesh(r, mesh, shadows);
        Profile?.End(gl, FrameSection.Opaque);
        gl.DepthMask(false);
        foreach (var (r, _, mesh) in transparent)
            DrawMesh(r, mesh, shadows);
        Profile?.End(gl, FrameSection.Transparent);
        DrawWorldQuads(run, camera, viewProjection, eye);
        Profile?.End(gl, FrameSection.WorldQuads);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
    }

    /// <summary>What every surface of a pass shares: the camera, the sun, and the way from the world to the sun's map.</summary>
    private readonly record struct SceneUniforms(Matrix4x4 ViewProjection, Matrix4x4 ShadowTexels, Vector3 Eye, Light? Sun);

    private SceneUniforms scene;

    /// <summary>How far along its normal a surface looks up its shadow.</summary>
    private float shadowLift;

    private void SetSceneUniforms(ShaderProgram program)
    {
        var light = scene.Sun;
        SetMatrix(program["uViewProjection"], scene.ViewProjection);
        SetMatrix(program["uShadowTexels"], scene.ShadowTexels);
        gl.Uniform1(program["uTexture"], 0);
        gl.Uniform1(program["uShadowMap"], 1);
        gl.Uniform1(program["uShadowTexel"], 1f / shadowMap.Size);
        gl.Uniform1(program["uShadowLift"], shadowLift);
        SetVector(program["uCameraPosition"], scene.Eye);
        SetVector(program["uToSun"], light is null ? Vector3.UnitY : -Vector3.Normalize(light.Owner.Forward));
        var sun = light is null ? Vector3.Zero : light.Color.ToVector3() * light.Intensity;
        var sky = light?.SkyColor.ToVector3() ?? Vector3.One;
        var ground = light?.GroundColor.ToVector3() ?? Vector3.One;
        SetVector(program["uHemisphereMiddle"], (sky + ground) * 0.5f);
        SetVector(program["uHemisphereHalf"], (sky - ground) * 0.5f);
        SetVector(program["uSunLight"], sun * 0.55f);
        SetVector(program["uRimLight"], sky * 0.16f);
        SetVector(program["uShineLight"], sun * 0.07f);
    }

    /// <summary>
    /// From the sun's clip space to the map's texels (less half a texel, where the filter starts) and a depth of
    /// 0..1: the map spans -0.5 to its size less 0.5. The sun's projection is orthographic, so no division by w is
    /// needed after it.
    /// </summary>
    private static Matrix4x4 ToShadowTexels(int size) =>
        Matrix4x4.CreateScale(size * 0.5f, size * 0.5f, 0.5f) * Matrix4x4.CreateTranslation((size - 1) * 0.5f, (size - 1) * 0.5f, 0.5f);

    private void Gather(Runtime run, Camera camera, Vector3 eye, int pixelHeight)
    {
        opaque.Clear();
        transparent.Clear();
        pixelsPerUnit.Clear();
        var viewProjection = camera.ViewProjection;
        // Pixels a unit covers at a point: half the viewport's height times the projection's vertical scale, over the
        // point's distance along the view (1 for an orthographic camera).
        var pixelsAtUnitDepth = pixelHeight * 0.5f * MathF.Abs(camera.Projection.M22);
        foreach (var r in run.Drawing.Renderers)
        {
            if (r.Mesh is not { } mesh || mesh.DrawnIndices == 0 || (camera.CullingMask & (1 << r.Owner.Layer)) == 0)
                continue;
            var material = r.Material ?? DefaultMaterial;
            var (min, max) = CachedCentre(r);
            var world = r.Owner.WorldMatrix;
            var centre = Vector3.Transform((min + max) * 0.5f, world);
            var depth = centre.X * viewProjection.M14 + centre.Y * viewProjection.M24 + centre.Z * viewProjection.M34 + viewProjection.M44;
            pixelsPerUnit[r] = depth > 0f ? pixelsAtUnitDepth * MeshDetail.LargestScale(world) / depth : float.PositiveInfinity;
            var item = (r, Vector3.DistanceSquared(centre, eye), mesh);
            (material.Blend == BlendMode.Opaque && material.Color.A >= 1f ? opaque : transparent).Add(item);
        }
        // Near to far, so that the depth test spares the fragment shader most hidden pixels.
        opaque.Sort(
            static (a, b) =>
                CompareQueue(a.Renderer, b.Renderer) is var q and not 0 ? q
                : a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
                : a.Renderer.Order.CompareTo(b.Renderer.Order)
        );
        transparent.Sort(
            static (a, b) =>
                CompareQueue(a.Renderer, b.Renderer) is var q and not 0 ? q
                : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
                : a.Renderer.Order.CompareTo(b.Renderer.Order)
        );
        // In drawing order, which is the same in every run, so that the coarser meshes a frame makes are too.
        Coarsen(opaque);
        Coarsen(transparent);
    }

    private void Coarsen(List<(MeshRenderer Renderer, float Distance, Mesh Mesh)> items)
    {
        var span = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < span.Length; i++)
            span[i].Mesh = MeshDetail.For(span[i].Mesh, pixelsPerUnit[span[i].Renderer]);
    }

    private static int CompareQueue(MeshRenderer a, MeshRenderer b) => (a.Material?.Queue ?? 0).CompareTo(b.Material?.Queue ?? 0);

    /// <summary>The bounds of a mesh, which change only with its version.</summary>
    private (Vector3 Min, Vector3 Max) CachedCentre(MeshRenderer r)
    {
        var mesh = r.Mesh!;
        var b = bounds.GetOrCreateValue(mesh);
        if (b.Version != mesh.Version)
        {
            (b.Min, b.Max) = mesh.Bounds();
            b.Version = mesh.Version;
        }
        return (b.Min, b.Max);
    }

    // Held weakly, so that the bounds of a scene's meshes do not keep them alive after the scene.
    private readonly ConditionalWeakTable<Mesh, MeshBounds> bounds = new();

    private sealed class MeshBounds
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Version = -1;
    }

    private static Light? SunOf(Runtime run)
    {
        Light? best = null;
        foreach (var l in run.Drawing.Lights)
            if (best is null || l.Order < best.Order)
                best = l;
        return best;
    }

    /// <summary>
    /// The sun's view of a square around the point where the camera looks nearest the world's origin, which is
    /// where a stage stands.
    /// </summary>
    private static Matrix4x4 LightViewProjection(Light light, Camera camera)
    {
        var eye = camera.Owner.Position;
        var forward = camera.Owner.Forward;
        var along = Math.Clamp(Vector3.Dot(-eye, forward), camera.Near + 1f, camera.Far);
        var focus = eye + forward * along;
        var direction = Vector3.Normalize(light.Owner.Forward);
        var up = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var extent = light.ShadowExtent;
        // A depth range no deeper than the stage needs: the depth bias is a share of it, and a deep range lifts the
        // shadows off the floor where things touch it.
        var view = Matrix4x4.CreateLookAtLeftHanded(focus - direction * extent * 2, focus, up);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(extent * 2, extent * 2, 0.1f, extent * 4);
        return view * projection * DepthToGl;
    }

    private void DrawShadowMap(ShadowPlan plan, Matrix4x4 lightViewProjection)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        // The sun sees the faces of a closed mesh that face it nearest, so the map needs no others: software GL
        // pays for every triangle it rasterises. A double-sided surface keeps both.
        gl.FrontFace(FrontFace);
        gl.CullFace(TriangleFace.Back);
        // Pushing depth back by the slope keeps lit faces from shadowing themselves.
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);
        depthProgram.Use();
        SetMatrix(depthProgram["uLightViewProjection"], lightViewProjection);
        // A map drawn whole is copied whole from the layer next time, so where its casters went does not matter.
        var moving =
            plan == ShadowPlan.All
                ? Rectangle.Empty
                : TexelsCovered(shadowCasters.Moving, lightViewProjection * ToShadowTexels(shadowMap.Size));
        if (plan == ShadowPlan.All)
            shadowMap.Begin();
        else
        {
            if (plan == ShadowPlan.Layer)
            {
                shadowMap.BeginStill();
                DrawCasters(shadowCasters.Still);
            }
            // Only where the last moving casters were, or these will be, does the map differ from the still layer.
            var full = new Rectangle(0, 0, shadowMap.Size, shadowMap.Size);
            shadowMap.BeginFromStill(plan == ShadowPlan.Moving && movedTexels is { } last ? Rectangle.Union(last, moving) : full);
        }
        DrawCasters(shadowCasters.Moving);
        gl.Disable(EnableCap.PolygonOffsetFill);
        movedTexels = plan == ShadowPlan.All ? null : moving;
    }

    /// <summary>
    /// The map's texels the moving casters were last drawn over, above the still layer; none known after a map drawn
    /// whole, which the next copy of the layer covers whole.
    /// </summary>
    private Rectangle? movedTexels;

    /// <summary>The map's texels the casters' boxes cover, with a texel to spare on each side.</summary>
    private Rectangle TexelsCovered(List<(MeshRenderer Renderer, Mesh Mesh)> casters, Matrix4x4 shadowTexels)
    {
        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        foreach (var (r, _) in casters)
        {
            var (min, max) = CachedCentre(r);
            var (boxLow, boxHigh) = BoundsThrough(min, max, r.Owner.WorldMatrix * shadowTexels);
            (low, high) = (Vector3.Min(low, boxLow), Vector3.Max(high, boxHigh));
        }
        if (low.X > high.X)
            return Rectangle.Empty;
        var size = shadowMap.Size;
        var x0 = Math.Clamp((int)MathF.Floor(low.X + 0.5f) - 1, 0, size);
        var y0 = Math.Clamp((int)MathF.Floor(low.Y + 0.5f) - 1, 0, size);
        var x1 = Math.Clamp((int)MathF.Ceiling(high.X + 0.5f) + 1, 0, size);
        var y1 = Math.Clamp((int)MathF.Ceiling(high.Y + 0.5f) + 1, 0, size);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private readonly Matrix4x4[] casterModels = new Matrix4x4[ShaderSources.CastersADraw];

    /// <summary>
    /// Draws the casters mesh by mesh, the casters of a mesh as instances of it: software GL pays for every draw,
    /// and a rope's links or a stage's four cats share their meshes. Depth keeps the nearest whatever the order.
    /// </summary>
    private void DrawCasters(List<(MeshRenderer Renderer, Mesh Mesh)> casters)
    {
        casters.Sort(
            static (a, b) =>
                DoubleSided(a.Renderer).CompareTo(DoubleSided(b.Renderer)) is var d and not 0
                    ? d
                    : RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh))
        );
        var models = depthProgram["uModels"];
        for (var start = 0; start < casters.Count; )
        {
            var mesh = casters[start].Mesh;
            var twoSided = DoubleSided(casters[start].Renderer);
            var n = 0;
            while (
                start + n < casters.Count
                && n < ShaderSources.CastersADraw
                && ReferenceEquals(casters[start + n].Mesh, mesh)
                && DoubleSided(casters[start + n].Renderer) == twoSided
            )
            {
                casterModels[n] = casters[start + n].Renderer.Owner.WorldMatrix;
                n++;
            }
            if (twoSided)
                gl.Disable(EnableCap.CullFace);
            else
                gl.Enable(EnableCap.CullFace);
            SetMatrices(models, casterModels, n);
            var count = meshes.Bind(mesh);
            unsafe
            {
                gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)0, (uint)n);
            }
            Profile?.Drew(count * n);
            start += n;
        }
    }

    private static bool DoubleSided(MeshRenderer r) => r.Material?.DoubleSided ?? false;

    /// <summary>
    /// Whether every point of the renderer lies beyond one side of the shadow map, where the filter finds it lit: it
    /// is drawn the same without the shadow lookups, which cost most of a shadowed pixel (a stage's sky and far
    /// clouds). Its box grows by the lift its lookups take along the surface.
    /// </summary>
    private bool BeyondShadowMap(MeshRenderer r)
    {
        var (min, max) = CachedCentre(r);
        var (low, high) = BoundsThrough(min, max, r.Owner.WorldMatrix);
        var lift = new Vector3(shadowLift);
        var (map, mapHigh) = BoundsThrough(low - lift, high + lift, scene.ShadowTexels);
        var last = shadowMap.Size - 0.5f;
        return mapHigh.X <= -0.5f || map.X >= last || mapHigh.Y <= -0.5f || map.Y >= last || map.Z >= 1f;
    }

    /// <summary>
    /// The box around a box's eight corners taken through a matrix. No division by w: the matrices here are a
    /// world placement or the sun's orthographic view.
    /// </summary>
    private static (Vector3 Low, Vector3 High) BoundsThrough(Vector3 min, Vector3 max, Matrix4x4 m)
    {
        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(
                new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z),
                m
            );
            (low, high) = (Vector3.Min(low, corner), Vector3.Max(high, corner));
        }
        return (low, high);
    }

    private void RebindAfterShadows(Camera camera)
    {
        if (camera.Target is { } t && targets.TryGetValue(t, out var target))
            target.BindForDrawing();
        else
            screen!.BindForDrawing();
    }

    private void DrawMesh(MeshRenderer r, Mesh mesh, bool shadows)
    {
        var material = r.Material ?? DefaultMaterial;
        var receives = shadows && r.ReceiveShadows && !BeyondShadowMap(r);
        var kind = MeshPrograms.KindOf(material, receives);
        var textured = material.Texture is not null;
        if (meshPrograms.Use(kind, textured, out var program))
            SetSceneUniforms(program);
        var world = r.Owner.WorldMatrix;
        SetMatrix(program["uModel"], world);
        Matrix4x4.Invert(world, out var inverse);
        SetNormalMatrix(program["uNormalMatrix"], Matrix4x4.Transpose(inverse));
        var c = material.Color;
        gl.Uniform4(program["uColor"], c.R, c.G, c.B, c.A);
        if (kind == SurfaceKind.Burnt)
        {
            var centre = material.GetVector("_Center");
            gl.Uniform4(program["uBurn"], centre.X, centre.Y, centre.Z, material.GetFloat("_Timer"));
            gl.Uniform1(program["uReceiveShadows"], receives ? 1 : 0);
        }
        if (textured)
            gl.BindTexture(TextureTarget.Texture2D, textures.Get(material.Texture, textures.White));
        UseBlend(material.Blend == BlendMode.Opaque && c.A < 1f ? BlendMode.Transparent : material.Blend);
        if (material.DoubleSided)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
        var count = meshes.Bind(mesh);
        unsafe
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)0);
        }
        Profile?.Drew(count);
    }

    private void SetVector(int location, Vector3 v) => gl.Uniform3(location, v.X, v.Y, v.Z);

    private unsafe void SetNormalMatrix(int location, Matrix4x4 m)
    {
        var n = stackalloc float[9] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33 };
        gl.UniformMatrix3(location, 1, false, n);
    }
}
