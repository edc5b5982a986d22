using System.Numerics;
using Kestro.Engine;
using KestroContent.Props.Hazards;

namespace KestroContent.Stages.Kit;

/// <summary>The kit's mechanical traps. Pieces that face a way face right unless told to face left.</summary>
public sealed partial class StageKit
{
    /// <summary>A guillotine standing on the floor at <paramref name="x"/>: the first to walk under it is cut down.</summary>
    public SceneObject Guillotine(float x, float y = 0f)
    {
        var o = Placed(Guillotines.Standing, x, y);
        Grow(x - 0.7f, x + 0.7f, y, y + Guillotines.Height);
        return o;
    }

    /// <summary>A guillotine hanging with its feet at (<paramref name="x"/>, <paramref name="y"/>); it falls with its ropes.</summary>
    public Hanging HungGuillotine(float x, float y)
    {
        var o = Placed(Guillotines.Hung, x, y);
        Grow(x - 0.7f, x + 0.7f, y, y + Guillotines.Height);
        return new Hanging(this, o, Guillotines.Tie);
    }

    /// <summary>A box of knives on the floor at <paramref name="x"/> that shoots them at whoever comes before it.</summary>
    public SceneObject SwordBox(float x, float y = 0f, bool facingLeft = false)
    {
        var o = Placed(SwordBoxes.Box, x, y, facingLeft);
        Grow(x - SwordBoxes.Size / 2f, x + SwordBoxes.Size / 2f, y, y + SwordBoxes.Size);
        return o;
    }

    /// <summary>A grate at <paramref name="x"/> whose spikes shoot up under whoever steps on it, and sink again.</summary>
    public SceneObject SnapTrap(float x, float y = 0f)
    {
        var o = Placed(SnapTraps.Trap, x, y);
        Grow(x - SnapTraps.Width / 2f, x + SnapTraps.Width / 2f, y, y + 0.6f);
        return o;
    }

    /// <summary>A steel trap lying open at <paramref name="x"/>: it bites the first one to step in, once.</summary>
    public SceneObject SteelTrap(float x, float y = 0f)
    {
        var o = Placed(SteelTraps.Trap, x, y);
        Grow(x - SteelTraps.Width / 2f, x + SteelTraps.Width / 2f, y, y + 0.4f);
        return o;
    }

    /// <summary>A spiked ball centred at (<paramref name="x"/>, <paramref name="y"/>), to be hung from ropes.</summary>
    public Hanging SpikedBall(float x, float y)
    {
        var o = Placed(SpikedBalls.Ball, x, y);
        Grow(x - SpikedBalls.Radius, x + SpikedBalls.Radius, y - SpikedBalls.Radius, y + SpikedBalls.Radius);
        return new Hanging(this, o, SpikedBalls.Tie);
    }

    /// <summary>A cannon on the floor at <paramref name="x"/> that fires cannon balls, or <paramref name="shell"/>, at whoever it sees.</summary>
    public SceneObject Cannon(float x, float y = 0f, bool facingLeft = false, Template? shell = null)
    {
        var o = Root.AddChild("Cannon");
        Cannons.Build(o, shell ?? KestroContent.Props.Projectiles.ShellTemplates.CannonBall);
        Face(o, x, y, facingLeft);
        Grow(x - 0.6f, x + 0.6f, y, y + 1f);
        return o;
    }

    /// <summary>A windmill at <paramref name="x"/> whose whirling sails fling away whoever walks into them.</summary>
    public SceneObject Windmill(float x, float y = 0f)
    {
        var o = Placed(Windmills.Windmill, x, y);
        Grow(x - Windmills.Reach, x + Windmills.Reach, y, y + Windmills.HubHeight + Windmills.Reach);
        return o;
    }

    /// <summary>A blower at <paramref name="x"/> that blasts whoever steps over it away along its up.</summary>
    public SceneObject BlowAway(float x, float y = 0f, float angle = 0f)
    {
        var o = Placed(BlowAways.Blower, x, y);
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        Grow(x - BlowAways.Width / 2f, x + BlowAways.Width / 2f, y, y + 1.5f);
        return o;
    }

    private SceneObject Placed(Template template, float x, float y, bool facingLeft = false)
    {
        var o = template.Build();
        o.SetParent(Root, keepWorldPose: false);
        Face(o, x, y, facingLeft);
        return o;
    }

    private static void Face(SceneObject o, float x, float y, bool facingLeft)
    {
        o.LocalPosition = new Vector3(x, y, 0f);
        if (facingLeft)
            o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }
}
