/*
 * Plays out short fights between the kit's enemies and a falling prisoner, and checks who is left.
 * The table drives one theory: KitStage builds the row's stage, all ropes are cut at once, and the
 * final status and the enemies' lives are compared with the row's Outcome. Many rows are pairs
 * that differ in one piece or distance, so that the weapon's effect and its absence are both
 * shown. Two further tests step frame by frame instead, because they check when a rider attacks
 * and how near a tiger comes.
 */
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Collision;
using KestroGame.App.Manager;
using KestroGame.Tests.Content.Stages;
using Enemy = KestroGame.App.Game.Enemy;
using Status = KestroGame.App.Game.Actor.Status;

namespace KestroGame.Tests.Content.Weapons;

/// <summary>
/// Small stages on the real physics with the shipped enemies: every rope is cut at the start, and each weapon
/// kills when it should and fails to when it is avoided, shielded, spent, resisted or of its owner's kind.
/// </summary>
public sealed class WeaponStageTests
{
    /// <summary>What each row expects: the play status at the end, and which placed enemies (by order of placing) live.</summary>
    public sealed record Outcome(GameStatus Status, params bool[] EnemiesAlive);

    /// <summary>
    /// The door's side matters as much as the enemies, since a prisoner who lands walks towards it.
    /// A row without a prisoner can only end in Play.
    /// </summary>
    public static TheoryData<string, Action<StageKit>, Outcome> Stages =>
        new()
        {
            {
                "a gunman shoots the prisoner who lands in his sight",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Gunman(-2.5f, facing: Facing.Right);
                    s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a wall between them takes his shots",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Gunman(-2.5f, facing: Facing.Right);
                    // The only change from the row above. The wall stands between the gunman at
                    // -2.5 and the prisoner's landing place at 0, so he lives to reach the door.
                    s.Wall(-1.7f, top: 1.8f);
                    s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
                },
                new(GameStatus.Complete, true)
            },
            {
                "his bullets pass his own kind on their way to the prisoner",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Gunman(-2.5f, facing: Facing.Right);
                    // Stands in the line of fire with his back to the prisoner, so the shots have
                    // to come from the first gunman and pass him. Both must be alive at the end.
                    s.Gunman(-1.4f, facing: Facing.Left);
                    s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
                },
                new(GameStatus.GameOver, true, true)
            },
            {
                "a thrown knife kills the prisoner",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.KnifeThrower(-2.5f, facing: Facing.Right);
                    s.Prisoner(-0.5f, 1.5f).HangFrom(-0.5f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a knife thrown to the left kills as one thrown to the right",
                s =>
                {
                    // The first knife row mirrored: every x and facing changes sign, so a throw
                    // that works in one direction only would show.
                    Ground(s, door: -2.6f);
                    s.KnifeThrower(2.5f, facing: Facing.Left);
                    s.Prisoner(0.5f, 1.5f).HangFrom(0.5f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a wall between them takes the thrown knife",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.KnifeThrower(-2.5f, facing: Facing.Right);
                    // Same places as in the first knife row, with a wall added between thrower and
                    // prisoner.
                    s.Wall(-1.7f, top: 1.8f);
                    s.Prisoner(-0.5f, 1.5f).HangFrom(-0.5f, 4f);
                },
                new(GameStatus.Complete, true)
            },
            {
                "a rocket kills the prisoner",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Rocketeer(-2.5f, facing: Facing.Right);
                    s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a grenade's blast kills the prisoner",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Bomber(-2.5f, facing: Facing.Right);
                    s.Prisoner(0.3f, 1.5f).HangFrom(0.3f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a grenade comes down on the prisoner who walks up to the bomber",
                s =>
                {
                    // The door lies behind the bomber, so the prisoner, landing 2 units away,
                    // walks towards him and the distance shrinks while the grenade is in the air.
                    Ground(s, door: -3f);
                    s.Bomber(-1f, facing: Facing.Right);
                    s.Prisoner(1f, 1.5f).HangFrom(1f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a prisoner who lands beyond the throw walks away from the blast",
                s =>
                {
                    Ground(s, door: 3f);
                    s.Bomber(-2.8f, facing: Facing.Right);
                    // Lands 3.4 units from the bomber, against 2.8 in the row where the blast
                    // kills, and walks away from him to the door at 3.
                    s.Prisoner(0.6f, 1.5f).HangFrom(0.6f, 4f);
                },
                new(GameStatus.Complete, true)
            },
            {
                "a grenade's blast kills a gorilla",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Bomber(-2.5f, facing: Facing.Right);
                    // Placed second, hence the second flag of the outcome. With no prisoner on the
                    // stage the status stays Play for the whole time.
                    s.Gorilla(0.4f);
                },
                new(GameStatus.Play, true, false)
            },
            {
                "a gorilla that resists blasts lives through one",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Bomber(-2.5f, facing: Facing.Right);
                    // Repeats the row above with the resistance as the only difference, so the
                    // gorilla's survival is owed to it.
                    s.Gorilla(0.4f).Get<Enemy.Damager>()!._ResistanceAttrs = [Attr.Explosion];
                },
                new(GameStatus.Play, true, true)
            },
            {
                "a bear swipes the prisoner who drops beside it",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Bear(1.3f);
                    // Drops 0.7 from the bear, on the side away from the door.
                    s.Prisoner(0.6f, 1.5f).HangFrom(0.6f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a bear strikes the prisoner who lands out of its reach and walks up to it",
                s =>
                {
                    Ground(s, door: -2.6f);
                    s.Bear(0f);
                    // Lands 1.3 from the bear, which stands between him and the door, so he walks
                    // into its reach by himself.
                    s.Prisoner(1.3f, 1.5f).HangFrom(1.3f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a prisoner walking away from the bear gets out",
                s =>
                {
                    Ground(s, door: -2.6f);
                    s.Bear(1.3f);
                    // Lands 1.6 from the bear with the door on the far side, so the gap only
                    // grows.
                    s.Prisoner(-0.3f, 1.5f).HangFrom(-0.3f, 4f);
                },
                new(GameStatus.Complete, true)
            },
            {
                "a tiger charges down the prisoner walking away",
                s =>
                {
                    Ground(s, door: -2.6f);
                    // Starts 2.5 behind a prisoner who is walking away, so it must close the
                    // distance to kill.
                    s.Tiger(2.5f, facing: Facing.Left);
                    s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a board rider dropped to the floor smashes his board and shoots the prisoner",
                s =>
                {
                    Ground(s, door: 2.6f);
                    // His rope is cut together with the prisoner's, so he has to land and lose the
                    // board before he can shoot.
                    s.HangingBoardRider(-2.5f, 0.9f, Facing.Right).HangFrom(-2.5f, 3.6f);
                    s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a dog charges down the prisoner walking away",
                s =>
                {
                    Ground(s, door: -2.6f);
                    s.Dog(2f, facing: Facing.Left);
                    s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
                },
                new(GameStatus.GameOver, true)
            },
            {
                "a board rider dropped on spikes dies there and shoots no more",
                s =>
                {
                    Ground(s, door: 2.6f);
                    s.Spikes(-2.2f, width: 1.2f);
                    s.HangingBoardRider(-2.2f, 0.9f, Facing.Right).HangFrom(-2.2f, 3.6f);
                    // Hung at 2.8 where other rows use 1.5. He therefore comes down later than the
                    // rider, who falls from 0.9 onto the spikes directly below him.
                    s.Prisoner(0.3f, 2.8f).HangFrom(0.3f, 5f);
                },
                new(GameStatus.Complete, false)
            },
        };

    /// <summary>
    /// The common floor is 6.4 wide and centred on 0, so a door must lie within 3.2 of the middle.
    /// The sign of its x decides which way the prisoner walks.
    /// </summary>
    private static void Ground(StageKit s, float door)
    {
        s.Floor(-3.2f, 3.2f);
        s.Door(door);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Weapons_kill_only_what_they_reach(string name, Action<StageKit> build, Outcome outcome)
    {
        // The name only labels the row in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
        using var stage = new KitStage(build);
        stage.CutAll();
        // Ends early on Complete or GameOver. Rows that expect Play run for the full 8 seconds.
        // The status is kept from this moment, while the enemies are looked at a second later.
        var status = stage.PlayFor(8f);
        // A blast or a shot already on its way finishes what it does.
        stage.Run.StepSeconds(1f);
        // Includes inactive objects, so an enemy that has been switched off still takes its place
        // in the list.
        var enemies = stage.Root.GetAllInChildren<Enemy.Provider>(includeInactive: true);
        Assert.Equal(outcome.Status, status);
        // Compares length as well as values, in order of placing: a bomber who lives and a gorilla
        // who dies must give exactly true, false.
        Assert.Equal(outcome.EnemiesAlive, enemies.Select(e => e.GetStatus != Status.Dead));
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_board_rider_whose_board_has_just_smashed_sees_through_its_flying_pieces()
    {
        using var stage = new KitStage(s =>
        {
            Ground(s, door: -2.6f);
            s.HangingBoardRider(1f, 0.9f, Facing.Left).HangFrom(1f, 3.6f);
            // Out of the falling rider's sight until it is dropped beside him.
            s.Prisoner(-1f, 2.2f).HangFrom(-1f, 4.4f);
        });
        var rider = stage.Root.GetAllInChildren<Enemy.Provider>().Single();
        // Fetched before any cut. The rider's rope was hung first, so it is at index 0 and the
        // prisoner's at 1.
        var ropes = stage.Root.GetAllInChildren<KestroGame.App.Game.Rope.Rope>();
        KitStage.Cut(ropes[0]);
        var frame = 0;
        // The board counts as smashed once the rider no longer has a child by its name. The loop
        // allows 120 frames, two seconds at 60 steps a second.
        for (; frame < 120 && rider.Owner.FindChild(KestroContent.Props.Board.RiderBoard.Name) is not null; frame++)
            stage.Run.Step();
        Assert.False(rider.IsAttack, "he saw the prisoner before his board smashed");
        var smashed = frame;
        KitStage.Cut(ropes[1]);
        // Goes on with the same counter, so 240 is the limit for both loops together. Smashed at
        // frame 40 and attacking at 65 gives 25, within the second allowed. A rider who never
        // attacks leaves a difference of at least 120 and fails.
        for (; frame < 240 && !rider.IsAttack; frame++)
            stage.Run.Step();
        // The board's break plays for well over a second; the pieces it leaves lying about are no screen.
        Assert.InRange(frame - smashed, 1, 60);
    }

    [Fact]
    public void A_charging_tiger_pulls_up_its_stop_short_of_its_victim_and_never_runs_past()
    {
        using var stage = new KitStage(s =>
        {
            Ground(s, door: -2.6f);
            s.Tiger(2.5f, facing: Facing.Left);
            s.Prisoner(0f, 1.5f).HangFrom(0f, 4f);
        });
        var tiger = stage.Root.GetInChildren<Enemy.Provider>()!;
        var tackle = tiger.Owner.Get<KestroGame.App.Game.Weapon.Tackle>()!;
        stage.CutAll();
        var charged = 0;
        var nearest = float.PositiveInfinity;
        // Steps a fixed four seconds instead of using PlayFor, so the distance is read every frame
        // and is still watched after the prisoner's death.
        for (var i = 0; i < 240; i++)
        {
            stage.Run.Step();
            // Skips the frames in which the tackle has no data, no target or a target without a
            // body; only the others count as charging.
            if (tackle._Data?.Target is not { Rigid: { } victim })
                continue;
            charged++;
            // Signed on purpose. The tiger comes from the right, so 1.2 against 0.4 gives 0.8, but
            // once past its victim, 0.1 against 0.4 gives -0.3, which fails the check on the stop
            // distance.
            nearest = MathF.Min(nearest, tiger.Rigid!.Position.X - victim.Position.X);
        }
        // Needed before the distance check: without a charge, nearest would still be infinite and
        // would pass it.
        Assert.True(charged > 0, "the tiger never charged");
        Assert.True(nearest >= tackle._OffsetDistance - 0.05f, $"ran to {nearest} of its victim");
        // Stopping short must not spare the victim; the tackle still has to kill from there.
        Assert.Equal(GameStatus.GameOver, stage.Controller._StatusStream.Value);
    }
}
