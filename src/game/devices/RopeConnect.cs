using Kestro.Engine;
using KestroGame.App.Game.Rope;

namespace KestroGame.App.Game.Gimmick;

/// <summary>How long a rope piece cut from this object lingers before it fades, and how fast it fades.</summary>
public class RopeConnect : Component, IRopeConnect
{
    public float _DelaySec { get; set; }
    public float _FadeSec { get; set; } = 0.2f;

    public float GetDissapearDelaySec() => _DelaySec;

    public float GetDissapearSec() => _FadeSec;
}
