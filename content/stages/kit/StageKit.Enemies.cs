using System.Numerics;
using Kestro.Engine;
using KestroContent.Characters.Enemies;

namespace KestroContent.Stages.Kit;

/// <summary>Which way a placed enemy looks: at the player, or along the floor to the left or right.</summary>
public enum Facing
{
    Front,
    Left,
    Right,
}

public sealed partial class StageKit
{
    /// <summary>A gangster with a pistol, feet at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public SceneObject Gunman(float x, float y = 0f, Facing facing = Facing.Front) => Enemy(EnemyTemplates.Gunman, x, y, facing);

    /// <summary>A gangster who throws knives.</summary>
    public SceneObject KnifeThrower(float x, float y = 0f, Facing facing = Facing.Front) =>
        Enemy(EnemyTemplates.KnifeThrower, x, y, facing);

    /// <summary>A gangster who lobs grenades.</summary>
    public SceneObject Bomber(float x, float y = 0f, Facing facing = Facing.Front) => Enemy(EnemyTemplates.Bomber, x, y, facing);

    /// <summary>A gangster with a rocket launcher.</summary>
    public SceneObject Rocketeer(float x, float y = 0f, Facing facing = Facing.Front) => Enemy(EnemyTemplates.Rocketeer, x, y, facing);

    /// <summary>A gangster with a pistol standing on his hanging board; the board smashes when it meets the floor.</summary>
    public SceneObject BoardRider(float x, float y = 0f, Facing facing = Facing.Front) =>
        Enemy(EnemyTemplates.BoardRider, x, y + Props.Board.RiderBoard.DeckThickness, facing);

    public SceneObject Bear(float x, float y = 0f, Facing facing = Facing.Front) => Enemy(EnemyTemplates.Bear, x, y, facing);

    public SceneObject Dog(float x, float y = 0f, Facing facing = Facing.Front) => Enemy(EnemyTemplates.Dog, x, y, facing);

    public SceneObject Tiger(float x, float y = 0f, Facing facing = Facing.Front) => Enemy(EnemyTemplates.Tiger, x, y, facing);

    /// <summary>A crocodile; it lies along the floor, so it looks left unless told otherwise.</summary>
    public SceneObject Crocodile(float x, float y = 0f, Facing facing = Facing.Left) => Enemy(EnemyTemplates.Crocodile, x, y, facing);

    public SceneObject Gorilla(float x, float y = 0f, Facing facing = Facing.Front) => Enemy(EnemyTemplates.Gorilla, x, y, facing);

    /// <summary>A gorilla hanging by its hands, its feet at (<paramref name="x"/>, <paramref name="y"/>); hang it from a rope.</summary>
    public Hanging HangingGorilla(float x, float y, Facing facing = Facing.Front)
    {
        // Its ropes are kept beside it: the gorilla rides the first rope it finds next to it.
        var rig = Root.AddChild("GorillaOnRope");
        var o = Enemy(EnemyTemplates.Gorilla, x, y, facing);
        o.SetParent(rig, keepWorldPose: false);
        o.Get<KestroGame.App.Game.Enemy.Gorilla>()!._IsFixedRope = true;
        return new Hanging(this, o, Characters.Enemies.Gorilla.HangingHands, rig);
    }

    /// <summary>The turn of an enemy looking <paramref name="facing"/>; its face is along its own +z.</summary>
    public static Quaternion Turn(Facing facing) =>
        Euler.ToQuaternion(
            0f,
            facing switch
            {
                Facing.Left => -90f,
                Facing.Right => 90f,
                _ => 180f,
            },
            0f
        );

    private SceneObject Enemy(Template template, float x, float y, Facing facing)
    {
        var o = template.Build();
        o.SetParent(Root, keepWorldPose: false);
        o.LocalPosition = new Vector3(x, y, 0f);
        o.LocalRotation = Turn(facing);
        Grow(x - 0.6f, x + 0.6f, y, y + 1.2f);
        return o;
    }
}
