using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Game.Collision;
using KestroGame.App.Manager;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A pool floor: in the cat mode it sits lower and its jump point throws a cat gently out of the water.</summary>
public class PoolGround : Component
{
    public static readonly Vector3 CatPower = new(0.3f, 3f, 0f);
    public const float CatDepth = -0.2f;

    protected override void OnFirstFrame()
    {
        if (GameController.Instance?.Mode != GameMode.Cat)
            return;
        var p = Owner.LocalPosition;
        Owner.LocalPosition = p with { Y = CatDepth };
        if (Owner.GetInChildren<JumpPoint>(includeInactive: true) is { } point)
            point.Power = CatPower;
    }
}
