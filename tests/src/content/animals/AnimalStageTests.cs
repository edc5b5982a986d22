/*
 * Runs a table of small stages on real physics, one theory case per entry. An entry builds its
 * stage through the kit, names the ropes to cut, says how long to wait and checks the outcome
 * through Finds, which looks characters up by the start of their names. The shared test method
 * plays them all in one order: build, settle, optional extra action, cut, run, check. Helpers
 * below the table build the stages that several entries share, differing in one factor such as
 * food or no food.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using KestroGame.Tests.Content.Stages;
using Enemy = KestroGame.App.Game.Enemy;
using RopeChain = KestroGame.App.Game.Rope.RopeChain;
using RopeComponent = KestroGame.App.Game.Rope.Rope;
using RopeHit = KestroGame.App.Game.Rope.HitParam;

namespace KestroGame.Tests.Content.Animals;

/// <summary>Small stages of the shipped crocodile, gorilla and lures on the real physics: who dies, who is drawn away.</summary>
public sealed class AnimalStageTests
{
    /// <summary>A stage, the ropes to cut once it has settled, and what must hold a while after the cut.</summary>
    private sealed record Case(
        Action<StageKit> Build,
        Func<KitStage, IEnumerable<RopeComponent>> Cut,
        float Seconds,
        Action<KitStage, Finds> Check,
        float Settle = 0.5f,
        Action<Finds>? Then = null
    );

    /// <summary>The pieces a case looks at afterwards, found by their names.</summary>
    private sealed class Finds(KitStage stage)
    {
        /// <summary>
        /// Throws when no name matches, so a misspelt prefix fails loudly. Inactive objects are
        /// searched too, so a character that has been switched off can still be asked for its
        /// status.
        /// </summary>
        public Provider Hub(string name) =>
            stage
                .Root.GetAllInChildren<Provider>(includeInactive: true)
                .First(p => p.Owner.Name.StartsWith(name, StringComparison.Ordinal));

        /// <summary>
        /// The order of the result matters: the bite cases take index 0 as the crocodile that snaps
        /// and index 1 as the one lying in its jaws.
        /// </summary>
        public List<Provider> All(string name) =>
            [
                .. stage
                    .Root.GetAllInChildren<Provider>(includeInactive: true)
                    .Where(p => p.Owner.Name.StartsWith(name, StringComparison.Ordinal)),
            ];

        public GameStatus Status => stage.Controller._StatusStream.Value;
    }

    private static IEnumerable<RopeComponent> All(KitStage s) => s.Root.GetAllInChildren<RopeComponent>();

    /// <summary>
    /// For cases in which nothing is cut, either because the stage has no rope to cut or because
    /// the point is that it stays whole.
    /// </summary>
    private static IEnumerable<RopeComponent> None(KitStage _) => [];

    /// <summary>The prisoner's rope alone.</summary>
    private static IEnumerable<RopeComponent> PrisonersRope(KitStage s) =>
        All(s).Where(r => r._PostJoint?.Get<Provider>()?.IsHuman == true);

    /// <summary>
    /// The key is both the name of the test case and the statement it proves. The values hold only
    /// delegates and numbers, so no stage exists until its own case runs, and cases share no state.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["the crocodile takes the gunman standing at its jaws"] = new(
            s =>
            {
                s.Floor(-3f, 3f);
                s.Crocodile(-1f, facing: Facing.Right);
                // Right at its jaws, and too tall to see the low crocodile along his own line of sight.
                s.Gunman(-0.1f, facing: Facing.Left);
            },
            All,
            3f,
            (_, f) =>
            {
                // Both sides are checked: the gunman dies, and he has not hurt the crocodile
                // before that.
                Assert.Equal(Status.Dead, f.Hub("Mafia").GetStatus);
                Assert.Equal(Status.Fine, f.Hub("Crocodile").GetStatus);
            }
        ),
        ["a crocodile's bite takes a gunman lying in its jaws"] = new(
            s => InTheJaws(s, crocodile: false),
            None,
            0.4f,
            (_, f) => Assert.Equal(Status.Dead, f.Hub("Mafia").GetStatus),
            Then: Bite
        ),
        ["a crocodile's bite spares another crocodile lying in its jaws"] = new(
            s => InTheJaws(s, crocodile: true),
            None,
            0.4f,
            (_, f) =>
            {
                // Index 0 is the crocodile placed first, the one that Bite sets off.
                var crocodiles = f.All("Crocodile");
                // Shows that the bite is out at the moment of the check; otherwise the other
                // crocodile might be fine only because nothing had snapped. The short 0.4 seconds
                // keep the check within the bite.
                Assert.True(crocodiles[0].Owner.FindChild("Bite")!.ActiveSelf);
                Assert.Equal(Status.Fine, crocodiles[1].GetStatus);
            },
            Then: Bite
        ),
        ["a prisoner walking into the crocodile is bitten"] = new(
            s =>
            {
                // The prisoner comes down at 1.2 and the door is at -2.5, so his way leads through
                // the crocodile at -0.6, which faces him.
                s.Floor(-3f, 3f);
                s.Door(-2.5f);
                s.Crocodile(-0.6f, facing: Facing.Right);
                s.Prisoner(1.2f, 0.7f).HangFrom(1.2f, 3f);
            },
            All,
            6f,
            (_, f) => Assert.Equal(GameStatus.GameOver, f.Status)
        ),
        ["a prisoner let down behind the crocodile's tail walks off to the door unbitten"] = new(
            s =>
            {
                s.Floor(-3f, 3f);
                s.Door(-2.5f);
                // Near enough for it to see him, and it snaps, but its jaws point the other way.
                s.Crocodile(0.3f, facing: Facing.Right);
                s.Prisoner(-0.5f, 0.9f).HangFrom(-0.5f, 3.5f);
            },
            All,
            6f,
            (_, f) =>
            {
                // Complete shows that he reached the door, and Fine that he got there unhurt.
                Assert.Equal(GameStatus.Complete, f.Status);
                Assert.Equal(Status.Fine, f.Hub("Human").GetStatus);
            }
        ),
        ["a bomb dropped on the crocodile blows it up"] = new(
            s =>
            {
                s.Floor(-3f, 3f);
                s.Crocodile(0f, facing: Facing.Right);
                // The bomb hangs a little to the side of the crocodile, so the blast and not only
                // a direct hit has to reach it.
                s.Bomb(0.3f, 1.6f).HangFrom(0.3f, 4f);
            },
            All,
            3f,
            (_, f) => Assert.Equal(Status.Dead, f.Hub("Crocodile").GetStatus)
        ),
        ["without food the bear stands in the prisoner's way and goes for him"] = new(
            s => BearInTheWay(s, food: false),
            All,
            1.2f,
            (_, f) =>
            {
                // Without food the bear must have picked the prisoner as its target while still at
                // its starting place, X = 0, which lies between him and the door. The check comes
                // after only 1.2 seconds, before the encounter has moved it.
                var bear = f.Hub("Bear");
                Assert.Equal("Human", bear.Owner.Get<Enemy.Attacker>()!.Target?.Owner.Name);
                Assert.InRange(bear.Owner.Position.X, -0.1f, 0.1f);
            },
            Settle: 2.5f
        ),
        ["food at rest behind the prisoner draws the bear out of his way, and it eats while he walks past to the door"] = new(
            s => BearInTheWay(s, food: true),
            All,
            8f,
            (_, f) =>
            {
                // The four checks belong together: the prisoner got out, and the bear is still
                // busy following the lure, locked in that action, and past X = 2 near the food at
                // 3.2.
                Assert.Equal(GameStatus.Complete, f.Status);
                Assert.Equal(ActionStatus.Follow, f.Hub("Bear").GetActionStatus);
                Assert.True(f.Hub("Bear").IsDontChangeAction);
                Assert.True(f.Hub("Bear").Owner.Position.X > 2f);
            },
            Settle: 2.5f
        ),
        ["a sack of gold draws the gunman away, and he still turns on the prisoner"] = new(
            s =>
            {
                s.Floor(-3f, 3f);
                s.Door(-2.5f);
                s.Gunman(1f);
                s.Decoy(2.8f);
                s.Prisoner(0.1f, 0.9f).HangFrom(0.1f, 3.5f);
            },
            All,
            8f,
            (_, f) =>
            {
                var gunman = f.Hub("Mafia");
                // He started at 1, so standing beyond 1.5 proves that the gold drew him, and the
                // dead prisoner proves that it did not hold his attention for good.
                Assert.True(gunman.Owner.Position.X > 1.5f);
                Assert.Equal(Status.Dead, f.Hub("Human").GetStatus);
                Assert.Equal(GameStatus.GameOver, f.Status);
            }
        ),
        ["a sack of gold that lands tumbled over still draws the gunman"] = new(
            s => TossedDecoy(s, new Vector3(0f, 0f, 8f), Vector3.Zero),
            None,
            3f,
            GunmanGoesForTheGold,
            Settle: 0f
        ),
        ["a sack of gold thrown off the stage's plane stays on it and still draws the gunman"] = new(
            s => TossedDecoy(s, Vector3.Zero, new Vector3(0f, 0f, 4f)),
            None,
            3f,
            GunmanGoesForTheGold,
            Settle: 0f
        ),
        ["food up on a step is seen by the dog below, over the food's own body"] = new(
            s =>
            {
                // The second stretch of floor is raised by 0.4 and begins at 1.2, so the dog at 0
                // has to notice food that lies higher than its own ground.
                s.Floor(-3f, 1.2f);
                s.Floor(1.2f, 3.4f, 0.4f);
                s.Dog(0f);
                s.Food(2.4f, 0.4f);
            },
            None,
            1f,
            (_, f) =>
            {
                var dog = f.Hub("Dog");
                Assert.Equal(ActionStatus.Follow, dog.GetActionStatus);
                // Forward.X close to 1 means that the dog has turned fully to the right, toward
                // the food at 2.4.
                Assert.True(dog.Owner.Forward.X > 0.99f);
            }
        ),
        ["food does not draw the gunman"] = new(
            s =>
            {
                s.Floor(-3f, 3f);
                s.Gunman(0.8f);
                s.Food(2.5f);
            },
            All,
            3f,
            (_, f) => Assert.NotEqual(ActionStatus.Follow, f.Hub("Mafia").GetActionStatus)
        ),
        ["letting the prisoner go drops the hanging gorilla from its whole rope"] = new(
            s =>
            {
                // PrisonersRope leaves the gorilla's own rope uncut, so its fall can come only
                // from the release of the prisoner.
                s.Floor(-3f, 3f);
                s.Door(-2.5f);
                s.HangingGorilla(1.6f, 1.4f).HangFrom(1.6f, 4.5f);
                s.Prisoner(-1f, 1f).HangFrom(-1f, 3.5f);
            },
            PrisonersRope,
            2f,
            (_, f) =>
            {
                var gorilla = f.Hub("Gorilla");
                Assert.False(gorilla.Owner.Get<Enemy.Gorilla>()!.IsHanging);
                // It hung at 1.4; a height near 0 shows that it reached the floor and did not just
                // stop hanging.
                Assert.InRange(gorilla.Owner.Position.Y, -0.05f, 0.2f);
            }
        ),
        ["the gorilla pounds the prisoner who walks up to its fists"] = new(
            s =>
            {
                s.Floor(-3f, 3f);
                s.Door(-2.5f);
                s.Gorilla(-0.6f, facing: Facing.Right);
                s.Prisoner(1.2f, 0.7f).HangFrom(1.2f, 3f);
            },
            All,
            6f,
            (_, f) => Assert.Equal(GameStatus.GameOver, f.Status)
        ),
        ["a hanging gorilla dropped by the prisoner's release pounds him when he walks up to it"] = new(
            s =>
            {
                // The gorilla hangs over -0.2, between the prisoner at 1.2 and the door at -1.8,
                // so once down it stands in his way with its face toward him.
                s.Floor(-2.2f, 2.2f);
                s.Door(-1.8f);
                s.HangingGorilla(-0.2f, 1.2f, Facing.Right).HangFrom(-0.2f, 4f);
                s.Prisoner(1.2f, 1.8f).HangFrom(1.2f, 4f);
            },
            PrisonersRope,
            6f,
            (_, f) =>
            {
                Assert.Equal(Status.Dead, f.Hub("Human").GetStatus);
                Assert.Equal(GameStatus.GameOver, f.Status);
            }
        ),
        ["a prisoner let down behind the gorilla's back walks off to the door unharmed"] = new(
            s =>
            {
                // The prisoner lands at -0.5, left of the gorilla at 0.3, and walks further left
                // to the door, while the gorilla faces right.
                s.Floor(-3f, 3f);
                s.Door(-2.5f);
                // Near enough for it to see him, and it pounds, but in front of its own face.
                s.Gorilla(0.3f, facing: Facing.Right);
                s.Prisoner(-0.5f, 0.9f).HangFrom(-0.5f, 3.5f);
            },
            All,
            6f,
            (_, f) =>
            {
                Assert.Equal(GameStatus.Complete, f.Status);
                Assert.Equal(Status.Fine, f.Hub("Human").GetStatus);
            }
        ),
        ["a hanging gorilla stays up until somebody is let go"] = new(
            s =>
            {
                // The counterpart to the case of the dropped gorilla: the same two hanging
                // figures, but no rope is cut.
                s.Floor(-3f, 3f);
                s.HangingGorilla(1.6f, 1.4f).HangFrom(1.6f, 4.5f);
                s.Prisoner(-1f, 1f).HangFrom(-1f, 3.5f);
            },
            None,
            2f,
            (_, f) =>
            {
                var gorilla = f.Hub("Gorilla");
                Assert.True(gorilla.Owner.Get<Enemy.Gorilla>()!.IsHanging);
                // The last argument is the tolerance: after the whole run it may hang at most 0.02
                // away from the height it was given.
                Assert.Equal(1.4f, gorilla.Owner.Position.Y, 0.02f);
            }
        ),
    };

    /// <summary>A gunman and a sack of gold let fall beside him spinning at <paramref name="spin"/> and moving at <paramref name="velocity"/>.</summary>
    private static void TossedDecoy(StageKit s, Vector3 spin, Vector3 velocity)
    {
        // The two cases use one factor each: a spin of 8 about Z tumbles the sack within the
        // stage's plane, and a velocity of 4 along Z pushes it out of that plane. Both have a
        // settle time of 0, so their three seconds start with the throw.
        s.Floor(-3f, 3.4f);
        s.Gunman(0f);
        var body = s.Decoy(2f, 1.5f).Object.Get<RigidBody>()!;
        (body.AngularVelocity, body.Velocity) = (spin, velocity);
    }

    private static void GunmanGoesForTheGold(KitStage _, Finds f)
    {
        var gunman = f.Hub("Mafia");
        Assert.Equal(ActionStatus.Follow, gunman.GetActionStatus);
        // He starts at 0 with the sack let fall at 2, so beyond 1 he has covered half the way and
        // is not merely facing it.
        Assert.True(gunman.Owner.Position.X > 1f);
    }

    /// <summary>A crocodile with a gunman or another crocodile lying across its snout.</summary>
    private static void InTheJaws(StageKit s, bool crocodile)
    {
        // The snapping crocodile has to be placed first, because Bite picks it by index 0. The
        // victim lies 0.75 to its right, on the side it faces.
        s.Floor(-3f, 3f);
        s.Crocodile(-1.1f, facing: Facing.Right);
        if (crocodile)
            s.Crocodile(-0.35f, facing: Facing.Front);
        else
            s.Gunman(-0.35f, facing: Facing.Left);
    }

    /// <summary>The first crocodile snaps, as it does when it sees somebody.</summary>
    private static void Bite(Finds f) => f.All("Crocodile")[0].SetActionStatus(ActionStatus.Attack);

    /// <summary>
    /// The bear at 0 blocks the way from the prisoner at 1.1 to the door at -1.8. The food at 3.2
    /// lies on the far side of the prisoner, so following it takes the bear off his route. Both
    /// cases settle for 2.5 seconds, which lets the bear react to the food before the prisoner
    /// comes down.
    /// </summary>
    private static void BearInTheWay(StageKit s, bool food)
    {
        s.Floor(-2.2f, 3.4f);
        s.Door(-1.8f);
        s.Bear(0f);
        if (food)
            s.Food(3.2f);
        s.Prisoner(1.1f, 0.7f).HangFrom(1.1f, 3f);
    }

    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// Only names go through the theory; the case itself is looked up again inside. Then runs after
    /// the settling and before the cut, and it gets its own Finds, as does the check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_animal_and_lure_does_what_its_stage_shows(string name)
    {
        var c = Cases[name];
        using var stage = new KitStage(c.Build);
        // Declared after the stage, so it is disposed before it and covers the extra action, the
        // cuts and the check.
        using var scope = stage.Run.Runtime.Enter();
        stage.Run.StepSeconds(c.Settle);
        c.Then?.Invoke(new Finds(stage));
        // The list is completed before the first hit, because a cut makes a further rope out of
        // the severed piece, and that must neither disturb the search nor be cut in turn.
        foreach (var rope in c.Cut(stage).ToList())
        {
            var links = rope.Owner.GetAllInChildren<RopeChain>();
            // The middle link: with six links this is index 3, so part of the rope is left on both
            // sides of the cut.
            links[links.Count / 2].OnHit(new RopeHit());
        }
        // Counts game time in frames of a sixtieth of a second, so a case of 3 seconds takes about
        // 180 steps.
        for (var t = 0f; t < c.Seconds; t += 1f / 60f)
            stage.Run.Step();
        c.Check(stage, new Finds(stage));
    }
}
