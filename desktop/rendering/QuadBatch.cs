/*
 * Collects quads in a CPU array and sends them to GL in one indexed draw when the texture changes,
 * the array is full or the caller flushes. The caller names a texture, adds quads, and flushes at
 * the end. Shader program, blending and scissor belong to the caller and take effect at the flush,
 * so it must flush before changing any of them.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// Textured, coloured quads gathered on the CPU and drawn in as few calls as their textures allow: the canvases,
/// sprites, text, particles and trails.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>
    /// Position 3, texture coordinate 2, colour 4, in the order the attribute offsets and Put
    /// share.
    /// </summary>
    private const int Floats = 9;
    private const int MaxQuads = 8192;

    private readonly GL gl;
    private readonly uint vao;
    private readonly uint vbo;
    private readonly uint ebo;
    private readonly float[] vertices = new float[MaxQuads * 4 * Floats];
    private int quads;
    private uint texture;

    public FrameProfile? Profile { get; set; }

    public unsafe QuadBatch(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        // Reserves room for a full batch without filling it, so each flush only overwrites the
        // front.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(float)), null, BufferUsageARB.StreamDraw);
        var indices = new uint[MaxQuads * 6];
        // The indices never change, so they are built once. Each quad is two triangles sharing the
        // diagonal from its first to its third corner: quad 1 owns vertices 4 to 7 and gets 4, 5,
        // 6 and 4, 6, 7.
        for (uint q = 0; q < MaxQuads; q++)
        {
            var (i, v) = (q * 6, q * 4);
            (indices[i], indices[i + 1], indices[i + 2]) = (v, v + 1, v + 2);
            (indices[i + 3], indices[i + 4], indices[i + 5]) = (v, v + 2, v + 3);
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        fixed (uint* data = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), data, BufferUsageARB.StaticDraw);
        const uint stride = Floats * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(5 * sizeof(float)));
    }

    /// <summary>Starts drawing with a texture, first drawing what was gathered with another.</summary>
    public void Use(uint textureHandle)
    {
        // Gathered quads carry no texture of their own, so they have to be drawn before the handle
        // is replaced.
        if (textureHandle != texture)
            Flush();
        texture = textureHandle;
    }

    /// <summary>A quad by its corners in order around it, with texture coordinates for the first and third.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvC, Color color)
    {
        // A full batch is drawn and refilled from the start, with the texture kept.
        if (quads == MaxQuads)
            Flush();
        var o = quads * 4 * Floats;
        Put(ref o, a, uvA, color);
        // The second and fourth corners mix the two given coordinates: with uvA (0, 0) and uvC (1,
        // 1), they get (1, 0) and (0, 1).
        Put(ref o, b, new Vector2(uvC.X, uvA.Y), color);
        Put(ref o, c, uvC, color);
        Put(ref o, d, new Vector2(uvA.X, uvC.Y), color);
        quads++;
    }

    /// <summary>A quad with its own colour at each corner.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color ca, Color cb, Color cc, Color cd)
    {
        if (quads == MaxQuads)
            Flush();
        var o = quads * 4 * Floats;
        Put(ref o, a, new Vector2(0, 0), ca);
        Put(ref o, b, new Vector2(1, 0), cb);
        Put(ref o, c, new Vector2(1, 1), cc);
        Put(ref o, d, new Vector2(0, 1), cd);
        quads++;
    }

    /// <summary>
    /// Does nothing when empty, so it can be called freely. Otherwise it leaves this batch's vertex
    /// array and texture bound, and whoever draws next must bind their own.
    /// </summary>
    public unsafe void Flush()
    {
        if (quads == 0)
            return;
        gl.BindVertexArray(vao);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (float* data = vertices)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(quads * 4 * Floats * sizeof(float)), data);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * 6), DrawElementsType.UnsignedInt, (void*)0);
        Profile?.Drew(quads * 6);
        quads = 0;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }

    private void Put(ref int o, Vector3 p, Vector2 uv, Color c)
    {
        (vertices[o], vertices[o + 1], vertices[o + 2]) = (p.X, p.Y, p.Z);
        (vertices[o + 3], vertices[o + 4]) = (uv.X, uv.Y);
        (vertices[o + 5], vertices[o + 6], vertices[o + 7], vertices[o + 8]) = (c.R, c.G, c.B, c.A);
        // Moves the caller's offset on, so four calls in a row fill one quad.
        o += Floats;
    }
}
