/*
 * Drives a Tackle component by hand on an enemy at the origin and checks the charge it performs.
 * Charger builds the enemy, its trigger box and the weapon; a test then calls Attack, steps the
 * stage and reads the body's position together with the weapon's _Data and _Collider. Those two
 * show whether a charge is running: the collider is enabled and _Data holds the attack during it,
 * and both are cleared once it has ended or if it did not start.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Weapon;
using KestroGame.Tests.Game.Enemies;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Weapons;

public sealed class TackleTests
{
    /// <summary>
    /// The speed of 4 and offset of 0.5 set here give the distances the tests expect, so changing
    /// either one moves their numbers.
    /// </summary>
    private static (Enemy.Provider Prov, Tackle Tackle) Charger(EnemyStage stage)
    {
        var enemy = stage.Place(
            0f,
            Identifier.Bear,
            e =>
            {
                var blow = e.AddChild("Blow").Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.3f), true));
                e.Add<Tackle>(t => (t._Collider, t._Speed, t._OffsetDistance) = (blow, 4f, 0.5f));
            }
        );
        stage.Run.Step();
        return (enemy.Get<Enemy.Provider>()!, enemy.Get<Tackle>()!);
    }

    [Theory]
    [InlineData(3f, 2.5f, 90f)]
    [InlineData(-3f, -2.5f, -90f)]
    public void A_charge_runs_at_the_target_and_pulls_up_short_of_it_without_passing(float targetX, float stopX, float yaw)
    {
        using var stage = new EnemyStage();
        var (prov, tackle) = Charger(stage);
        var target = stage.Human(targetX);
        prov.AttackDir = new Vector3(MathF.Sign(targetX), 0f, 0f);
        tackle.PreAttack(prov);
        // The sine turns the yaw into the expected forward: 90 degrees gives (1, 0, 0) and -90
        // gives (-1, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, 0f), prov.Owner.Forward) < 1e-4f);

        tackle.Attack(new AttackData { Dir = prov.AttackDir, Target = target });
        Assert.True(tackle._Collider!.Enabled);
        // Keeps the largest distance from the origin over the run, since the final position alone
        // would hide an overshoot that was corrected later.
        var farthest = 0f;
        for (var i = 0; i < 90; i++)
        {
            stage.Run.Step();
            farthest = MathF.Max(farthest, MathF.Abs(prov.Rigid!.Position.X));
        }
        // A target at 3 less the offset of 0.5 leaves 2.5, which speed 4 covers in about 0.63
        // seconds.
        Assert.Equal(stopX, prov.Rigid!.Position.X, 2);
        Assert.True(farthest <= MathF.Abs(stopX) + 0.01f, $"passed the stop: {farthest}");

        tackle.AttackEnd();
        Assert.False(tackle._Collider.Enabled);
        Assert.Null(tackle._Data);
        Assert.Equal(Vector3.Zero, prov.Rigid.Velocity);
    }

    [Fact]
    public void A_second_strike_while_charging_is_ignored_and_the_charge_keeps_its_first_target()
    {
        using var stage = new EnemyStage();
        var (prov, tackle) = Charger(stage);
        var first = stage.Human(3f, "First");
        var second = stage.Human(-3f, "Second");
        tackle.Attack(new AttackData { Target = first });
        tackle.Attack(new AttackData { Target = second });
        Assert.Same(first, tackle._Data!.Target);
        stage.Run.StepSeconds(1.5f);
        Assert.Equal(2.5f, prov.Rigid!.Position.X, 2);
    }

    /// <summary>
    /// Null stands for a strike with no target, Dead for a target that is present but has that
    /// status.
    /// </summary>
    public static TheoryData<Status?> NoCharge => new() { { null }, { Status.Dead } };

    [Theory]
    [MemberData(nameof(NoCharge))]
    public void A_strike_without_a_living_target_starts_no_charge(Status? status)
    {
        using var stage = new EnemyStage();
        var (prov, tackle) = Charger(stage);
        Provider? target = null;
        if (status is { } s)
        {
            target = stage.Human(3f);
            target.SetStatus(s);
        }
        tackle.Attack(new AttackData { Target = target });
        stage.Run.StepSeconds(0.5f);
        Assert.False(tackle._Collider!.Enabled);
        Assert.Null(tackle._Data);
        Assert.Equal(0f, prov.Rigid!.Position.X, 2);
    }

    [Fact]
    public void A_target_destroyed_during_the_charge_ends_it_where_the_charger_is()
    {
        using var stage = new EnemyStage();
        var (prov, tackle) = Charger(stage);
        var target = stage.Human(3f);
        tackle.Attack(new AttackData { Target = target });
        stage.Run.StepSeconds(0.25f);
        stage.Run.Runtime.Destroy(target.Owner);
        stage.Run.Step(2);
        var x = prov.Rigid!.Position.X;
        // A quarter second at speed 4 covers about 1 unit, well short of the stop at 2.5, so the
        // range shows the charge was cut off midway.
        Assert.InRange(x, 0.5f, 2f);
        Assert.Null(tackle._Data);
        Assert.False(tackle._Collider!.Enabled);
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(x, prov.Rigid.Position.X, 2);
        stage.Run.AssertNoFaults();
    }
}
