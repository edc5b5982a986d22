using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Game.Rope;
using Attribute = KestroGame.App.Game.Collision.Attribute;
using Jumper = KestroGame.App.Game.Actor.Jumper;

namespace KestroGame.Tests.Game.Characters.Lifecycle;

/// <summary>A playing rope stage with humans built the way the character templates build them, and floors.</summary>
internal sealed class LifeStage : IDisposable
{
    public const int HumanLayer = 9;
    public const int IgnoreHumanLayer = 10;

    public LifeStage()
    {
        Ropes = new RopeStage();
        Ropes.Run.Runtime.Physics.Layers.SetName(HumanLayer, KestroGame.App.Layer.Human);
        Ropes.Run.Runtime.Physics.Layers.SetName(IgnoreHumanLayer, KestroGame.App.Layer.IgnoreHuman);
        // A human never stands on a rope, its own cut piece included.
        Ropes.Run.Runtime.Physics.Layers.SetCollide(HumanLayer, RopeStage.RopeLayer, false);
    }

    public RopeStage Ropes { get; }

    public SceneObject Human(Vector3 at)
    {
        var human = Ropes.Run.Create("Human");
        human.Position = at;
        human.Layer = HumanLayer;
        human.Add<RigidBody>();
        human.Add<BoxShape>(b => b.Size = new Vector3(0.2f));
        human.Add<Provider>(p => p._Identifier = Identifier.Human);
        human.Add<Controller>();
        human.Add<KestroGame.App.Game.Actor.Collider>();
        human.Add<Jumper>();
        return human;
    }

    /// <summary>A static slab whose top is at <paramref name="top"/>, with an attribute list unless it is null.</summary>
    public SceneObject Floor(float top, Attr[]? attrs, float width = 6f, float x = 0f)
    {
        var floor = Ropes.Run.Create("Floor");
        floor.Position = new Vector3(x, top - 0.25f, 0f);
        floor.Add<BoxShape>(b => b.Size = new Vector3(width, 0.5f, 2f));
        if (attrs is not null)
            floor.Add<Attribute>(a => a._Attrs = [.. attrs]);
        return floor;
    }

    public void Dispose() => Ropes.Dispose();
}
