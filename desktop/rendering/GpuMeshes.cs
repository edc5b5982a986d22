/*
 * Turns a mesh's separate arrays into one interleaved vertex buffer and an index buffer, and binds
 * them for drawing. Binding looks the mesh up in a weakly keyed cache, creates its GL objects on a
 * miss, and uploads when the stored version differs from the mesh's. The caller draws with the
 * returned index count and must end each frame here, since ageing and deletion happen only then.
 */
using Kestro.Engine.Drawing;
using Silk.NET.OpenGL;

namespace Kestro.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes: uploaded on first use and again only when a mesh's version changes; dropped when a
/// mesh has gone unused for a while or is gone.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    /// <summary>
    /// Position 3, normal 3, colour 4 and two texture coordinates of 2 each. The attribute offsets
    /// and the packing loop both depend on this layout and must change together.
    /// </summary>
    private const int Floats = 14;
    /// <summary>
    /// Counted in ended frames. The cache sweeps after a garbage collection or at every 120th
    /// frame, so without a collection an idle mesh goes 601 to 720 frames after its last use.
    /// </summary>
    private const long UnusedFrames = 600;

    private readonly GL gl;
    private readonly GpuCache<Mesh, Entry> entries;
    /// <summary>
    /// Reused by all uploads and never shrunk.
    /// </summary>
    private float[] scratch = new float[Floats * 1024];

    public GpuMeshes(GL gl)
    {
        this.gl = gl;
        entries = new GpuCache<Mesh, Entry>(Delete, UnusedFrames);
    }

    /// <summary>The meshes with a GPU copy.</summary>
    public int Count => entries.Count;

    /// <summary>Binds a mesh's vertex array, uploading it first when needed, and returns its index count.</summary>
    public unsafe int Bind(Mesh mesh)
    {
        if (!entries.TryGet(mesh, out var e))
        {
            // Version -1 differs from any version a mesh counts up from zero, so a new entry is
            // uploaded below.
            e = new Entry
            {
                Vao = gl.GenVertexArray(),
                Vbo = gl.GenBuffer(),
                Ebo = gl.GenBuffer(),
                Version = -1,
            };
            // The vertex array records the attribute layout and the index buffer binding, so later
            // calls need to bind nothing else.
            gl.BindVertexArray(e.Vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Vbo);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, e.Ebo);
            const uint stride = Floats * sizeof(float);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
            gl.EnableVertexAttribArray(1);
            gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
            gl.EnableVertexAttribArray(2);
            gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(6 * sizeof(float)));
            gl.EnableVertexAttribArray(3);
            gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, (void*)(10 * sizeof(float)));
            gl.EnableVertexAttribArray(4);
            gl.VertexAttribPointer(4, 2, VertexAttribPointerType.Float, false, stride, (void*)(12 * sizeof(float)));
            entries.Add(mesh, e);
        }
        else
            gl.BindVertexArray(e.Vao);
        if (e.Version != mesh.Version)
        {
            Upload(mesh, e);
            e.Version = mesh.Version;
        }
        // The mesh may ask for fewer indices than it holds, but never gets more than were
        // uploaded.
        return Math.Min(mesh.DrawnIndices, e.IndexCount);
    }

    /// <summary>Counts a frame and lets go of meshes nobody drew for a while.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Clear();

    private unsafe void Upload(Mesh mesh, Entry e)
    {
        var count = mesh.Positions.Length;
        // At least doubles, so slowly growing meshes don't reallocate each time: 1,500 vertices
        // need 21,000 floats and take the first 14,336 to 28,672.
        if (scratch.Length < count * Floats)
            scratch = new float[Math.Max(count * Floats, scratch.Length * 2)];
        // An optional array shorter than the positions is ignored as a whole, and a default stands
        // in for each vertex: an upward normal, white, or zero coordinates.
        var hasNormals = mesh.Normals.Length >= count;
        var hasColors = mesh.Colors.Length >= count;
        var hasUvs = mesh.Uvs.Length >= count;
        var hasUvs2 = mesh.Uvs2.Length >= count;
        for (var i = 0; i < count; i++)
        {
            var o = i * Floats;
            var p = mesh.Positions[i];
            var n = hasNormals ? mesh.Normals[i] : System.Numerics.Vector3.UnitY;
            var c = hasColors ? mesh.Colors[i] : Color.White;
            var uv = hasUvs ? mesh.Uvs[i] : System.Numerics.Vector2.Zero;
            (scratch[o], scratch[o + 1], scratch[o + 2]) = (p.X, p.Y, p.Z);
            (scratch[o + 3], scratch[o + 4], scratch[o + 5]) = (n.X, n.Y, n.Z);
            (scratch[o + 6], scratch[o + 7], scratch[o + 8], scratch[o + 9]) = (c.R, c.G, c.B, c.A);
            (scratch[o + 10], scratch[o + 11]) = (uv.X, uv.Y);
            var uv2 = hasUvs2 ? mesh.Uvs2[i] : System.Numerics.Vector2.Zero;
            (scratch[o + 12], scratch[o + 13]) = (uv2.X, uv2.Y);
        }
        // The vertex array doesn't remember this binding, so it is set again. The index buffer
        // needs none, provided the mesh's vertex array is bound, as Bind ensures.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, e.Vbo);
        var vertexBytes = count * Floats * sizeof(float);
        fixed (float* data = scratch)
        {
            // Storage is reallocated only to grow; a smaller mesh overwrites the front and leaves
            // old data behind it unread.
            if (vertexBytes > e.VertexBytes)
            {
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)vertexBytes, data, BufferUsageARB.DynamicDraw);
                e.VertexBytes = vertexBytes;
            }
            else
                gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)vertexBytes, data);
        }
        // Indices past the vertices would read out of bounds on some drivers; the mesh owner keeps them in range.
        var indexBytes = mesh.Indices.Length * sizeof(int);
        fixed (int* data = mesh.Indices)
        {
            if (indexBytes > e.IndexBytes)
            {
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)indexBytes, data, BufferUsageARB.DynamicDraw);
                e.IndexBytes = indexBytes;
            }
            else if (indexBytes > 0)
                gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, (nuint)indexBytes, data);
        }
        e.IndexCount = mesh.Indices.Length;
    }

    /// <summary>
    /// Called by the cache during a sweep or a clear, so it runs on the thread that ends the frame
    /// or disposes, not on a finalizer thread.
    /// </summary>
    private void Delete(Entry e)
    {
        gl.DeleteVertexArray(e.Vao);
        gl.DeleteBuffer(e.Vbo);
        gl.DeleteBuffer(e.Ebo);
    }

    private sealed class Entry
    {
        public uint Vao;
        public uint Vbo;
        public uint Ebo;
        public int Version;
        /// <summary>
        /// The sizes allocated on the GPU, which can exceed what the mesh now fills; IndexCount is
        /// the number in use.
        /// </summary>
        public int VertexBytes;
        public int IndexBytes;
        public int IndexCount;
    }
}
