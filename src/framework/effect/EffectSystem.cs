using System.Numerics;
using Kestro.Engine;

namespace KestroGame.Core.Effect;

/// <summary>
/// Pooled particle effects addressed by the row number of the effect table: one is rented, placed and played, and
/// goes back to its pool by itself once its particles have died.
/// </summary>
public class EffectSystem : Singleton<EffectSystem>
{
    /// <summary>The effect table; the row index is the effect type number.</summary>
    internal List<PoolData> _Templates = [];

    private readonly List<EffectPool> _Pooler = [];

    protected override void OnCreate()
    {
        foreach (var row in _Templates)
        {
            var pool = new EffectPool(row.Template, Owner);
            if (row.Template is not null)
                pool.Preload(row.Num);
            _Pooler.Add(pool);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var pool in _Pooler)
            pool.Dispose();
        _Pooler.Clear();
    }

    /// <summary>Plays an effect of that type at a world pose, following <paramref name="parent"/> when given; none for a type without a row.</summary>
    public SceneObject? Activate(int type, Vector3 wpos, Quaternion rot, SceneObject? parent)
    {
        if (type < 0 || type >= _Pooler.Count)
            return null;
        var pool = _Pooler[type];
        if (pool.Rent() is not { } effect)
            return null;
        var placed = effect.Owner;
        placed.Position = wpos;
        placed.Rotation = rot;
        if (parent is not null)
            placed.SetParent(parent, keepWorldPose: true);
        effect.OnFinished = () =>
        {
            if (!placed.IsAlive())
                return;
            if (Owner.IsAlive())
                placed.SetParent(Owner, keepWorldPose: true);
            pool.Return(effect);
        };
        return placed;
    }

    /// <summary>One row of the effect table: the template and how many copies are made ahead.</summary>
    public sealed class PoolData
    {
        public Template? Template { get; init; }
        public int Num { get; init; } = 1;
    }
}
