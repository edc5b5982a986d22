/*
 * Instantiates character templates and checks them at two levels. The first tests look at freshly
 * built models: their joints, graph parameters, vertex counts, materials and resting ragdolls. The
 * later ones hang a human or a caged cat in a PrisonerStage, cut the rope by hitting one of its
 * links, step the simulation and compare positions, statuses and the animation states that Watch
 * recorded. Watch has to be called before the part of the run whose states matter, since it
 * records only from then on.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Characters;
using KestroGame.App.Game.Actor;
using KestroGame.Tests.Game.Rope;

namespace KestroGame.Tests.Content;

public sealed class CharacterTemplateTests
{
    /// <summary>Every parameter the character, reward, portrait and race rules write into a skin's controller.</summary>
    private static readonly string[] RuleParameters =
    [
        "Caught",
        "Release",
        "Release2",
        "Grounded",
        "MoveSpeed",
        "Dead",
        "Complete",
        "Jump",
        "Reward",
        "RewardDance",
        "Cage",
        "Action",
        "Win",
        "Lose",
    ];

    /// <summary>
    /// Skin names come from the same table that registers the templates, so a new row is covered
    /// without touching this test. A row fails if its path loads nothing, if its root joint is not
    /// the instantiated object itself, or if its controller lacks a parameter.
    /// </summary>
    [Fact]
    public void Every_skin_row_loads_a_model_with_a_root_marker_and_every_parameter()
    {
        using var run = new TestRun(content: CharacterTemplates.Register(new ContentCatalog()));
        var names = CharacterTemplates.SkinNames().ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var template = run.Runtime.Resources.Load<Template>(Skins.Prefix + name);
            Assert.True(template is not null, $"no model for skin {name}");
            var model = template.Instantiate(run.Create("Holder"));
            Assert.Equal(model, JointSetter.GetJoint(model, JointName.Root));
            var anim = model.GetInChildren<AnimationController>();
            Assert.NotNull(anim);
            // Gathers all the absent names first, so that one failure lists everything a skin's
            // graph lacks.
            var missing = RuleParameters.Where(p => !anim.Graph!.HasParameter(p)).ToList();
            Assert.True(missing.Count == 0, $"{name} lacks {string.Join(", ", missing)}");
        }
        // Runs the models together for a few frames, as the checks above saw them only as built.
        run.Step(3);
    }

    [Fact]
    public void Every_skin_row_has_a_look_of_its_own_and_no_two_differ_only_in_colour()
    {
        using var run = new TestRun(content: CharacterTemplates.Register(new ContentCatalog()));
        var names = CharacterTemplates.SkinNames().ToList();
        // A fixed count, so adding or removing a skin row means changing this number too.
        Assert.Equal(30, names.Count);
        Assert.All(names, n => Assert.True(Wardrobe.Find(n) is not null, $"skin {n} wears the default look"));

        // The vertex count of every drawn part: two skins in the same shapes have the same one.
        var shapes = new Dictionary<string, string>();
        foreach (var name in names)
        {
            var model = run.Runtime.Resources.Load<Template>(Skins.Prefix + name)!.Instantiate(run.Create("Holder"));
            // Parts with 24 and 36 vertices give the key "24,36". The order of the renderers
            // counts, and colour plays no part, so a recoloured copy of a skin repeats its key.
            var shape = string.Join(",", model.GetAllInChildren<MeshRenderer>().Select(r => r.Mesh!.Positions.Length));
            // On a repeated key, twin receives the name of the earlier skin, which the message
            // then shows.
            Assert.False(shapes.TryGetValue(shape, out var twin), $"{name} is shaped like {twin}");
            shapes[shape] = name;
        }
    }

    [Fact]
    public void The_marker_is_the_default_figure_in_one_flat_dark_look()
    {
        using var run = new TestRun(content: CharacterTemplates.Register(new ContentCatalog()));
        var marker = run.Runtime.Resources.Load<Template>(Silhouette.MarkerPath)!.Instantiate(run.Create("Holder"));
        var materials = marker.GetAllInChildren<MeshRenderer>().Select(r => r.Material!).ToList();
        Assert.NotEmpty(materials);
        Assert.All(materials, m => Assert.Equal((Shaders.Flat, Silhouette.Ink), (m.Shader, m.Color)));
        Assert.NotNull(marker.GetInChildren<AnimationController>());
    }

    [Fact]
    public void The_rig_rests_while_alive_and_marks_its_joints()
    {
        // The templates are taken straight from CharacterTemplates here, so the run needs no
        // content catalog.
        using var run = new TestRun();
        foreach (var template in new[] { CharacterTemplates.Human, CharacterTemplates.Cat })
        {
            var character = template.Instantiate(run.Create("Holder"));
            run.Step(2);
            var root = JointSetter.GetJoint(character, JointName.Root)!;
            // Counted with inactive objects included, so a switched-off part of the ragdoll cannot
            // escape the checks below.
            var bodies = root.GetAllInChildren<RigidBody>(includeInactive: true);
            Assert.True(bodies.Count >= 10, $"{template.Name} has {bodies.Count} ragdoll bodies");
            // While the character lives, the animation has to place the bodies: a body that is not
            // kinematic would be moved by the physics, and an enabled shape would collide with the
            // stage.
            Assert.All(bodies, b => Assert.True(b.IsKinematic, $"{b.Owner.Name} moves on its own"));
            Assert.All(root.GetAllInChildren<Shape>(includeInactive: true), s => Assert.False(s.Enabled, $"{s.Owner.Name} collides"));
            Assert.NotNull(JointSetter.GetRigidbody(character, JointName.Head));
            Assert.NotNull(JointSetter.GetJoint(character, JointName.Pelvis));
            Assert.NotNull(JointSetter.GetJoint(character, JointName.Blood));
        }
    }

    [Fact]
    public void A_hanging_prisoner_holds_the_rope_end_fidgets_falls_and_lands_on_its_feet()
    {
        using var stage = new PrisonerStage();
        var human = stage.Human;
        var states = stage.Watch();
        stage.Run.StepSeconds(2f);

        // The last link is the rope's lower end, the one the prisoner was placed to hold.
        var last = RopeStage.Links(stage.Rope)[^1].Owner.Position;
        Assert.True(Vector3.Distance(stage.Grip(), last) < 0.06f, $"the hand is {Vector3.Distance(stage.Grip(), last)} from the rope");
        Assert.Equal(Status.Caught, human.Get<Provider>()!.GetStatus);

        // The hit on the third of six links cuts the rope above the prisoner's hand, and the time
        // that follows has to cover the fall, the landing and the return to walking.
        RopeStage.Links(stage.Rope)[2].OnHit(new KestroGame.App.Game.Rope.HitParam());
        stage.Run.StepSeconds(2.5f);
        var prov = human.Get<Provider>()!;
        Assert.Equal(ActionStatus.Move, prov.GetActionStatus);
        Assert.True(MathF.Abs(human.Position.Y - PrisonerStage.FloorTop) < 0.03f, $"the feet stand at {human.Position.Y}");
        // Distinct keeps the first appearance of each name in order, so the text reads as the
        // order in which states were first entered. Going back to Hang after a wriggle leaves no
        // trace, and empty names are dropped.
        Assert.Equal("Hang HangWriggle Fall Land Move", string.Join(" ", states.Where(s => s.Length > 0).Distinct()));
    }

    [Fact]
    public void A_killed_prisoner_falls_limp_and_settles_in_one_piece_on_the_floor()
    {
        using var stage = new PrisonerStage();
        var human = stage.Human;
        stage.Run.Step(5);
        RopeStage.Links(stage.Rope)[2].OnHit(new KestroGame.App.Game.Rope.HitParam());
        stage.Run.StepSeconds(2f);
        var root = JointSetter.GetJoint(human, JointName.Root)!;
        var head = JointSetter.GetJoint(human, JointName.Head)!;
        // Taken after the prisoner has been cut down and had two seconds to land, so it is the
        // height of a standing head and not of a hanging one.
        var standing = head.Position.Y;

        // Vitality is written directly, so the death comes without a hit and no push is mixed into
        // the fall.
        human.Get<Provider>()!._VitalityStream.Value = 0;
        stage.Run.StepSeconds(4f);

        var bodies = root.GetAllInChildren<RigidBody>();
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        // Each joint's two anchors are brought into world space, where they coincide if the joint
        // holds. The largest distance is the worst opening in the whole doll.
        var gap = root.GetAllInChildren<ConfigurableJoint>()
            .Max(j => Vector3.Distance(j.Owner.TransformPoint(j.Anchor), j.ConnectedBody!.Owner.TransformPoint(j.ConnectedAnchor)));
        Assert.True(gap < 0.03f, $"a joint opened by {gap}");
        Assert.True(head.Position.Y < standing - 0.3f, $"the head stayed at {head.Position.Y}");
        Assert.All(
            bodies,
            b => Assert.True(b.Owner.Position.Y > PrisonerStage.FloorTop - 0.05f, $"{b.Owner.Name} sank to {b.Owner.Position.Y}")
        );
        // Four seconds after death the bodies must be nearly still; a doll that keeps jittering
        // fails here even if it lies in the right place.
        Assert.All(bodies, b => Assert.True(b.Velocity.Length() < 0.3f, $"{b.Owner.Name} still moves at {b.Velocity.Length()}"));
    }

    [Fact]
    public void A_cat_is_welded_to_the_root_that_takes_over_its_rope()
    {
        using var run = new TestRun();
        // CatHangPosition turns the point of the rope's end into the position for the cat itself.
        var cat = CharacterTemplates.Cat.Instantiate(
            CharacterTemplates.CatHangPosition(new Vector3(0, 3, 0)),
            Quaternion.Identity,
            run.Create("Holder")
        );
        run.Step(2);
        var pieces = cat.Find("Cage")!.GetAllInChildren<Shape>(includeInactive: true);
        Assert.True(pieces.Count >= 4, $"the cage has {pieces.Count} pieces");
        Assert.All(pieces, s => Assert.False(s.Enabled));
        Assert.True(cat.Find("CageDummy")!.ActiveInHierarchy);
        var root = cat.Find("Root")!;
        Assert.NotNull(root.Get<RigidBody>());
        // The weld is what carries the cat along: the root has its own body, and the fixed joint
        // ties that body to the cat's.
        Assert.Equal(cat.Get<RigidBody>(), root.Get<FixedJoint>()!.ConnectedBody);
    }

    [Fact]
    public void A_caged_cat_shakes_its_bars_falls_and_breaks_out_at_its_landing()
    {
        using var stage = new PrisonerStage(cat: true);
        var states = stage.Watch();
        stage.Run.StepSeconds(1f);
        var cat = stage.Human;
        Assert.True(cat.Find("CageDummy")!.ActiveInHierarchy);

        // The reference is taken while the cage is still under the cat. After the break Find
        // returns null for it, but its pieces are still needed for the comparison.
        var cage = cat.Find("Cage")!;
        // Offsets from the cat, not world positions, so the fall that cage and cat share does not
        // count as scattering.
        var placed = cage.Children.ToDictionary(p => p.Name, p => p.Position - cat.Position);
        RopeStage.Links(stage.Rope)[2].OnHit(new KestroGame.App.Game.Rope.HitParam());
        stage.Run.StepSeconds(2.5f);

        Assert.False(cat.Find("CageDummy")!.ActiveInHierarchy, "the cage held");
        Assert.Null(cat.Find("Cage"));
        // The bars do not stand as a cage once it has broken: most have fallen or flown.
        var scattered = cage.Children.Count(p => Vector3.Distance(p.Position - cat.Position, placed[p.Name]) > 0.2f);
        // More than half must have moved: with eight pieces the integer half is four, so at least
        // five.
        Assert.True(scattered > cage.Children.Count / 2, $"{scattered} of {cage.Children.Count} pieces moved");
        Assert.True(MathF.Abs(cat.Position.Y - PrisonerStage.FloorTop) < 0.03f, $"the feet stand at {cat.Position.Y}");
        Assert.Equal("Hang Fall Land Move", string.Join(" ", states.Where(s => s.Length > 0).Distinct()));
    }
}
