using System.Numerics;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroContent.Scenes;
using KestroGame.App;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using Attribute = KestroGame.App.Game.Collision.Attribute;

namespace KestroGame.Tests.Game.Projectiles;

/// <summary>A run with the game's layers, and small things for shots to fly into.</summary>
internal sealed class ShellStage : IDisposable
{
    /// <summary>Turns a shot so that it flies to the right.</summary>
    public static readonly Quaternion Right = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    public ShellStage()
    {
        Run = new TestRun();
        GameLayers.Apply(Run.Runtime.Physics.Layers);
    }

    public TestRun Run { get; }

    /// <summary>Records every hit; a target that belongs to a character dies of a deadly one.</summary>
    public sealed class Target : Component, IHit
    {
        public readonly List<HitParam> Hits = [];

        public void OnHit(HitParam param)
        {
            Hits.Add(
                new HitParam
                {
                    Type = param.Type,
                    Power = param.Power,
                    Attr = param.Attr,
                }
            );
            if (param.Type != DamageType.Contact && Owner.Get<Provider>() is { } hub)
                hub._VitalityStream.Value = 0;
        }
    }

    /// <summary>A solid box that can be hit, standing still; a character when given a kind.</summary>
    public Target Receiver(Vector3 at, Identifier? kind = null, float size = 0.6f)
    {
        var o = Run.Create(kind?.ToString() ?? "Crate");
        o.Position = at;
        o.Add<RigidBody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        o.Add<BoxShape>(b => b.Size = new Vector3(size));
        var target = o.Add<Target>();
        if (kind is { } k)
            o.Add<Provider>(p => p._Identifier = k).SetStatus(Status.Fine);
        return target;
    }

    /// <summary>A still solid with no receiver, on a layer, with its own attributes.</summary>
    public SceneObject Wall(Vector3 at, string layer = Layer.Default, Vector3? size = null, params Attr[] attrs)
    {
        var o = Run.Create("Wall");
        o.Position = at;
        o.Layer = Layer.Number(layer);
        o.Add<BoxShape>(b => b.Size = size ?? new Vector3(0.2f, 3f, 2f));
        if (attrs.Length > 0)
            o.Add<Attribute>(a => a._Attrs = [.. attrs]);
        return o;
    }

    public void Dispose() => Run.Dispose();
}
