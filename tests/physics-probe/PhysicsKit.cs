using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;

namespace Kestro.PhysicsProbe;

/// <summary>Small builders for physics scenes: boxes, and ropes made the way the game makes them.</summary>
public static class PhysicsKit
{
    public const int RopeLayer = 8;
    public const int HumanLayer = 9;

    /// <summary>Names the layers the kit uses; rope links touch neither each other nor what they hold.</summary>
    public static void SetUpLayers(PhysicsWorld world)
    {
        world.Layers.SetName(RopeLayer, "Rope");
        world.Layers.SetName(HumanLayer, "Human");
        world.Layers.SetCollide(RopeLayer, RopeLayer, false);
        world.Layers.SetCollide(RopeLayer, HumanLayer, false);
    }

    /// <summary>A box; static scenery when <paramref name="mass"/> is null.</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, float? mass = null, int layer = 0)
    {
        var o = scene.CreateRoot(name);
        o.Layer = layer;
        o.Position = position;
        o.Add<BoxShape>(s => s.Size = size);
        if (mass is { } m)
            o.Add<RigidBody>(b => b.Mass = m);
        return o;
    }

    public sealed record Rope(RigidBody Anchor, List<RigidBody> Links, FixedJoint? LoadJoint, float Spacing);

    /// <summary>
    /// Links hinged one below the other about z, each pivoting at its centre, link 0 at the anchor; the load, when
    /// given, is welded to the last link.
    /// </summary>
    public static Rope BuildRope(Scene scene, Vector3 top, int count, float spacing = 0.3f, float linkMass = 0.1f, RigidBody? load = null)
    {
        var anchor = scene.CreateRoot("Anchor");
        anchor.Position = top;
        var anchorBody = anchor.Add<RigidBody>(b => b.IsKinematic = true);
        var links = new List<RigidBody>();
        var above = anchorBody;
        for (var i = 0; i < count; i++)
        {
            var link = anchor.AddChild($"Link{i}");
            link.Layer = RopeLayer;
            link.LocalPosition = new Vector3(0f, -spacing * i, 0f);
            link.Add<SphereShape>(s => s.Radius = 0.05f);
            var body = link.Add<RigidBody>(b => b.Mass = linkMass);
            var connect = above;
            link.Add<HingeJoint>(j =>
            {
                j.ConnectedBody = connect;
                j.Axis = Vector3.UnitZ;
            });
            links.Add(body);
            above = body;
        }
        FixedJoint? weld = null;
        if (load is not null)
        {
            var last = links[^1];
            weld = load.Owner.Add<FixedJoint>(j =>
            {
                j.ConnectedBody = last;
                j.Anchor = load.Owner.InverseTransformPoint(last.Owner.Position);
            });
        }
        return new Rope(anchorBody, links, weld, spacing);
    }

    /// <summary>
    /// Cuts the rope at link <paramref name="index"/>: the links from there down become a light piece hanging from
    /// the load by its last link, and the load is let go.
    /// </summary>
    public static RigidBody Cut(Scene scene, Rope rope, int index, float pieceMass = 0.0001f)
    {
        var links = rope.Links;
        var load = rope.LoadJoint?.Owner.Get<RigidBody>();
        if (rope.LoadJoint is { } weld)
        {
            weld.Enabled = false;
            weld.Runtime.Destroy(weld);
        }
        var piece = scene.CreateRoot("Piece");
        piece.Position = links[^1].Owner.Position;
        var pieceBody = piece.Add<RigidBody>(b => b.Mass = pieceMass);
        if (load is not null)
            piece.Add<HingeJoint>(j =>
            {
                j.ConnectedBody = load;
                j.Axis = Vector3.UnitZ;
            });
        for (var i = links.Count - 1; i >= index; i--)
        {
            var link = links[i];
            link.Owner.SetParent(piece);
            link.Mass = pieceMass;
            link.Owner.Get<HingeJoint>()!.ConnectedBody = i == links.Count - 1 ? pieceBody : links[i + 1];
        }
        links.RemoveRange(index, links.Count - index);
        return pieceBody;
    }

    public static float Stretch(Rope rope) =>
        rope.Links.Count < 2
            ? 0f
            : Vector3.Distance(rope.Anchor.Owner.Position, rope.Links[^1].Owner.Position) / (rope.Spacing * (rope.Links.Count - 1)) - 1f;

    /// <summary>A digest of every body's pose and velocity, bit for bit.</summary>
    public static ulong Hash(PhysicsWorld world, ulong hash = 14695981039346656037UL)
    {
        foreach (var body in world.Bodies)
        {
            var p = body.Owner.Position;
            var q = body.Owner.Rotation;
            var v = body.Velocity;
            foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z])
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 1099511628211UL;
        }
        return hash;
    }
}
