/*
 * Checks when an enemy's board breaks and what that does to the rider. Rider builds an enemy with
 * a board of two planks and steps once so that EnemyBoard starts; the tests then let it fall, kill
 * it, or start the board on an enemy that is already dead. A break shows in three places: the
 * planks gain rigid bodies, the rider's extra rotation lock goes, and the board is hidden once its
 * break animation has played. Broken reads the first of these.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Game.Enemies;
using Enemy = KestroGame.App.Game.Enemy;

namespace KestroGame.Tests.Game.Weapons;

public sealed class EnemyBoardTests
{
    private const float BreakSec = 0.5f;

    /// <summary>
    /// Without the break state the graph still accepts the Break trigger but has nowhere to go, so
    /// the animation never plays.
    /// </summary>
    private static AnimatorGraph BoardGraph(bool withBreak)
    {
        var g = new AnimatorGraph().Trigger("Break");
        g.Behaviour<StateEvents>();
        var layer = g.Layer("Base");
        var intact = layer.State("Intact", new AnimationClip("Intact", loop: true, length: 1f));
        if (withBreak)
            intact.To(layer.State(EnemyBoard.BreakState, new AnimationClip("Break", length: BreakSec))).If("Break");
        layer.StartIn(intact);
        return g;
    }

    /// <summary>A rider with feet at (0, <paramref name="y"/>), on a board of two planks, held by a joint when <paramref name="held"/>.</summary>
    private static (Enemy.Provider Prov, SceneObject Board) Rider(EnemyStage stage, float y, bool held = false, bool withBreak = true)
    {
        // Filled in by the callback below, which has to have run before this method returns the
        // board.
        SceneObject board = null!;
        var enemy = stage.Place(
            0f,
            behaviours: e =>
            {
                e.Position = new Vector3(0f, y, 0f);
                // A known starting lock, so the tests can tell what the board adds and whether it
                // puts the old value back.
                e.Get<RigidBody>()!.Locks = BodyLocks.RotationX;
                board = e.AddChild("Board");
                board.Layer = EnemyStage.IgnoreHumanLayer;
                for (var i = 0; i < 2; i++)
                {
                    var plank = board.AddChild("Plank" + i);
                    plank.Layer = EnemyStage.IgnoreHumanLayer;
                    // Planks 0.35 wide at -0.2 and 0.2 leave a gap of 0.05 between them, and their
                    // tops lie 0.025 below the rider's feet.
                    plank.LocalPosition = new Vector3(i == 0 ? -0.2f : 0.2f, -0.05f, 0f);
                    plank.Add<BoxShape>(b => b.Size = new Vector3(0.35f, 0.05f, 0.3f));
                }
                var anim = board.Add<AnimationController>(a => a.Graph = BoardGraph(withBreak));
                // The joint goes on before EnemyBoard, so it is already there when the board
                // starts.
                if (held)
                    e.Add<FixedJoint>();
                e.Add<EnemyBoard>(b => b._Anim = anim);
            }
        );
        stage.Run.Step();
        return (enemy.Get<Enemy.Provider>()!, board);
    }

    /// <summary>
    /// Exactly one body per plank: none means unbroken, and two would mean the planks were freed
    /// twice. A board without children also counts as broken.
    /// </summary>
    private static bool Broken(SceneObject board) => board.Children.All(p => p.GetAll<RigidBody>().Count == 1);

    [Fact]
    public void A_rider_keeps_its_board_above_height_0_and_breaks_it_at_its_first_touch_of_the_floor()
    {
        using var stage = new EnemyStage();
        // Its top is at 0.75 + 0.25 = 1, the height of the rider's feet, so the rider stands there
        // instead of falling to the floor.
        var platform = stage.Block(new Vector3(0f, 0.75f, 0f), new Vector3(2f, 0.5f, 2f), "Platform");
        var (prov, board) = Rider(stage, 1f);
        // Riding adds the RotationY lock to the RotationX lock set in Rider.
        Assert.Equal(BodyLocks.RotationX | BodyLocks.RotationY, prov.Rigid!.Locks);
        stage.Run.StepSeconds(1f);
        Assert.DoesNotContain(board.Children, p => p.Get<RigidBody>() is not null);

        // With the platform gone, the rider drops one unit to the floor, which takes under half a
        // second at 9.81.
        stage.Run.Runtime.Destroy(platform);
        stage.Run.StepSeconds(1f);
        Assert.Equal(BodyLocks.RotationX, prov.Rigid.Locks);
        // The wreck is left in the stage: a flying plank is no part of the rider in a zone.
        Assert.Null(prov.Owner.FindChild("Board"));
        // Lying contacts go on after the break; the pieces were freed once.
        Assert.True(Broken(board));
        // By now at least the length of the break clip has passed since the planks came loose, so
        // the board should be hidden.
        stage.Run.StepSeconds(BreakSec);
        Assert.False(board.ActiveSelf);
        stage.Run.AssertNoFaults();
    }

    [Fact]
    public void A_rider_killed_in_the_air_breaks_its_board_at_once_and_lets_go_of_its_joint()
    {
        using var stage = new EnemyStage();
        var (prov, board) = Rider(stage, 2f, held: true);
        stage.Run.Step(10);
        Assert.NotNull(prov.Owner.Get<FixedJoint>());
        // No step follows before the next two checks, so the locks and planks must change while
        // the value is being set.
        prov._VitalityStream.Value = 0;
        Assert.Equal(BodyLocks.RotationX, prov.Rigid!.Locks);
        Assert.True(Broken(board));
        stage.Run.Step();
        // Checked after a step, unlike the locks, as the joint need not be gone within the call
        // itself.
        Assert.Null(prov.Owner.Get<FixedJoint>());
    }

    [Fact]
    public void A_rider_already_dead_when_its_board_starts_breaks_it_and_is_left_free_to_turn()
    {
        using var stage = new EnemyStage();
        var enemy = stage.Place(0f, behaviours: e => e.Position = new Vector3(0f, 2f, 0f));
        stage.Run.Step();
        var prov = enemy.Get<Enemy.Provider>()!;
        prov._VitalityStream.Value = 0;
        // Set by hand after the death, so the last check can show that a board starting late
        // leaves no RotationY lock behind.
        prov.Rigid!.Locks = BodyLocks.RotationX;
        var board = enemy.AddChild("Board");
        board.AddChild("Plank").Add<BoxShape>(b => b.Size = new Vector3(0.35f, 0.05f, 0.3f));
        var anim = board.Add<AnimationController>(a => a.Graph = BoardGraph(withBreak: true));
        enemy.Add<EnemyBoard>(b => b._Anim = anim);
        stage.Run.Step();
        Assert.True(Broken(board));
        Assert.Equal(BodyLocks.RotationX, prov.Rigid.Locks);
    }

    [Fact]
    public void A_board_whose_break_never_plays_stays_in_sight_in_pieces()
    {
        using var stage = new EnemyStage();
        var (prov, board) = Rider(stage, 0.5f, withBreak: false);
        // Enough time to fall 0.5 and then outlast the 0.5 s a break clip would take, so the board
        // stays visible because no clip ended and not because it is too early.
        stage.Run.StepSeconds(2f);
        Assert.True(Broken(board));
        Assert.True(board.ActiveSelf);
    }
}
