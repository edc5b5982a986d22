using System.Drawing;
using Kestro.Engine;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// The computer rival's finger on the ropes of one course piece: it draws one of its authored strokes for its
/// planned outcome and sweeps it when the rival's camera comes close enough.
/// </summary>
public sealed partial class Cutter : Component
{
    public enum Type
    {
        Success = 0,
        Failure = 1,
    }

    public enum Ctrl
    {
        Cut = 0,
        None = 1,
    }

    public enum CutMode
    {
        Once = 0,
        Bezier = 1,
        Twice = 2,
    }

    /// <summary>The world z of every stroke point: the plane the rival's ropes lie in.</summary>
    public const float Z = 20f;

    public float CutSecMin = 0.2f;
    public float CutSecMax = 0.7f;
    public List<SettingData> _Settings = [];
    public bool _FastCut;

    /// <summary>The planned outcome; the race scene sets it before the cutter's first frame.</summary>
    public Type CutterType { get; set; } = Type.Success;

    /// <summary>One candidate stroke: for which outcome, whether to stroke at all, where, and how far ahead it fires.</summary>
    [Serializable]
    public sealed class SettingData
    {
        public Type Type;
        public Ctrl Ctrl;

        /// <summary>x, y from the cutter's position; width along +x, height along +y.</summary>
        public RectangleF Rect;

        public float Distance;
    }
}
