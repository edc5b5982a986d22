/*
 * Builds small stages with the kit, cuts every rope and checks what becomes of whatever falls. The
 * theories cover a prisoner who walks to the door, a weight that drops into a deadly piece, and a
 * prisoner who dies. Each row carries a build action that KitStage runs while making the stage;
 * the test then steps the physics and reads the game status, the actor's state or the recorded
 * hits. Most rows place things by x and height, so moving one piece can change the path that the
 * row is about.
 */
using System.Numerics;
using Kestro.Engine.Animation;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Manager;
using R3;
using HitParam = KestroGame.App.Game.Collision.HitParam;

namespace KestroGame.Tests.Content.Stages;

public sealed class StageKitTests
{
    /// <summary>
    /// Each row holds the reason shown on failure, the stage, and the height at which the prisoner
    /// should first start walking.
    /// </summary>
    public static TheoryData<string, Action<StageKit>, float> Walks =>
        new()
        {
            {
                "door on the floor the prisoner lands on",
                s =>
                {
                    s.Floor(-3f, 3f);
                    s.Door(2f);
                    s.Prisoner(-1.5f, 1.5f).HangFrom(-1.5f, 4f);
                },
                0f
            },
            {
                "door behind the prisoner, on butted floors",
                s =>
                {
                    s.Floor(-3f, 0f);
                    s.Floor(0f, 3f);
                    s.Door(-2.5f);
                    // Hung from two ropes, so both must be cut before it drops.
                    s.Prisoner(2f, 1.5f).HangFrom(1.5f, 4f).HangFrom(2.5f, 4f);
                },
                0f
            },
            {
                "door on a lower floor: off the ledge's end and on",
                s =>
                {
                    // The ledge lies under the prisoner at x -2 but ends at -0.5, while the door
                    // stands on the floor below at x 2. The first landing is therefore at 1.5, not
                    // at the door's height.
                    s.Floor(-3f, -0.5f, y: 1.5f);
                    s.Floor(-3f, 3f);
                    s.Door(2f);
                    s.Prisoner(-2f, 2.8f).HangFrom(-2f, 5f);
                },
                1.5f
            },
            {
                "a wall closes the door's side: the other way, off and down to the door",
                s =>
                {
                    s.Floor(-1f, 1.5f, y: 2.6f);
                    // Stands on the upper floor, between the prisoner at 0 and the door at 2.5.
                    // The direct way is shut, so the prisoner has to leave by the left end at -1.
                    s.Wall(1.3f, bottom: 2.6f, top: 3.6f);
                    s.Floor(-3f, 3f);
                    s.Door(2.5f);
                    s.Prisoner(0f, 3.9f).HangFrom(0f, 6f);
                },
                2.6f
            },
            {
                "dropped on a steep ramp: lands on it and walks down it to the door",
                s =>
                {
                    s.Floor(-0.5f, 3f);
                    s.Slope(-3f, -0.5f, 1.9f, 0f);
                    s.Door(2f);
                    s.Prisoner(-2.3f, 2.8f).HangFrom(-2.3f, 5f);
                },
                1.05f
            },
            {
                "dropped on a slide: slides down to the floor below and walks on",
                s =>
                {
                    s.Floor(-1f, 3f);
                    // The expected height is 0, the floor's, and not one on the slope: gliding
                    // down must not count as walking, so the first Move comes only at the bottom.
                    s.Slope(-3.5f, -1f, 2.2f, 0.3f, glide: true);
                    s.Door(2f);
                    s.Prisoner(-2.8f, 3.2f).HangFrom(-2.8f, 5.5f);
                },
                0f
            },
        };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_cut_down_prisoner_walks_the_floors_to_the_door_and_completes_the_stage(string why, Action<StageKit> build, float landsAt)
    {
        using var stage = new KitStage(build);
        var prisoner = stage.Root.GetInChildren<Provider>()!;
        float? landing = null;
        // Keeps the height of the first Move only. Other statuses leave it null, and once it is
        // set later moves do not change it: a prisoner who starts walking at 1.5 and walks on at 0
        // still reports 1.5. If it never walks, the null fails the check below.
        using var _ = prisoner.OnActionStatusObservable.Subscribe(a =>
            landing ??= a == ActionStatus.Move ? prisoner.Owner.Position.Y : null
        );
        stage.Run.StepSeconds(0.5f);
        // With zero seconds PlayFor takes no step and just returns the status, so this shows that
        // hanging for half a second ends nothing.
        Assert.Equal(GameStatus.Play, stage.PlayFor(0f));
        stage.CutAll();
        Assert.True(stage.PlayFor(20f) == GameStatus.Complete, why);

        // The feet are on the floor where it first lands.
        Assert.True(landing is { } y && MathF.Abs(y - landsAt) < 0.15f, $"{why}: landed at {landing}");
        Assert.Equal(ActionStatus.Goal, prisoner.GetActionStatus);
        var door = stage.Root.FindChild("Door")!.Get<AnimationController>()!;
        Assert.True(door.Enabled);
        // The stage completes before the door has finished opening; a normalized time of 1 means
        // the animation has played through once.
        stage.Run.StepSeconds(1f);
        var open = door.GetCurrentStateInfo();
        Assert.True(open.IsName("Open") && open.NormalizedTime >= 1f, $"door at {open.Name} {open.NormalizedTime}");
        stage.Run.AssertNoFaults();
    }

    /// <summary>
    /// The action receives the x at which the weight will fall. The last value is the attribute
    /// expected in the hit, null for none.
    /// </summary>
    public static TheoryData<string, Action<StageKit, float>, Attr?> Deadly =>
        new()
        {
            { "out of the diorama", (s, x) => s.Floor(-3f, -2f), null },
            { "fire", (s, x) => s.Fire(x), Attr.Burn },
            { "spikes", (s, x) => s.Spikes(x), Attr.Dead },
        };

    [Theory]
    [MemberData(nameof(Deadly))]
    public void What_falls_into_a_deadly_piece_is_hit_to_death_with_what_the_piece_is_made_of(
        string why,
        Action<StageKit, float> piece,
        Attr? made
    )
    {
        const float x = 1f;
        using var stage = new KitStage(s =>
        {
            piece(s, x);
            // Hits sits on the weight's own object, where it records what the piece deals out.
            s.Weight(x, 2.5f).HangFrom(x, 4f).Object.Add<Hits>();
        });
        stage.CutAll();
        // No prisoner is placed, so the test steps for a fixed time instead of waiting for the
        // status to change.
        stage.Run.StepSeconds(4f);

        var hits = stage.Root.GetInChildren<Hits>()!.Received;
        Assert.True(hits.Count > 0, why);
        // Only the first hit is judged; the weight may be hit again while it stays in the piece.
        Assert.Equal(DamageType.Death, hits[0].Type);
        Assert.Equal(made is { } attr ? AttrUtil.Get([attr]) : 0, hits[0].Attr);
        stage.Run.AssertNoFaults();
    }

    /// <summary>
    /// The last value is the damage type that the prisoner's own Damager ends up with. It differs
    /// from the Death type of the hits checked above: fire gives Burn, while spikes and the fall
    /// give Contact.
    /// </summary>
    public static TheoryData<string, Action<StageKit>, DamageType> Deaths =>
        new()
        {
            {
                "cut down into the fire",
                s =>
                {
                    s.Floor(-3f, 3f);
                    s.Fire(0f);
                    s.Prisoner(0f, 2f).HangFrom(0f, 4.5f);
                },
                DamageType.Burn
            },
            {
                "cut down onto the spikes",
                s =>
                {
                    s.Floor(-3f, 3f);
                    s.Spikes(0f, 1.2f);
                    s.Prisoner(0f, 2f).HangFrom(0f, 4.5f);
                },
                DamageType.Contact
            },
            {
                "no door: along the floor, off its end and out of the diorama",
                s =>
                {
                    s.Floor(-3f, 0f);
                    s.Prisoner(-1f, 2f).HangFrom(-1f, 4.5f);
                },
                DamageType.Contact
            },
        };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_prisoner_dies_by_what_kills_it_and_the_attempt_is_lost(string why, Action<StageKit> build, DamageType cause)
    {
        // The prisoner takes hits as the damage rules have it.
        using var stage = new KitStage(s =>
        {
            // The row builds first, since there is no provider to equip before that. The search
            // includes inactive objects, and a provider that already has a Damager keeps it.
            build(s);
            foreach (var prov in s.Root.GetAllInChildren<Provider>(includeInactive: true))
                if (prov.Owner.Get<Damager>() is null)
                    prov.Owner.Add<Damager>();
        });
        stage.Run.StepSeconds(0.5f);
        stage.CutAll();
        Assert.True(stage.PlayFor(20f) == GameStatus.GameOver, why);
        var prisoner = stage.Root.GetInChildren<Provider>()!;
        Assert.Equal(Status.Dead, prisoner.GetStatus);
        Assert.Equal(cause, prisoner.Owner.Get<Damager>()!._DamageType);
        stage.Run.AssertNoFaults();
    }

    /// <summary>Keeps the hits something receives.</summary>
    private sealed class Hits : Kestro.Engine.Component, IHit
    {
        public List<HitParam> Received { get; } = [];

        /// <summary>
        /// Appends in order of arrival, so the first entry is the first hit.
        /// </summary>
        public void OnHit(HitParam param) => Received.Add(param);
    }
}
