using System.Numerics;
using Kestro.Engine;

namespace KestroGame.App.Game.Collision;

/// <summary>One hit source's record, shared by every hit it delivers.</summary>
public sealed class HitParam
{
    public DamageType Type { get; set; } = DamageType.Contact;

    /// <summary>The push of an explosion hit.</summary>
    public Vector3 Power { get; set; }

    /// <summary>What the hitting object is made of.</summary>
    public int Attr { get; set; }

    /// <summary>The source's own placement, so receivers read where it stands at the moment of the hit.</summary>
    public SceneObject? DamageTrans { get; set; }

    /// <summary>Factor on <see cref="Power"/> when the victim is a mafia.</summary>
    public float PowerOnMafiaRate { get; set; } = 1f;
}

/// <summary>Receives the hits of hit sources.</summary>
public interface IHit
{
    void OnHit(HitParam param);
}
