using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroGame.App.Effect;

/// <summary>
/// A shine band sweeping over a sprite: each vertex carries its place along the sweep and the band's look packed into
/// its second texture coordinates, and the content's shader draws the band from them.
/// </summary>
public sealed class Shiny : Component
{
    public Sprite? _MainTex;

    /// <summary>Direction of the sweep, in degrees about z.</summary>
    public float _Rotation;
    public float _Width = 0.15f;
    public float _Softness = 1f;
    public float _Brightness = 1f;
    public float _Highlight = 1f;
    public float _SpeedRate = 1f;

    /// <summary>Rest between sweeps, in sweep durations.</summary>
    public float _Interval;

    private Mesh? mesh;
    private float[] sweep = [];
    private Vector2[] uv2 = [];
    private float time;

    public Sprite MainTex
    {
        set => _MainTex = value;
    }

    /// <summary>The sweep position of the last frame, from 0 to 1.</summary>
    internal float Position => MathF.Min(time, 1f);

    internal Mesh? Mesh => mesh;

    /// <summary>Four 6-bit fields of values from 0 to 1, lowest first.</summary>
    public static float PackToFloat(float a, float b, float c, float d) => Six(a) + 64 * Six(b) + 4096 * Six(c) + 262144 * Six(d);

    /// <summary>Two 12-bit fields of values from 0 to 1, lowest first.</summary>
    public static float PackToFloat(float a, float b) => Twelve(a) + 4096 * Twelve(b);

    private static int Six(float v) => (int)MathF.Floor(63 * v);

    private static int Twelve(float v) => (int)MathF.Floor(4095 * v);

    protected override void OnFirstFrame()
    {
        var renderer = Owner.Get<MeshRenderer>();
        if (renderer is null || _MainTex is null)
        {
            Log.Error($"{Owner.Path}: a shine needs a mesh renderer and a sprite");
            return;
        }
        // The renderer's own material stands for the per-object texture; the shine shader draws the band.
        var material = renderer.Material?.Copy() ?? new Material("Shiny", Shaders.Shine) { Blend = BlendMode.Transparent };
        material.Shader = Shaders.Shine;
        material.SetTexture(ShaderProperty.ToId(ShaderProperty.MainTex), _MainTex.Texture);
        renderer.Material = material;

        mesh = FromSprite(_MainTex);
        var turn =
            Matrix4x4.CreateTranslation(-0.5f, -0.5f, 0)
            * Matrix4x4.CreateRotationZ(_Rotation * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);
        sweep = new float[mesh.Positions.Length];
        for (var i = 0; i < sweep.Length; i++)
            sweep[i] = Math.Clamp(Vector3.Transform(mesh.Positions[i], turn).Y, 0f, 1f);
        uv2 = new Vector2[sweep.Length];
        time = 0f;
        renderer.Mesh = mesh;
    }

    protected override void OnFrame()
    {
        if (mesh is null)
            return;
        var period = _Interval + 1f;
        time = (time + Time.DeltaTime * _SpeedRate) % period;
        if (time < 0)
            time += period;
        var band = PackToFloat(Position, _Highlight);
        for (var i = 0; i < uv2.Length; i++)
            uv2[i] = new Vector2(PackToFloat(sweep[i], _Softness, _Width, _Brightness), band);
        mesh.Uvs2 = uv2;
        mesh.MarkChanged();
    }

    /// <summary>The sprite as a quad around its centre, one unit per sprite unit.</summary>
    private static Mesh FromSprite(Sprite sprite)
    {
        var size = new Vector2(sprite.Pixels.Width, sprite.Pixels.Height) / sprite.PixelsPerUnit;
        var half = size / 2;
        var uv = sprite.Uv;
        return new Mesh("Shiny")
        {
            Positions = [new(-half.X, -half.Y, 0), new(-half.X, half.Y, 0), new(half.X, half.Y, 0), new(half.X, -half.Y, 0)],
            Uvs = [new(uv.Left, uv.Bottom), new(uv.Left, uv.Top), new(uv.Right, uv.Top), new(uv.Right, uv.Bottom)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }
}
