/*
 * Checks the effects and model changes that a change of status sets off. Effector puts blood on a
 * character that dies and a spray at the origin for each human when the game is completed;
 * RagdollSetter switches off chosen parts when death comes in one given action status. Both react
 * within the SetStatus call, so the results are read without a further step.
 */
using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Characters.Damage;

public sealed class EffectorTests
{
    private static SceneObject WithEffector(RigStage stage, Vector3 at, Identifier id = Identifier.Human, bool model = true) =>
        stage.Character(at, id, c => c.Add<Effector>(), model);

    /// <summary>
    /// For a human at x = 2 the blood is raised by 0.5 and turned by 180 degrees, at x = -2 it is
    /// not turned, and a mafia gets no raise. The last row builds no model, so the character itself
    /// must carry the blood.
    /// </summary>
    public static TheoryData<Identifier, float, bool, float, float> Deaths =>
        new()
        {
            // identifier, x, has a Blood bone, raise, turn about y
            { Identifier.Human, 2f, true, 0.5f, 180f },
            { Identifier.Human, -2f, true, 0.5f, 0f },
            { Identifier.Mafia, 2f, true, 0f, 180f },
            { Identifier.Human, 2f, false, 0.5f, 180f },
        };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Blood_appears_at_the_blood_bone_raised_for_humans_turned_by_side_and_follows_it(
        Identifier id,
        float x,
        bool bone,
        float raise,
        float turn
    )
    {
        using var stage = new RigStage();
        var character = WithEffector(stage, new Vector3(x, 3f, 0f), id, bone);
        stage.Run.Step();
        var anchor = JointSetter.GetJoint(character, JointName.Blood) ?? character;
        var at = anchor.Position;

        character.Get<Provider>()!.SetStatus(Status.Dead);

        var blood = Assert.Single(stage.Playing(EffectType.DeadBlood));
        Assert.Same(anchor, blood.Parent);
        Assert.Equal(at + new Vector3(0f, raise, 0f), blood.Position);
        // A quaternion and its negative are the same rotation, hence Abs; a dot above 0.9999 keeps
        // the angle within about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(0f, turn, 0f), blood.Rotation)) > 0.9999f);
        Assert.Empty(stage.Playing(EffectType.Spray));
    }

    [Fact]
    public void A_clear_shows_one_unturned_spray_at_the_origin_for_each_human()
    {
        using var stage = new RigStage();
        // A turned effect system: four zeros still mean no rotation, not the system's own.
        stage.Effects.Owner.Rotation = Euler.ToQuaternion(0f, 0f, 90f);
        WithEffector(stage, new Vector3(-1f, 3f, 0f));
        WithEffector(stage, new Vector3(1f, 3f, 0f));
        WithEffector(stage, new Vector3(0f, 3f, 0f), Identifier.Mafia);
        stage.Run.Step();

        stage.Controller.SetStatus(GameStatus.Complete);

        var sprays = stage.Playing(EffectType.Spray);
        Assert.Equal(2, sprays.Count);
        Assert.All(sprays, s => Assert.Equal(Vector3.Zero, s.Position));
        // W is the cosine of half the angle, so the system's own 90 degree turn would give about
        // 0.71 and fail.
        Assert.All(sprays, s => Assert.True(MathF.Abs(s.Rotation.W) > 0.9999f, $"rotation {s.Rotation}"));
        Assert.Empty(stage.Playing(EffectType.DeadBlood));
    }

    public static TheoryData<ActionStatus, bool> Parts => new() { { ActionStatus.Move, true }, { ActionStatus.Air, false } };

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_ragdoll_setter_hides_its_parts_only_for_a_death_in_its_action(ActionStatus dyingIn, bool hidden)
    {
        using var stage = new RigStage();
        SceneObject head = null!;
        var character = stage.Character(
            new Vector3(0f, 3f, 0f),
            behaviours: c =>
            {
                // The callback runs once the model is built, so the head joint can be found here
                // and handed to the setter before the character wakes.
                head = JointSetter.GetJoint(c, JointName.Head)!;
                c.Add<RagdollSetter>(r =>
                {
                    r._Status = ActionStatus.Move;
                    r._DisableJoints = [head];
                });
            }
        );
        var prov = character.Get<Provider>()!;
        stage.Run.Step();
        prov.SetStatus(Status.Fine);
        prov.SetActionStatus(ActionStatus.Move);
        // Both rows set Move first, so the Air row shows that the action at the moment of death
        // counts, not an earlier one.
        prov.SetActionStatus(dyingIn);
        Assert.True(head.ActiveSelf);

        prov.SetStatus(Status.Dead);

        Assert.Equal(hidden, !head.ActiveSelf);
    }
}
