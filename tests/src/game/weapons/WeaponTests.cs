/*
 * Checks the grenade, knife, gun and body weapons by calling their attack phases directly instead
 * of through an attack driver. Arm builds an enemy with two hands and a prop carrying the weapon,
 * lets the caller wire the weapon's fields, and steps once before a test begins. Tests then call
 * PreAttack, Attack and MotionEnd or AttackEnd in that order, as far as the weapon needs them.
 * Thrown and fired weapons spawn the Probe template as a scene root, which Spawned finds so that
 * its position, facing, owner and colliders can be compared.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Shell;
using KestroGame.App.Game.Weapon;
using KestroGame.Tests.Game.Enemies;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Weapons;

/// <summary>The weapons driven by hand, as the attack drivers call them, on an enemy standing at the origin.</summary>
public sealed class WeaponTests
{
    /// <summary>A shell that kills on entry, with a solid collider that starts switched off.</summary>
    private static readonly Template Probe = new(
        "Probe",
        o =>
        {
            // Kinematic and free of gravity, so physics forces do not shift the shell from where
            // the weapon put it.
            o.Add<RigidBody>(r => (r.IsKinematic, r.UseGravity) = (true, false));
            o.Add<SphereShape>(s => (s.Radius, s.IsTrigger) = (0.1f, true));
            // Starts disabled so that the gun test can tell whether firing switched it on.
            o.AddChild("Solid").Add<BoxShape>(b => (b.Size, b.Enabled) = (new Vector3(0.1f), false));
            o.Add<ShellBase>();
        }
    );

    private sealed class Armed
    {
        public required Enemy.Provider Prov { get; init; }
        public required SceneObject Left { get; init; }
        public required SceneObject Right { get; init; }
    }

    /// <summary>An enemy with two hands at its sides and one weapon prop holding a visible piece.</summary>
    private static (Armed Enemy, T Weapon) Arm<T>(
        EnemyStage stage,
        Action<T, SceneObject, SceneObject> configure,
        Identifier id = Identifier.Mafia
    )
        where T : Component, IWeapon, new()
    {
        // Filled in by the callback below, which has to run before Place returns because the hands
        // and the weapon are used right after it.
        SceneObject left = null!,
            right = null!;
        T weapon = null!;
        var enemy = stage.Place(
            0f,
            id,
            e =>
            {
                left = e.AddChild("HandL");
                left.LocalPosition = new Vector3(0.3f, 0.6f, 0f);
                right = e.AddChild("HandR");
                right.LocalPosition = new Vector3(-0.3f, 0.6f, 0f);
                var prop = e.AddChild("Prop");
                // Tests reach this piece as Children[0] of the weapon's owner, so it has to stay
                // the first child.
                prop.AddChild("Piece");
                weapon = prop.Add<T>(w => configure(w, left, right));
            }
        );
        stage.Run.Step();
        return (
            new Armed
            {
                Prov = enemy.Get<Enemy.Provider>()!,
                Left = left,
                Right = right,
            },
            weapon
        );
    }

    /// <summary>
    /// Throws if no shell was spawned, so a weapon that fires nothing fails the test here.
    /// </summary>
    private static SceneObject Spawned(EnemyStage stage) => stage.Run.Scene.Roots.Last(r => r.Name == "Probe");

    /// <summary>
    /// Compares by distance, as rotations leave rounding errors that exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    /// <summary>
    /// Each row holds the throw direction, the expected spawn offset from the thrower, the expected
    /// force and the expected hand.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, string> Throws =>
        new()
        {
            // Toward -x: offset and force mirrored; the grenade swings from the left hand.
            { new Vector3(-1f, 0.2f, 0f), new Vector3(-0.3f, 0.5f, 0f), new Vector3(-2f, 3f, 0f), "HandL" },
            // Straight up counts as +x: nothing mirrored.
            { new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.5f, 0f), new Vector3(2f, 3f, 0f), "HandL" },
            { new Vector3(1f, 0f, 0f), new Vector3(0.3f, 0.5f, 0f), new Vector3(2f, 3f, 0f), "HandR" },
        };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_grenade_is_thrown_from_the_thrower_mirrored_by_the_throw_side_and_held_in_the_opposite_hand(
        Vector3 dir,
        Vector3 at,
        Vector3 force,
        string hand
    )
    {
        using var stage = new EnemyStage();
        var (enemy, grenade) = Arm<Grenade>(
            stage,
            (g, l, r) =>
            {
                (g._Shell, g._LeftHand, g._RightHand) = (Probe, l, r);
                (g._Offset, g._Force) = (new Vector3(0.3f, 0.5f, 0f), new Vector3(2f, 3f, 0f));
            }
        );
        Assert.Equal("HandL", grenade.Owner.Parent!.Name);
        Assert.Same(enemy.Prov, grenade._ParentProv);

        enemy.Prov.AttackDir = dir;
        // Resets the rotation so that the facing checked after PreAttack does not depend on how
        // setup left the enemy.
        enemy.Prov.Owner.Rotation = Quaternion.Identity;
        grenade.PreAttack(enemy.Prov);
        Assert.Equal(hand, grenade.Owner.Parent!.Name);
        // Turned to face the player.
        AssertNear(-Vector3.UnitZ, enemy.Prov.Owner.Forward);

        var from = enemy.Prov.Owner.Position;
        grenade.Attack(new AttackData { Dir = dir });
        var shell = Spawned(stage);
        AssertNear(from + at, shell.Position);
        Assert.Equal(force, (Vector3)shell.Get<ShellBase>()!.Param!);
        Assert.Equal(Identifier.Mafia, shell.Get<ShellBase>()!.OwnerId);
        Assert.False(grenade.Owner.Children[0].ActiveSelf);
        // The shell spawns close to its thrower, so the pair has to be excluded from collision.
        Assert.True(stage.Run.Runtime.Physics.IsIgnored(enemy.Prov.Collider!, shell.Get<SphereShape>()!));

        grenade.MotionEnd();
        Assert.True(grenade.Owner.Children[0].ActiveSelf);
    }

    /// <summary>
    /// Rows pair a throw direction with the shell's expected forward. In the second, (1, -1, 0)
    /// normalises to about (0.71, -0.71, 0), and the quarter turn carries its x part over to -z,
    /// giving (0, -0.71, -0.71).
    /// </summary>
    public static TheoryData<Vector3, Vector3> KnifeTurns =>
        new()
        {
            { new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 0f) },
            // Thrown down-right: the look along the throw, then a quarter turn about world up.
            { new Vector3(1f, -1f, 0f), new Vector3(0f, -MathF.Sqrt(0.5f), -MathF.Sqrt(0.5f)) },
        };

    [Theory]
    [MemberData(nameof(KnifeTurns))]
    public void A_knife_leaves_its_joint_turned_along_the_throw_and_the_hand_is_empty_until_the_motion_ends(Vector3 dir, Vector3 forward)
    {
        using var stage = new EnemyStage();
        var (enemy, knife) = Arm<Knife>(stage, (k, l, _) => (k._Shell, k._Joint) = (Probe, l));
        Assert.Same(enemy.Left, knife.Owner.Parent);

        knife.PreAttack(enemy.Prov);
        knife.Attack(new AttackData { Dir = dir });
        var shell = Spawned(stage);
        AssertNear(enemy.Left.Position, shell.Position);
        AssertNear(forward, shell.Forward);
        Assert.Equal(Identifier.Mafia, shell.Get<ShellBase>()!.OwnerId);
        Assert.False(knife.Owner.Children[0].ActiveSelf);
        Assert.True(stage.Run.Runtime.Physics.IsIgnored(enemy.Prov.Collider!, shell.Get<SphereShape>()!));
        knife.MotionEnd();
        Assert.True(knife.Owner.Children[0].ActiveSelf);
    }

    /// <summary>
    /// The hands are the reverse of the grenade's: a shot toward -x leaves from HandR here, where a
    /// throw toward -x uses HandL.
    /// </summary>
    [Theory]
    [InlineData(-1f, "HandR", true)]
    [InlineData(1f, "HandL", false)]
    public void A_gun_fires_from_the_hand_of_the_shot_side_along_the_attack_and_wakes_the_shells_body(
        float x,
        string hand,
        bool bodyCollider
    )
    {
        using var stage = new EnemyStage();
        var (enemy, gun) = Arm<Gun>(
            stage,
            (g, l, r) =>
            {
                (g._Shell, g._LeftHand, g._RightHand, g._IsBodyCollider) = (Probe, l, r, bodyCollider);
                // The muzzle is the visible piece, which is why the shell's position is compared
                // with Children[0] below.
                g._Muzzle = g.Owner.Children[0];
            }
        );
        Assert.Equal("HandL", gun.Owner.Parent!.Name);
        var dir = new Vector3(x, 0f, 0f);
        enemy.Prov.AttackDir = dir;
        gun.PreAttack(enemy.Prov);
        Assert.Equal(hand, gun.Owner.Parent!.Name);

        gun.Attack(new AttackData { Dir = dir });
        var shell = Spawned(stage);
        AssertNear(gun.Owner.Children[0].Position, shell.Position);
        AssertNear(dir, shell.Forward);
        Assert.Equal(Identifier.Mafia, shell.Get<ShellBase>()!.OwnerId);
        // The template's box starts disabled, so true shows that firing enabled it and false shows
        // that the gun left it alone.
        Assert.Equal(bodyCollider, shell.GetInChildren<BoxShape>(includeInactive: true)!.Enabled);
    }

    [Fact]
    public void A_body_blow_is_live_only_from_the_strike_to_its_end_and_spares_the_owners_kind()
    {
        using var stage = new EnemyStage();
        var (_, body) = Arm<Body>(
            stage,
            (b, _, _) =>
            {
                // The box and Dead are added to the weapon's own object and assigned to no field,
                // so the checks below show that _Collider and OwnerId get filled without the
                // test's help.
                b.Owner.Add<BoxShape>(s => (s.Size, s.IsTrigger) = (new Vector3(0.3f), true));
                b.Owner.Add<Dead>();
            },
            Identifier.Bear
        );
        var blow = body.Owner.Get<BoxShape>()!;
        Assert.Same(blow, body._Collider);
        Assert.False(blow.Enabled);
        Assert.Equal(Identifier.Bear, body.Owner.Get<Dead>()!.OwnerId);
        body.Attack(new AttackData());
        Assert.True(blow.Enabled);
        body.AttackEnd();
        Assert.False(blow.Enabled);
    }
}
