using Kestro.Engine;
using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Enemy;

/// <summary>
/// A zone that gives enemies their walk orders. Its volumes start off and come on a frame later, so that an enemy
/// placed inside one at the start enters it once everyone listens.
/// </summary>
public abstract class MoveBase : Gimmick.ActionBase
{
    private readonly List<Shape> volumes = [];

    protected override void OnCreate()
    {
        Owner.GetAllInChildren(volumes);
        foreach (var v in volumes)
            v.Enabled = false;
        Observable
            .TimerFrame(1, Runtime.Frames)
            .Subscribe(
                volumes,
                static (_, vs) =>
                {
                    foreach (var v in vs)
                        v.Enabled = true;
                }
            )
            .AddTo(this);
    }
}
