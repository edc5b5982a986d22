/*
 * Checks that the equipped skin number in the save decides which model a character wears, and that
 * the other behaviours follow the model when it is replaced. The tests change the number, step the
 * stage, and then look up the model through its Root joint again, since a swap destroys the old
 * one. A subscription counts the swaps, so an unwanted change shows even if the model looks the
 * same.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using KestroGame.Tests.Game.Characters.Damage;
using R3;

namespace KestroGame.Tests.Game.Characters.Animation;

public sealed class SkinTests
{
    /// <summary>
    /// Skin changer, ragdoll damager and animator sit on one character, so a single swap tests that
    /// all of them rebind. Gravity is off to keep it in place.
    /// </summary>
    private static SceneObject Dressed(RigStage stage) =>
        stage.Character(
            new Vector3(0f, 5f, 0f),
            behaviours: c =>
            {
                c.Add<SkinChanger>(s => s._DataAvatar = RigStage.Avatars());
                c.Add<Damager>();
                c.Add<Animator>();
                c.Get<RigidBody>()!.UseGravity = false;
            }
        );

    /// <summary>
    /// Searches by joint marker and not by name, because the name changes with the skin. A result
    /// kept from before a swap refers to the old model.
    /// </summary>
    private static SceneObject Model(SceneObject character) => JointSetter.GetJoint(character, JointName.Root)!;

    [Fact]
    public void A_skin_chosen_during_play_replaces_the_model_and_the_rules_move_to_it_but_not_once_the_attempt_is_over()
    {
        using var stage = new RigStage();
        var character = Dressed(stage);
        var prov = character.Get<Provider>()!;
        var swaps = 0;
        // Subscribed before the first step, so putting on the initial skin counts as swap number
        // one.
        using var _ = character.Get<SkinChanger>()!.OnChangeObservable().Subscribe(_ => swaps++);
        stage.Run.Step();
        Assert.Equal(1, swaps);
        Assert.Equal(RigStage.SkinNames[0], Model(character).Name);
        // Exactly one direct child carries a joint marker, so the first dressing left no earlier
        // model beside the new one.
        Assert.Single(character.Children, c => c.Get<JointSetter>() is not null);

        var oldAnim = prov.Anim!;
        stage.Save.Game.AvatarSkin.EquipNo = 1;
        stage.Run.Step();
        var model = Model(character);
        Assert.Equal(2, swaps);
        Assert.Equal(RigStage.SkinNames[1], model.Name);
        Assert.True(oldAnim.IsDestroyed);
        Assert.NotSame(oldAnim, prov.Anim);
        Assert.All(model.GetAllInChildren<SceneObject>(includeInactive: true), o => Assert.Equal(RigStage.HumanLayer, o.Layer));
        Assert.Equal(RigStage.HumanLayer, model.Layer);
        // The new skin's rig rests until death, and only its bodies are listed.
        var damager = character.Get<Damager>()!;
        Assert.Equal(model.GetAllInChildren<RigidBody>(), damager._RagdollRigids);
        Assert.All(damager._RagdollRigids, b => Assert.True(b.IsKinematic));
        Assert.All(damager._RagdollColls, c => Assert.False(c.Enabled));

        stage.Run.Step();
        prov.SetStatus(Status.Fine);
        prov.SetActionStatus(ActionStatus.Move);
        prov.MoveSpeed = 0.8f;
        stage.Run.Step();
        // The speed arrives at the new controller, which shows that the animator's handles were
        // bound again and no longer write to the destroyed one.
        Assert.Equal(0.8f, prov.Anim!.GetFloat("MoveSpeed"));
        Assert.True(prov.Anim.KeepStateOnDisable);

        stage.Controller.SetStatus(GameStatus.GameOver);
        // Skin 0 would be a valid change during play. After the game over three steps pass and the
        // count must stay at 2.
        stage.Save.Game.AvatarSkin.EquipNo = 0;
        stage.Run.Step(3);
        Assert.Equal(2, swaps);
        Assert.Same(model, Model(character));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(99)]
    public void A_skin_without_a_row_or_a_template_leaves_the_model_as_it_is(int equip)
    {
        using var stage = new RigStage();
        var character = Dressed(stage);
        var swaps = 0;
        using var _ = character.Get<SkinChanger>()!.OnChangeObservable().Subscribe(_ => swaps++);
        stage.Run.Step();
        var model = Model(character);

        stage.Save.Game.AvatarSkin.EquipNo = equip;
        stage.Run.Step(2);

        // The one swap is the initial dressing, so a failed lookup must neither announce a change
        // nor remove the current model.
        Assert.Equal(1, swaps);
        Assert.Same(model, Model(character));
        Assert.False(model.IsDestroyed);
    }

    [Fact]
    public void A_skin_preview_hangs_for_good_and_fidgets_on_whichever_skin_it_wears()
    {
        using var stage = new RigStage();
        var preview = stage.Character(
            new Vector3(0f, 5f, 0f),
            behaviours: c =>
            {
                c.Add<SkinChanger>(s => s._DataAvatar = RigStage.Avatars());
                c.Add<SkinController>();
            }
        );
        var prov = preview.Get<Provider>()!;
        stage.Run.Step();
        Assert.Equal(Status.Caught, prov.GetStatus);
        // The mask picks out the rotation bits, so locks on position do not affect the comparison.
        Assert.Equal(BodyLocks.Rotation, prov.Rigid!.Locks & BodyLocks.Rotation);
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(17f, 180f, 0f), preview.Rotation)) > 0.9999f);

        stage.Save.Game.AvatarSkin.EquipNo = 1;
        stage.Run.Step();
        var anim = prov.Anim!;
        Assert.Equal(RigStage.SkinNames[1], Model(preview).Name);
        stage.Run.StepSeconds(1.5f);
        // Read from the controller fetched after the swap, so the fidget must reach the new skin.
        Assert.Equal(1, anim.GetInt("Caught"));
    }
}
