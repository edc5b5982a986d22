using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Game.Hazards;

/// <summary>A stand-in character, moved by hand: it keeps the hits it takes and dies of a deadly one.</summary>
internal sealed class Victim : Component, IHit
{
    public List<HitParam> Hits { get; } = [];

    public Provider Prov => Owner.Get<Provider>()!;

    public int Deaths => Hits.Count(h => h.Type != DamageType.Contact);

    public void OnHit(HitParam param)
    {
        Hits.Add(param);
        if (param.Type != DamageType.Contact)
            Prov.SetStatus(Status.Dead);
    }

    /// <summary>A character 0.9 tall standing with its feet at <paramref name="feet"/>, out of gravity's reach.</summary>
    public static Victim Place(KitStage stage, Vector3 feet, Identifier kind = Identifier.Human)
    {
        var o = stage.Run.Create(kind.ToString());
        o.Layer = KestroGame.App.Layer.Number(kind == Identifier.Human ? KestroGame.App.Layer.Human : KestroGame.App.Layer.Enemy);
        o.Position = feet;
        o.Add<RigidBody>(b => b.IsKinematic = true);
        o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.36f, 0.9f, 0.3f), new Vector3(0, 0.45f, 0)));
        o.Add<Provider>(p => p._Identifier = kind);
        return o.Add<Victim>();
    }

    /// <summary>Moves the stand-in and lets the physics see it there.</summary>
    public void MoveTo(KitStage stage, Vector3 feet, int frames = 2)
    {
        Owner.Position = feet;
        stage.Run.Step(frames);
    }
}
