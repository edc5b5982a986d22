/*
 * Gathers a camera's visible sprites, texts, particle systems and trails into one list, sorts it
 * and turns each item into camera-facing or flat quads for a shared batch. DrawScene calls
 * DrawWorldQuads last, with the depth test on and depth writes off, so meshes hide quads but quads
 * never hide one another by depth: the sort alone decides what lies on top. The batch holds quads
 * across items, so it must be flushed before the blend state changes and once more at the end.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;
using Texture = Kestro.Engine.Drawing.Texture;

namespace Kestro.Desktop.Rendering;

/// <summary>Quads in the world: sprites and text, particles and trails, drawn after the meshes without writing depth.</summary>
public sealed partial class GlRenderer
{
    /// <summary>
    /// Refilled by each call that finds something to draw; the distance is squared, which sorts the
    /// same without a root.
    /// </summary>
    private readonly List<(Component Item, float Distance)> worldQuads = [];

    /// <summary>
    /// The matrix must already include DepthToGl, as the one from DrawScene does.
    /// </summary>
    private void DrawWorldQuads(Runtime run, Camera camera, Matrix4x4 viewProjection, Vector3 eye)
    {
        var drawing = run.Drawing;
        if (drawing.Sprites.Count + drawing.Texts.Count + drawing.Particles.Count + drawing.Trails.Count == 0)
            return;
        worldQuads.Clear();
        var mask = camera.CullingMask;
        foreach (var s in drawing.Sprites)
            if ((mask & (1 << s.Owner.Layer)) != 0)
                worldQuads.Add((s, Vector3.DistanceSquared(s.Owner.Position, eye)));
        foreach (var t in drawing.Texts)
            if ((mask & (1 << t.Owner.Layer)) != 0)
                worldQuads.Add((t, Vector3.DistanceSquared(t.Owner.Position, eye)));
        // A system is sorted as a whole by its owner's position; its particles keep their stored
        // order.
        foreach (var p in drawing.Particles)
            if ((mask & (1 << p.Owner.Layer)) != 0 && p.ParticleCount > 0)
                worldQuads.Add((p, Vector3.DistanceSquared(p.Owner.Position, eye)));
        // One point makes no segment, so a trail needs two to be drawn.
        foreach (var t in drawing.Trails)
            if ((mask & (1 << t.Owner.Layer)) != 0 && t.PointCount > 1)
                worldQuads.Add((t, Vector3.DistanceSquared(t.Owner.Position, eye)));
        // An authored order comes first (higher draws later, on top); within one order, far before near.
        worldQuads.Sort(
            static (a, b) =>
                SortOrder(a.Item) != SortOrder(b.Item) ? SortOrder(a.Item).CompareTo(SortOrder(b.Item)) : b.Distance.CompareTo(a.Distance)
        );

        // The last mesh may have left culling on, which would drop cards and ribbons seen from
        // behind.
        gl.Disable(EnableCap.CullFace);
        quadProgram.Use();
        SetMatrix(quadProgram["uViewProjection"], viewProjection);
        gl.Uniform1(quadProgram["uTexture"], 0);
        var right = camera.Owner.Right;
        var up = camera.Owner.Up;
        // Matches no real mode, so the first item always sets the blend instead of inheriting the
        // last mesh's.
        var blend = (BlendMode)(-1);
        foreach (var (item, _) in worldQuads)
        {
            var wanted = item switch
            {
                SpriteRenderer s => s.Blend,
                ParticleSystem p => p.Blend,
                TrailRenderer t => t.Blend,
                _ => BlendMode.Transparent,
            };
            if (wanted != blend)
            {
                // Quads still waiting belong to the former blend and must be drawn before it
                // changes.
                batch.Flush();
                UseBlend(wanted);
                blend = wanted;
            }
            switch (item)
            {
                case SpriteRenderer s:
                    batch.Use(textures.Get(s.Texture, textures.White));
                    AddCard(s.Owner, s.Size, s.Pivot, s.Billboard, right, up, s.Color, s.Texture);
                    break;
                case WorldText t:
                    // Comes before the texture and size are read, so that the card is built from
                    // the refreshed text.
                    t.Refresh();
                    batch.Use(textures.Get(t.Texture, textures.White));
                    AddCard(t.Owner, t.Size, t.Pivot, t.Billboard, right, up, t.Color, t.Texture);
                    break;
                case ParticleSystem p:
                    AddParticles(p, right, up);
                    break;
                case TrailRenderer t:
                    AddTrail(t, eye);
                    break;
            }
        }
        batch.Flush();
    }

    private void AddCard(
        SceneObject owner,
        Vector2 size,
        Vector2 pivot,
        bool billboard,
        Vector3 right,
        Vector3 up,
        Color color,
        Texture? texture
    )
    {
        // The pivot is a share of the size and lands on the owner's position: size (2, 1) with
        // pivot (0.5, 0) spans -1 to 1 across and 0 to 1 up.
        var (left, bottom) = (-pivot.X * size.X, -pivot.Y * size.Y);
        var (rightEdge, top) = (left + size.X, bottom + size.Y);
        Vector3 a,
            b,
            c,
            d;
        // A billboard takes only position and the X and Y scale from its owner; the owner's
        // rotation has no effect. Both branches give the corners as top left, top right, bottom
        // right, bottom left.
        if (billboard)
        {
            var p = owner.Position;
            var scale = owner.LossyScale;
            var (rx, uy) = (right * scale.X, up * scale.Y);
            a = p + rx * left + uy * top;
            b = p + rx * rightEdge + uy * top;
            c = p + rx * rightEdge + uy * bottom;
            d = p + rx * left + uy * bottom;
        }
        else
        {
            var m = owner.WorldMatrix;
            a = Vector3.Transform(new Vector3(left, top, 0), m);
            b = Vector3.Transform(new Vector3(rightEdge, top, 0), m);
            c = Vector3.Transform(new Vector3(rightEdge, bottom, 0), m);
            d = Vector3.Transform(new Vector3(left, bottom, 0), m);
        }
        var (v0, v1) = FlipFor(texture, 0, 1);
        batch.Add(a, b, c, d, new Vector2(0, v0), new Vector2(1, v1), color);
    }

    private void AddParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        batch.Use(textures.Get(system.Texture, textures.Dot));
        // Positions are used as world positions, without the owner's matrix.
        foreach (ref readonly var p in system.Particles)
        {
            var half = system.SizeAt(p) * 0.5f;
            var (r, u) = (right * half, up * half);
            batch.Add(
                p.Position - r + u,
                p.Position + r + u,
                p.Position + r - u,
                p.Position - r - u,
                Vector2.Zero,
                Vector2.One,
                system.ColorAt(p)
            );
        }
    }

    /// <summary>A ribbon that turns each segment's flat side to the eye.</summary>
    private void AddTrail(TrailRenderer trail, Vector3 eye)
    {
        batch.Use(textures.White);
        var count = trail.PointCount;
        // Each pair of neighbouring points makes one quad: four points give three.
        for (var i = 0; i + 1 < count; i++)
        {
            var (p0, p1) = (trail.Point(i), trail.Point(i + 1));
            var along = p1 - p0;
            // Points closer than a millionth of a unit give no direction to build a side from.
            if (along.LengthSquared() < 1e-12f)
                continue;
            // Perpendicular to both the segment and the line to the eye; it shrinks to zero when
            // the segment points straight at the eye, and normalizing that would give NaN corners.
            var side = Vector3.Cross(along, eye - p0);
            if (side.LengthSquared() < 1e-12f)
                continue;
            side = Vector3.Normalize(side);
            var (age0, age1) = (trail.Age(i), trail.Age(i + 1));
            // Half the width goes to each side. Neighbouring segments read the same age at their
            // shared point, so width and colour agree there.
            var (s0, s1) = (side * trail.WidthAt(age0) * 0.5f, side * trail.WidthAt(age1) * 0.5f);
            var (c0, c1) = (trail.ColorAt(age0), trail.ColorAt(age1));
            batch.Add(p0 - s0, p1 - s1, p1 + s1, p0 + s0, c0, c1, c1, c0);
        }
    }

    /// <summary>
    /// Particles and trails count as 0, so a sprite or text with a negative order draws beneath
    /// them and one with a positive order on top, whatever the distance.
    /// </summary>
    private static int SortOrder(Component item) =>
        item switch
        {
            SpriteRenderer sprite => sprite.SortOrder,
            WorldText text => text.SortOrder,
            _ => 0,
        };
}
