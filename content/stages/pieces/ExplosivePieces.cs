using System.Numerics;
using KestroContent.Props.Projectiles;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>One small diorama for each explosive, breakable and shot, to look at it at rest and at work.</summary>
internal static class ExplosivePieces
{
    /// <summary>A bomb over the floor: cut, it drops and blows up.</summary>
    [Stage("PieceBomb")]
    public static void Bomb(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Bomb(0f, 1.4f).HangFrom(0f, 4f);
    }

    /// <summary>A bucket over a fire: cut, it drops into it and puts it out.</summary>
    [Stage("PieceBucket")]
    public static void Bucket(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Fire(0f);
        s.Bucket(0f, 1.8f).HangFrom(0f, 4.5f);
    }

    /// <summary>
    /// Read left to right: a prisoner dropped by the plunger pushes it, the wire runs to the charges, and they blow
    /// away the board that stands between them and the door.
    /// </summary>
    [Stage("PieceDynamite")]
    public static void Dynamite(StageKit s)
    {
        s.Floor(-3.1f, 3.2f);
        s.Door(2.7f);
        s.Dynamite(-1.9f, 0f, 0.05f, 0.4f);
        s.Board(1.1f);
        s.Prisoner(-2.85f, 1.2f).HangFrom(-2.85f, 3.8f);
    }

    /// <summary>Boards of one group and a cannon on its stand, all broken by one bomb.</summary>
    [Stage("PieceBreakables")]
    public static void Breakables(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Boards(0f, 1.8f, -1.2f, -0.7f, 2.6f);
        s.CannonStand(0.9f);
        s.Bomb(0f, 1.4f).HangFrom(0f, 4f);
    }

    /// <summary>Every shot in flight toward a wall, and a grenade dropping: each stops, sticks or blows up where it strikes.</summary>
    [Stage("PieceShells")]
    public static void Shells(StageKit s)
    {
        s.Floor(-3f, 3f);
        s.Wall(2.4f, top: 4f);
        var rows = new[] { ShellTemplates.Bullet, ShellTemplates.Arrow, ShellTemplates.Knife, ShellTemplates.CannonBall };
        for (var i = 0; i < rows.Length; i++)
        {
            var shot = rows[i].Build();
            shot.SetParent(s.Root, keepWorldPose: false);
            shot.LocalPosition = new Vector3(-2.6f, 0.5f + i * 0.7f, 0f);
            shot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            if (shot.Get<KestroGame.App.Game.Shell.ShellVelocity>() is { } steady)
                (steady._Speed, steady._Life) = (2.5f, 0f);
            if (shot.Get<KestroGame.App.Game.Shell.ShellVelocityFixed>() is { } sticking)
                sticking._Speed = 2.5f;
        }
        var grenade = ShellTemplates.Grenade.Build();
        grenade.SetParent(s.Root, keepWorldPose: false);
        grenade.LocalPosition = new Vector3(0.6f, 4.5f, 0f);
    }
}
