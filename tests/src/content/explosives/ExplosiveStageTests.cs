/*
 * Plays short stages in which bombs, fire, charges, shots and cannons either kill the prisoner or
 * spare him. Each row of Stages holds a case name, a builder and the status the stage must end in.
 * The test hands the builder to KitStage, runs twenty steps with everything still hanging, cuts
 * all the ropes and plays for up to twelve seconds. Ground lays the usual stage and Shot adds a
 * projectile; many rows differ in a single position, owner or lifetime, so that value alone
 * decides the outcome.
 */
using System.Numerics;
using Kestro.Engine;
using KestroContent.Props.Projectiles;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Shell;
using KestroGame.App.Manager;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Content.Explosives;

/// <summary>Small stages played on the real physics with the kit's pieces and the real prisoner.</summary>
public sealed class ExplosiveStageTests
{
    /// <summary>A shot already in flight when the stage starts, at (x, y), to the right or the left.</summary>
    private static SceneObject Shot(
        StageKit s,
        Template template,
        float x,
        float y,
        bool left = false,
        Identifier owner = Identifier.Invalid
    )
    {
        var shot = template.Build();
        // Parented without keeping the world pose, so the position and rotation set next are read
        // relative to the stage's root.
        shot.SetParent(s.Root, keepWorldPose: false);
        shot.LocalPosition = new Vector3(x, y, 0f);
        // A quarter turn about the vertical axis points the shot along the stage: positive for
        // right, negative for left.
        shot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, left ? -MathF.PI / 2f : MathF.PI / 2f);
        // The owner decides whom the shot spares: with Identifier.Human it does the prisoner no
        // harm, while the default Invalid leaves him a target.
        shot.Get<ShellBase>()!.OwnerId = owner;
        return shot;
    }

    /// <summary>The usual stage: a floor, the door on the right, and the prisoner hanging on the left.</summary>
    private static void Ground(StageKit s)
    {
        s.Floor(-5f, 4f);
        s.Door(3.2f);
        // The anchor is straight above him, so he drops near -2.5 and then has to cross everything
        // between there and the door at 3.2.
        s.Prisoner(-2.5f, 1.2f).HangFrom(-2.5f, 3.6f);
    }

    /// <summary>
    /// The builders do not run here; KitStage calls one when its case is played. Complete means the
    /// prisoner got to the door, GameOver that he died, and Play that neither had happened when
    /// time ran out.
    /// </summary>
    public static TheoryData<string, Action<StageKit>, GameStatus> Stages =>
        new()
        {
            {
                "a bomb dropped beside the path blows the prisoner up",
                s =>
                {
                    Ground(s);
                    // Hangs 1.3 units from the prisoner on the door's side, and falls at the same
                    // moment because all ropes are cut together.
                    s.Bomb(-1.2f, 2f).HangFrom(-1.2f, 3.6f);
                },
                GameStatus.GameOver
            },
            {
                "a bomb dropped far behind goes off harmlessly",
                s =>
                {
                    Ground(s);
                    // Now 2.1 units away and on the side he leaves behind, yet still over the
                    // floor, which begins at -5.
                    s.Bomb(-4.6f, 1.4f).HangFrom(-4.6f, 3.6f);
                },
                GameStatus.Complete
            },
            {
                "a wall between the bomb and the prisoner's landing shields it",
                s =>
                {
                    s.Floor(-4f, 4f);
                    s.Door(3.2f);
                    s.Prisoner(-0.4f, 1.2f).HangFrom(-0.4f, 3.6f);
                    // Stands between the bomb at -2.1 and the prisoner at -0.4, and its top at 2.6
                    // is well above the 1.2 at which both hang.
                    s.Wall(-1.3f, top: 2.6f);
                    s.Bomb(-2.1f, 1.2f).HangFrom(-2.1f, 3.6f);
                },
                GameStatus.Complete
            },
            {
                "a fire on the path burns the prisoner",
                s =>
                {
                    Ground(s);
                    s.Fire(0.5f);
                },
                GameStatus.GameOver
            },
            {
                "a bucket dropped into the fire puts it out, and the prisoner walks through",
                s =>
                {
                    Ground(s);
                    s.Fire(0.5f);
                    // Hangs directly over the fire, so it lands there while the prisoner still has
                    // three units to walk.
                    s.Bucket(0.5f, 2.2f).HangFrom(0.5f, 3.6f);
                },
                GameStatus.Complete
            },
            {
                "a board bars the door: the prisoner waits at it",
                s =>
                {
                    Ground(s);
                    // Placed before the door at 3.2 with nothing to clear it away, so the status
                    // must still be Play after the full twelve seconds.
                    s.Board(1.5f);
                },
                GameStatus.Play
            },
            {
                "the prisoner pushes the plunger, the charge blows the board open, and the way is free",
                s =>
                {
                    Ground(s);
                    // The last argument separates this case from the next: 1.6 lets the one who
                    // pushes the plunger live, 0 kills him.
                    s.Dynamite(-0.8f, 0f, 1.6f);
                    s.Board(2f);
                },
                GameStatus.Complete
            },
            {
                "a charge right beside the plunger kills whoever pushed it",
                s =>
                {
                    Ground(s);
                    s.Dynamite(-0.8f, 0f, 0f);
                },
                GameStatus.GameOver
            },
            {
                "a grenade dropped beside the prisoner goes off where it lands",
                s =>
                {
                    Ground(s);
                    // No rope holds it, so it is on its way during the steps before the prisoner
                    // is cut down. It starts one unit to his right.
                    Shot(s, ShellTemplates.Grenade, -1.5f, 3f);
                },
                GameStatus.GameOver
            },
            {
                "a grenade dropped far behind goes off harmlessly",
                s =>
                {
                    Ground(s);
                    Shot(s, ShellTemplates.Grenade, -4.6f, 3f);
                },
                GameStatus.Complete
            },
            {
                "a bullet shot along the floor kills the prisoner",
                s =>
                {
                    Ground(s);
                    // With _Life at 0 the bullet covers the 6.3 units from 3.8 to the prisoner at
                    // -2.5; the later case with 0.1 ends short of him.
                    Shot(s, ShellTemplates.Bullet, 3.8f, 1.7f, left: true).Get<ShellVelocity>()!._Life = 0f;
                },
                GameStatus.GameOver
            },
            {
                "a bullet of the prisoner's own kind passes it by",
                s =>
                {
                    Ground(s);
                    // Same start, direction and lifetime as the killing bullet above; only the
                    // owner differs.
                    Shot(s, ShellTemplates.Bullet, 3.8f, 1.7f, left: true, owner: Identifier.Human).Get<ShellVelocity>()!._Life = 0f;
                },
                GameStatus.Complete
            },
            {
                "a bullet spent before it arrives does nothing",
                s =>
                {
                    Ground(s);
                    Shot(s, ShellTemplates.Bullet, 3.8f, 1.7f, left: true).Get<ShellVelocity>()!._Life = 0.1f;
                },
                GameStatus.Complete
            },
            {
                "an arrow stopped by a wall before the prisoner sticks in the wall",
                s =>
                {
                    s.Floor(-4f, 4f);
                    // The door is on the left here, so the prisoner walks away from the wall and
                    // never has to pass it.
                    s.Door(-3.2f);
                    s.Prisoner(-0.5f, 1.2f).HangFrom(-0.5f, 3.6f);
                    // A top of 1.6 is enough to stop an arrow flying at 0.8.
                    s.Wall(1.5f, top: 1.6f);
                    Shot(s, ShellTemplates.Arrow, 3.5f, 0.8f, left: true);
                },
                GameStatus.Complete
            },
            {
                "an arrow shot at the hanging prisoner kills it",
                s =>
                {
                    Ground(s);
                    Shot(s, ShellTemplates.Arrow, 1.5f, 1.7f, left: true);
                },
                GameStatus.GameOver
            },
            {
                "a bullet stopped by a wall before the prisoner does nothing",
                s =>
                {
                    s.Floor(-4f, 4f);
                    s.Door(-3.2f);
                    s.Prisoner(-0.5f, 1.2f).HangFrom(-0.5f, 3.6f);
                    // Higher than the arrow's wall, because the bullet flies at 1.7 and would
                    // clear a top of 1.6.
                    s.Wall(1.5f, top: 2.4f);
                    Shot(s, ShellTemplates.Bullet, 3.5f, 1.7f, left: true).Get<ShellVelocity>()!._Life = 0f;
                },
                GameStatus.Complete
            },
            {
                "a knife of the prisoner's own kind sticks in it harmlessly",
                s =>
                {
                    Ground(s);
                    Shot(s, ShellTemplates.Knife, 1.5f, 1.7f, left: true, owner: Identifier.Human);
                },
                GameStatus.Complete
            },
            {
                "a knife thrown at the hanging prisoner kills it",
                s =>
                {
                    Ground(s);
                    Shot(s, ShellTemplates.Knife, 1.5f, 1.7f, left: true);
                },
                GameStatus.GameOver
            },
            {
                "a cannon ball rolling at the prisoner kills it",
                s =>
                {
                    Ground(s);
                    Shot(s, ShellTemplates.CannonBall, 3.8f, 0.4f, left: true).Get<ShellVelocity>()!._Life = 0f;
                },
                GameStatus.GameOver
            },
            {
                "a cannon on its stand shoots the prisoner",
                s =>
                {
                    // Reaches out to -6 so that the cannon's stand at -5.2 has ground under it.
                    s.Floor(-6f, 4f);
                    s.Door(3.2f);
                    // Hung above the cannon's line: it sees the prisoner only once it is down.
                    s.Prisoner(-2.5f, 2.2f).HangFrom(-2.5f, 4.4f);
                    s.CannonStand(-5.2f);
                },
                GameStatus.GameOver
            },
            {
                "a bomb that knocks the cannon off its stand first lets the prisoner pass",
                s =>
                {
                    s.Floor(-6f, 4f);
                    s.Door(3.2f);
                    // Hung above the cannon's line: it sees the prisoner only once it is down.
                    s.Prisoner(-2.5f, 2.2f).HangFrom(-2.5f, 4.4f);
                    s.CannonStand(-5.2f);
                    // Has no rope, so it drops onto the cannon during the twenty steps before the
                    // prisoner is cut loose.
                    s.Bomb(-5.2f, 1.9f);
                },
                GameStatus.Complete
            },
        };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_piece_kills_when_it_should_and_spares_when_it_should(string why, Action<StageKit> build, GameStatus expected)
    {
        using var stage = new KitStage(build);
        // Gives the ropes time to settle, and loose shots and bombs a head start, before anything
        // is cut.
        stage.Run.Step(20);
        stage.CutAll();
        // The case name sits on both sides, so it cannot change the result but is printed with the
        // two statuses when the assertion fails.
        Assert.Equal((why, expected), (why, stage.PlayFor(12f)));
    }
}
