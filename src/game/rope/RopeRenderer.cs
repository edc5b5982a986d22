using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Tween;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;

namespace KestroGame.App.Game.Rope;

/// <summary>
/// Draws a rope as a closed tube through the placements of its links, one ring of corners per link, and fades a
/// cut-off piece away. The arrays are made once per number of links and reused at every step.
/// </summary>
public sealed class RopeRenderer : Component, IHasAlpha
{
    private const float StubLength = 0.05f;

    public float _Radius = 0.05f;
    public int _Corner = 8;
    public SceneObject? _StaticRoot;

    /// <summary>Two colours that alternate ring by ring, so that the tube reads as a twisted cord.</summary>
    public Color _Color = new(0.93f, 0.66f, 0.32f);
    public Color _StripeColor = new(0.62f, 0.33f, 0.14f);

    private Mesh _Mesh = null!;
    private Vector3[]? _Vertices;
    private int[]? _Triangles;
    private MeshRenderer? meshRenderer;
    private readonly List<SceneObject> staticJoints = [];

    public Mesh Mesh => _Mesh;

    public float Alpha
    {
        get => meshRenderer?.Material?.Color.A ?? 1f;
        set
        {
            if (meshRenderer?.Material is { } material)
                material.Color = material.Color.WithAlpha(value);
        }
    }

    protected override void OnCreate()
    {
        _Mesh = new Mesh(Owner.Name + " tube");
        meshRenderer = Get<MeshRenderer>() ?? Owner.Add<MeshRenderer>();
        meshRenderer.Mesh = _Mesh;
        // Each rope fades on its own, so it draws with a material of its own.
        if (meshRenderer.Material is { } shared)
            meshRenderer.Material = shared.Copy();
    }

    protected override void OnFirstFrame()
    {
        Apply();
        if (IsRivalLane() && ResourceManager.Instance?.Multiple2PRope is { } rival && meshRenderer is not null)
            meshRenderer.Material = rival.Copy();
    }

    // A rope outside any lane belongs to the player.
    private bool IsRivalLane() =>
        GameController.Instance?.Mode == GameMode.Multiple
        && Owner.GetInParent<SettingHolder>(includeInactive: true) is { ControllerType: ControllerType.Rival };

    /// <summary>The tube through the static root and its descendants, for a rope drawn without physics links.</summary>
    public void Apply()
    {
        if (_StaticRoot is null)
            return;
        staticJoints.Clear();
        Collect(_StaticRoot);
        Apply(staticJoints);
    }

    private void Collect(SceneObject node)
    {
        if (node != Owner)
            staticJoints.Add(node);
        foreach (var child in node.Children)
            Collect(child);
    }

    public void Apply(IReadOnlyList<SceneObject> joints)
    {
        var corners = _Corner;
        var rings = Math.Max(joints.Count, 2);
        var vertices = _Vertices ??= new Vector3[corners * rings];
        Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal);
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            var (position, rotation) = (joint.Position, joint.Rotation);
            for (var k = 0; k < corners; k++)
            {
                var angle = k * MathF.Tau / corners;
                var offset = new Vector3(MathF.Cos(angle) * _Radius, 0f, MathF.Sin(angle) * _Radius);
                vertices[i * corners + k] = Vector3.Transform(position + Vector3.Transform(offset, rotation), toLocal);
            }
        }
        if (joints.Count == 1)
        {
            var down = Vector3.Transform(-Vector3.UnitY, joints[0].Rotation) * StubLength;
            for (var k = 0; k < corners; k++)
                vertices[corners + k] = vertices[k] + down;
        }
        else if (joints.Count == 0)
            Array.Clear(vertices);
        _Mesh.Positions = vertices;

        if (_Triangles is null)
        {
            _Triangles = Triangles(corners, rings);
            _Mesh.Indices = _Triangles;
            _Mesh.Colors = RingColors(corners, rings);
        }
        MeshBuilder.RecalculateNormals(_Mesh);
        _Mesh.MarkChanged();
    }

    /// <summary>Empties the mesh, so that the next apply sizes its arrays for a new number of links.</summary>
    public void Clear()
    {
        _Vertices = null;
        _Triangles = null;
        _Mesh.Positions = [];
        _Mesh.Normals = [];
        _Mesh.Colors = [];
        _Mesh.Indices = [];
        _Mesh.MarkChanged();
    }

    /// <summary>Fades the rope out over <paramref name="time"/> seconds, then puts its object away.</summary>
    public void Dissapear(float time)
    {
        if (meshRenderer?.Material is { } material)
            material.Blend = BlendMode.Transparent;
        this.FadeTo(0f, time).OnComplete(() => Owner.SetActive(false));
    }

    /// <summary>The side of every segment, then a cap on the first ring and one on the last.</summary>
    internal static int[] Triangles(int corners, int rings)
    {
        var t = new int[corners * rings * 6 - 12];
        var n = 0;
        for (var j = 0; j < rings - 1; j++)
        {
            for (var k = 0; k < corners; k++)
            {
                var next = (k + 1) % corners;
                t[n++] = k + corners * j;
                t[n++] = next + corners * j;
                t[n++] = k + corners * (j + 1);
                t[n++] = next + corners * j;
                t[n++] = corners + corners * j + next;
                t[n++] = k + corners * (j + 1);
            }
        }
        for (var m = 2; m < corners; m++)
            (t[n++], t[n++], t[n++]) = (0, m, m - 1);
        var b = corners * rings - corners;
        for (var m = 0; m < corners - 2; m++)
            (t[n++], t[n++], t[n++]) = (b, b + m + 1, b + m + 2);
        return t;
    }

    private Color[] RingColors(int corners, int rings)
    {
        var colors = new Color[corners * rings];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = (i / corners) % 2 == 0 ? _Color : _StripeColor;
        return colors;
    }
}
