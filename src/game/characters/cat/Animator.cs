using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Actor.Cat;

/// <summary>A cat takes its goal pose when it reaches the goal itself, not when the last cat completes the stage.</summary>
public sealed class Animator : Actor.Animator
{
    private static readonly Quaternion FacingCamera = Euler.ToQuaternion(0f, 180f, 0f);

    protected override bool _IsOverrideComplete => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _Prov
            .OnActionStatusObservable.Where(this, static (s, a) => s == ActionStatus.Goal && a._Prov.IsHuman)
            .Subscribe(this, static (_, a) => a.TakeGoalPose())
            .AddTo(this);
    }

    private void TakeGoalPose()
    {
        Owner.Rotation = FacingCamera;
        _Prov.MoveSpeed = 0f;
        _Param.MoveSpeed.Set(0f);
        _Param.Complete.Set(default);
        if (_Prov.Rigid is { } rigid)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            rigid.IsKinematic = true;
        }
    }
}
