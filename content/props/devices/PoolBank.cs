using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;

namespace KestroContent.Props.Devices;

/// <summary>
/// In the cat mode the pool throws gently, too gently to lift a cat from the bottom of the water: there the spout
/// catches a cat at the water and sets it on the right-hand bank, from where the gentle throw hops it onto the floor.
/// </summary>
public sealed class PoolBank : Component
{
    /// <summary>How far beyond the basin's right rim a cat is set down.</summary>
    public const float Reach = 0.25f;

    public float _Width { get; set; }

    public SceneObject? _Spout { get; set; }

    protected override void OnFirstFrame()
    {
        if (GameController.Instance?.Mode != GameMode.Cat || _Spout is null)
            return;
        // The catching volume stays over the water while the point the spout throws from moves to the bank, level
        // with the floor once the pool has sunk to its cat-mode depth.
        var bank = new Vector3(_Width / 2f + Reach, -PoolGround.CatDepth + 0.05f, 0f);
        var shift = bank - _Spout.LocalPosition;
        _Spout.LocalPosition = bank;
        foreach (var shape in _Spout.GetAll<BoxShape>())
            shape.Center -= shift;
    }
}
