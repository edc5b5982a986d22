/*
 * Checks how the character animator turns provider state into animation parameters and body
 * changes. Each test builds a character on a rig stage, drives its life status, action status or
 * the stage status by hand, and reads the result from the animation controller and the rigid body.
 * Some reactions are expected within the status call itself, while the fidget and the walking
 * speed need simulation steps.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using KestroGame.Tests.Game.Characters.Damage;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Characters.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Builds the character with either the plain animator or the one that claims its own ending.
    /// Gravity is turned off so that the character does not fall and only the test changes its
    /// action status. One step runs before the parts are handed back.
    /// </summary>
    private static (Provider Prov, AnimationController Anim) Animated(
        RigStage stage,
        Identifier id = Identifier.Human,
        bool overrides = false
    )
    {
        var character = stage.Character(
            new Vector3(0f, 5f, 0f),
            id,
            c =>
            {
                if (overrides)
                    c.Add<CompletingItself>();
                else
                    c.Add<Animator>();
            }
        );
        character.Get<RigidBody>()!.UseGravity = false;
        stage.Run.Step();
        return (character.Get<Provider>()!, character.GetInChildren<AnimationController>()!);
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. A dot
    /// product above 0.9999 allows an error of about 1.6 degrees.
    /// </summary>
    private static void AssertRotation(Vector3 degrees, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(degrees), actual)) > 0.9999f, $"rotation {Euler.FromQuaternion(actual)}");

    [Fact]
    public void The_release_fires_once_per_life_and_only_for_a_released_character_while_landing_straightens_it()
    {
        using var stage = new RigStage();
        var (prov, anim) = Animated(stage);
        Assert.True(anim.KeepStateOnDisable);
        prov.SetStatus(Status.Caught);
        prov.SetActionStatus(ActionStatus.Air);
        prov.SetActionStatus(ActionStatus.Ground);
        // A character that is still caught goes through Air and Ground without effect, so swinging
        // on the rope neither releases nor lands it.
        Assert.False(anim.GetBool("Release"));
        Assert.False(anim.GetBool("Grounded"));

        prov.SetStatus(Status.Fine);
        var body = prov.Rigid!;
        // Tilted on purpose: landing must remove the 20 and 10 degrees, keep the 90 degree heading
        // and stop the spin set on the next line.
        prov.Owner.Rotation = Euler.ToQuaternion(20f, 90f, 10f);
        body.AngularVelocity = new Vector3(1f, 2f, 3f);
        prov.SetActionStatus(ActionStatus.Air);
        Assert.True(anim.GetBool("Release"));
        Assert.True(anim.GetBool("Release2"));
        Assert.False(anim.GetBool("Grounded"));
        prov.SetActionStatus(ActionStatus.Ground);
        Assert.True(anim.GetBool("Grounded"));
        AssertRotation(new(0f, 90f, 0f), prov.Owner.Rotation);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        // Clears the triggers by hand so that the next Air would show a second release. The jump
        // and the fall that follow must leave both unset.
        anim.ResetTrigger("Release");
        anim.ResetTrigger("Release2");
        prov.SetActionStatus(ActionStatus.Jump);
        Assert.True(anim.GetBool("Jump"));
        prov.SetActionStatus(ActionStatus.Air);
        Assert.False(anim.GetBool("Grounded"));
        Assert.False(anim.GetBool("Release"));
        Assert.False(anim.GetBool("Release2"));

        prov.SetStatus(Status.Dead);
        Assert.True(anim.GetBool("Dead"));
    }

    [Fact]
    public void A_hanging_character_fidgets_first_after_one_and_a_half_seconds_then_every_two_to_three_and_only_while_it_hangs()
    {
        using var stage = new RigStage();
        var (prov, anim) = Animated(stage);
        prov.SetStatus(Status.Caught);
        var toggles = new List<float>();
        var last = anim.GetInt("Caught");
        // Twelve seconds at 60 steps a second. After the first fidget at 1.5 seconds, 10.5 remain:
        // gaps of 3 seconds fit 3 more and gaps of 2 seconds fit 5 more, which gives the range of
        // 4 to 6 below.
        for (var frame = 1; frame <= 60 * 12; frame++)
        {
            stage.Run.Step();
            if (anim.GetInt("Caught") != last)
                toggles.Add(frame * GameTime.FixedStep);
            last = anim.GetInt("Caught");
        }
        Assert.InRange(toggles[0], 1.5f - 0.02f, 1.5f + 0.02f);
        Assert.InRange(toggles.Count, 4, 6);
        foreach (var (a, b) in toggles.Zip(toggles.Skip(1)))
            Assert.InRange(b - a, 2f - 0.02f, 3f + 0.02f);
        // At least one gap must differ from the second gap by over 0.05 seconds, which rules out a
        // fixed interval. The count check above ensures that index 2 exists.
        Assert.Contains(toggles.Zip(toggles.Skip(1)), p => MathF.Abs(p.Second - p.First - (toggles[2] - toggles[1])) > 0.05f);

        prov.SetStatus(Status.Fine);
        var held = anim.GetInt("Caught");
        // Six seconds is twice the longest gap, so a fidget that kept running would show.
        stage.Run.StepSeconds(6f);
        Assert.Equal(held, anim.GetInt("Caught"));
    }

    /// <summary>
    /// The last row pairs a caught character with Move, so the action alone must not be enough to
    /// pass the speed on.
    /// </summary>
    public static TheoryData<Status, ActionStatus, bool> Walks =>
        new()
        {
            { Status.Fine, ActionStatus.Move, true },
            { Status.Fine, ActionStatus.Warp, true },
            { Status.Fine, ActionStatus.Air, false },
            { Status.Caught, ActionStatus.Move, false },
        };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walking_speed_is_mirrored_only_while_a_released_character_walks_or_goes_through_a_pipe(
        Status status,
        ActionStatus action,
        bool mirrored
    )
    {
        using var stage = new RigStage();
        var (prov, anim) = Animated(stage);
        prov.SetStatus(status);
        prov.SetActionStatus(action);
        prov.MoveSpeed = 1.7f;
        stage.Run.Step();
        Assert.Equal(mirrored ? 1.7f : 0f, anim.GetFloat("MoveSpeed"));
    }

    /// <summary>
    /// Only a human whose animator does not override the ending takes the pose. The other two rows
    /// must come through the clear unchanged.
    /// </summary>
    public static TheoryData<Identifier, bool, bool> Goals =>
        new()
        {
            { Identifier.Human, false, true },
            { Identifier.Human, true, false },
            { Identifier.Mafia, false, false },
        };

    [Theory]
    [MemberData(nameof(Goals))]
    public void At_a_clear_a_human_faces_the_camera_and_stands_still_unless_it_plays_its_own_ending(
        Identifier id,
        bool overrides,
        bool posed
    )
    {
        using var stage = new RigStage();
        var (prov, anim) = Animated(stage, id, overrides);
        prov.SetStatus(Status.Fine);
        prov.SetActionStatus(ActionStatus.Move);
        prov.MoveSpeed = 1.2f;
        // Set to Continuous beforehand so that the switch to Discrete in the posed case can be
        // seen.
        prov.Rigid!.CollisionDetection = CollisionDetection.Continuous;
        prov.Owner.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        stage.Run.Step();

        // No step follows, so the pose has to be complete by the time this call returns.
        stage.Controller.SetStatus(GameStatus.Complete);

        Assert.Equal(posed, anim.GetBool("Complete"));
        Assert.Equal(posed, prov.Rigid.IsKinematic);
        Assert.Equal(posed ? CollisionDetection.Discrete : CollisionDetection.Continuous, prov.Rigid.CollisionDetection);
        Assert.Equal(posed ? 0f : 1.2f, prov.MoveSpeed);
        AssertRotation(new(0f, posed ? 180f : 90f, 0f), prov.Owner.Rotation);
        if (posed)
            Assert.Equal(0f, anim.GetFloat("MoveSpeed"));
    }

    /// <summary>
    /// Answers true to the animator's override question, which is what makes the base class leave
    /// the ending alone.
    /// </summary>
    private sealed class CompletingItself : Animator
    {
        protected override bool _IsOverrideComplete => true;
    }
}
