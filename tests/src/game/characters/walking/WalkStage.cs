using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;

namespace KestroGame.Tests.Game.Characters.Walking;

/// <summary>A playing run with a floor of separate slabs, box walkers and zones placed on it.</summary>
internal sealed class WalkStage : IDisposable
{
    public const float FloorTop = 0f;
    public const float WalkerHalfHeight = 0.5f;

    public WalkStage(int slabs = 4, float slabLength = 1f)
    {
        Run = new TestRun();
        Controller = Run.Create("GameController").Add<GameController>();
        Controller.SetStatus(GameStatus.Play);
        // Butted slabs along +X, so a walker crosses a seam every unit.
        for (var i = 0; i < slabs; i++)
        {
            var slab = Run.Create($"Slab{i}");
            slab.Position = new Vector3(i * slabLength, FloorTop - 0.25f, 0f);
            slab.Add<BoxShape>(b => b.Size = new Vector3(slabLength, 0.5f, 2f));
        }
    }

    public TestRun Run { get; }
    public GameController Controller { get; }

    public static Vector3 Standing(float x) => new(x, FloorTop + WalkerHalfHeight, 0f);

    /// <summary>A box character standing at <paramref name="x"/>, facing <paramref name="facing"/>, already walking.</summary>
    public Mover Walker(float x, Vector3? facing = null, string name = "Walker", float z = 0f, bool watch = false)
    {
        var o = Run.Create(name);
        o.Position = Standing(x) with { Z = z };
        var f = facing ?? Vector3.UnitX;
        o.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(f.X, f.Z));
        o.Add<RigidBody>();
        o.Add<BoxShape>(b => b.Size = new Vector3(0.4f, 2 * WalkerHalfHeight, 0.4f));
        var prov = o.Add<Provider>();
        prov.IsPlayable = true;
        prov.SetActionStatus(ActionStatus.Move);
        // The watcher keeps the trigger volumes the walker is inside, which range orders and pipes rely on.
        if (watch)
        {
            prov.IsGrounded = true;
            o.Add<KestroGame.App.Game.Actor.Collider>();
        }
        return o.Add<Mover>();
    }

    public T Zone<T>(Vector3 at, Vector3 size, Vector3 target, Action<T>? configure = null)
        where T : Component, new()
    {
        var zone = Run.Create(typeof(T).Name);
        zone.Position = at;
        zone.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (size, true));
        var point = Run.Create(typeof(T).Name + "Target");
        point.Position = target;
        return zone.Add<T>(z =>
        {
            switch (z)
            {
                case Goal g:
                    g._Target = point;
                    break;
                case Move m:
                    m._Target = point;
                    break;
            }
            configure?.Invoke(z);
        });
    }

    public void Dispose() => Run.Dispose();
}
