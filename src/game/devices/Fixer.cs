using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>Keeps a detection volume square to the world however its body turns, and the body on the rope plane.</summary>
public class Fixer : Component
{
    public SceneObject? _Detection { get; set; }
    public bool _IsRotation { get; set; } = true;
    public bool _IsPositionZ { get; set; }

    protected override void OnFirstFrame() => Owner.EndOfFrameAsObservable().Subscribe(this, static (_, f) => f.Fix()).AddTo(this);

    private void Fix()
    {
        if (_IsRotation && _Detection is { } detection)
            detection.LocalRotation = Quaternion.Inverse(Owner.Rotation);
        if (_IsPositionZ)
            Owner.LocalPosition = Owner.LocalPosition with { Z = 0f };
    }
}
