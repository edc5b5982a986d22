/*
 * Listens for collisions from the first frame and, once one has a contact point with y at or below
 * 0, sets _PhysicMaterial on the shapes under its object and stops listening.
 */
using Kestro.Engine;
using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Multiple;

/// <summary>Gives an object's colliders another material the first time it touches down at or below height 0.</summary>
public sealed class PhysicMaterialChanger : Component
{
    public enum ConditionType
    {
        Ground = 0,
    }

    public ConditionType _ConditionType = ConditionType.Ground;
    public PhysicsMaterial? _PhysicMaterial;

    protected override void OnFirstFrame()
    {
        if (_ConditionType != ConditionType.Ground)
            return;
        // Take comes after Where, so a touch higher up, say at y = 0.5, does not use up the single
        // swap.
        this.OnCollisionBeginAsObservable().Where(TouchesGround).Take(1).Subscribe(_ => Swap()).AddTo(this);
    }

    private static bool TouchesGround(Kestro.Engine.Physics.Collision c)
    {
        for (var i = 0; i < c.Points.Count; i++)
            if (c.Points[i].Y <= 0f)
                return true;
        return false;
    }

    private void Swap()
    {
        if (_PhysicMaterial is not { } material)
            return;
        foreach (var shape in Owner.GetAllInChildren<Shape>())
            shape.Material = material;
    }
}
