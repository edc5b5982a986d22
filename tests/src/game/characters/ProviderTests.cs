/*
 * Exercises the provider that holds a character's vitality, life status and action status, and the
 * parameter handles that write to an animation controller. Setters feed observable values, and the
 * tests record what subscribers hear, in which order. Other cases derive flags and a size mask
 * from the status or the kind, and follow the provider as it looks up its body, collider and
 * controller on creation and again after a skin change. The objects are built by hand, so each
 * lookup has a known answer.
 */
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.Tests.Game.Characters;

public sealed class ProviderTests
{
    /// <summary>
    /// Opens the inherited change notification to the test, so a swap can be announced without any
    /// skin data or model being loaded.
    /// </summary>
    private sealed class SwappingSkin : SkinChanger
    {
        public void Swap() => NotifyChanged();
    }

    [Fact]
    public void The_reactive_values_replay_the_current_value_then_publish_real_changes_in_subscription_order()
    {
        using var run = new TestRun();
        var hub = run.Create("Human").Add<Provider>();
        Assert.Equal((1, Status.Init, ActionStatus.Caught), (hub._VitalityStream.Value, hub.GetStatus, hub.GetActionStatus));
        Assert.False(hub.IsPlayable);
        Assert.Equal(0f, hub.MoveSpeed);
        Assert.Empty(hub.ContactTriggerColliders);

        var heard = new List<string>();
        hub.OnStatusObservable.Subscribe(s => heard.Add($"a {s}"));
        // The second rule reacts to the first one's change before the assignment returns.
        hub.OnStatusObservable.Subscribe(s =>
        {
            heard.Add($"b {s}");
            if (s == Status.Caught)
                hub.SetActionStatus(ActionStatus.Air);
        });
        hub.OnActionStatusObservable.Subscribe(s => heard.Add($"action {s}"));
        hub.OnVitalityObservable.Subscribe(v => heard.Add($"vitality {v}"));
        // Each subscription replays the current value at once, so the order of these entries is
        // simply the order of the Subscribe calls above.
        Assert.Equal(["a Init", "b Init", "action Caught", "vitality 1"], heard);

        heard.Clear();
        hub.SetStatus(Status.Init);
        hub.SetStatus(Status.Caught);
        hub.SetStatus(Status.Caught);
        hub._VitalityStream.Value = 0;
        hub._VitalityStream.Value = 0;
        // Five assignments give three changes. Init equals the current value and stays silent, the
        // first Caught reaches both listeners and the second of them sets Air on the spot, and the
        // repeated Caught and repeated 0 are dropped.
        Assert.Equal(["a Caught", "b Caught", "action Air", "vitality 0"], heard);
    }

    /// <summary>
    /// Respawn and Init count as alive although their collisions do not count, so the two flags
    /// cannot stand in for each other.
    /// </summary>
    [Theory]
    [InlineData(Status.Init, true, false)]
    [InlineData(Status.Caught, true, true)]
    [InlineData(Status.Fine, true, true)]
    [InlineData(Status.Dead, false, false)]
    [InlineData(Status.Respawn, true, false)]
    public void Life_status_decides_alive_and_whether_collisions_count(Status status, bool alive, bool validCollision)
    {
        using var run = new TestRun();
        var hub = run.Create().Add<Provider>();
        hub.SetStatus(status);
        Assert.Equal((alive, validCollision), (hub.IsAlive, hub.IsValidCollision));
        Assert.Equal((status == Status.Caught, status == Status.Fine), (hub.IsCaught, hub.IsFine));
    }

    /// <summary>
    /// The masks are single bits: 32768 is 1 shifted by 15 and 65536 is 1 shifted by 16. An invalid
    /// kind has no bit set and so matches no size.
    /// </summary>
    [Theory]
    [InlineData(Identifier.Human, 32768)]
    [InlineData(Identifier.Mafia, 32768)]
    [InlineData(Identifier.Dog, 32768)]
    [InlineData(Identifier.Bear, 65536)]
    [InlineData(Identifier.Crocodile, 65536)]
    [InlineData(Identifier.Tiger, 65536)]
    [InlineData(Identifier.Gorilla, 65536)]
    [InlineData(Identifier.Invalid, 0)]
    public void Body_size_follows_the_kind_of_character(Identifier kind, int mask)
    {
        using var run = new TestRun();
        var hub = run.Create().Add<Provider>(p => p._Identifier = kind);
        Assert.Equal(mask, hub.BodySizeAttr());
        Assert.Equal(kind == Identifier.Human, hub.IsHuman);
    }

    [Fact]
    public void Creation_finds_the_body_parts_and_a_skin_swap_rebinds_to_the_controller_under_the_new_root()
    {
        using var run = new TestRun();
        var human = run.Create("Human");
        var body = human.Add<RigidBody>(b => b.UseGravity = false);
        var box = human.Add<BoxShape>();
        var oldModel = human.AddChild("OldModel");
        var oldAnim = oldModel.Add<AnimationController>();
        var skin = human.Add<SwappingSkin>();
        // Added last, because the assertions that follow expect the body, box and controller to be
        // found without a step in between.
        var hub = human.Add<Provider>();
        Assert.Same(body, hub.Rigid);
        Assert.Same(box, hub.Collider);
        Assert.Same(oldAnim, hub.Anim);

        // The new skin arrives under a Root marker that is still inactive; the lookup sees it all the same.
        var root = human.AddChild("Root");
        root.Add<JointSetter>(j => j._Joint = JointName.Root);
        root.SetActive(false);
        var newAnim = root.AddChild("Model").Add<AnimationController>();
        skin.Swap();
        // OldModel still hangs under the character, so this shows that the lookup after a swap
        // starts at the Root joint and not at the first controller found.
        Assert.Same(newAnim, hub.Anim);
        Assert.Same(root, JointSetter.GetJoint(human, JointName.Root));
        Assert.Null(JointSetter.GetJoint(human, JointName.Head));
        Assert.Null(JointSetter.GetRigidbody(human, JointName.Head));

        root.SetActive(true);
        Assert.Same(root, JointSetter.GetJoint(human, JointName.Root));
        run.Runtime.DestroyNow(root);
        skin.Swap();
        // With the Root joint destroyed the result is null. The lookup does not fall back to
        // OldModel's controller, which was never removed here.
        Assert.Null(hub.Anim);
    }

    [Fact]
    public void A_parameter_handle_writes_only_what_its_controller_declares_and_fires_triggers_only_on_set()
    {
        using var run = new TestRun();
        var anim = run.Create()
            .Add<AnimationController>(a => a.Graph = new AnimatorGraph().Bool("Grounded").Trigger("Jump").Float("MoveSpeed"));

        var grounded = new Parameter<bool>(anim, "Grounded", true);
        Assert.True(grounded.Value);
        Assert.True(anim.GetBool("Grounded"));

        var missing = new Parameter<bool>(anim, "Missing", true);
        // The initial value true is discarded for an undeclared name, and the handle reads as the
        // type's default.
        Assert.False(missing.Value);

        var jump = new Parameter<trigger>(anim, "Jump", default);
        // Building the handle with an initial value must not fire the trigger, or every newly
        // bound model would jump at once.
        Assert.False(anim.GetBool("Jump"));
        jump.Set(default);
        Assert.True(anim.GetBool("Jump"));

        var speed = new Parameter<float>(anim, "MoveSpeed", 0f);
        speed.Set(1.5f);
        Assert.Equal((1.5f, 1.5f), (speed.Value, anim.GetFloat("MoveSpeed")));

        var detached = new Parameter<int>(null, "Grounded", 3);
        // A handle without a controller accepts its construction but reads 0, not the 3 it was
        // given.
        Assert.Equal(0, detached.Value);
    }
}
