using Kestro.Engine;

namespace KestroGame.App.Game.Gimmick;

/// <summary>How a row of needles was laid out: how many, how far apart, how big, at what angle, and on what board.</summary>
public class Needle : Component
{
    public int _Num { get; set; } = 1;
    public float _Interval { get; set; } = 0.3f;
    public float _Scale { get; set; } = 1f;
    public float _Angle { get; set; }
    public bool _IsBoard { get; set; }
    public float _BoardScale { get; set; } = 1f;
}
