/*
 * Checks the components on a rope's load that react when the rope is cut. Scene hangs a load above
 * a slab and adds a gate collider and a spare receiver. A named Case sets up one reaction in
 * Place, the shared theory steps, cuts the rope and confirms that the load was notified, and
 * AfterCut looks at the effect. A separate test covers a load on two ropes, where the layer change
 * has to wait for the second cut.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Rope;

namespace KestroGame.Tests.Game.Rope.Accessories;

public sealed class CutReactionTests
{
    private static readonly Vector3 Top = new(0f, 3f, 0f);
    private const int LoadLayer = 9;

    /// <summary>A load on a rope above a slab, with a gate collider beside it and a spare receiver.</summary>
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            // Like a character, the load neither stands on nor is pushed by rope, its own cut piece included.
            Stage.Run.Runtime.Physics.Layers.SetCollide(LoadLayer, RopeStage.RopeLayer, false);
            Load = Stage.Load(Top);
            Load.Layer = LoadLayer;
            // The piece falls away, so that only the load's own colliders meet the slab.
            Load.Add<RopeCutAttr>(a => a.Attr = RopeCutAttr.AttrType.Detach);
            // The rope needs the load to exist already, since it is handed over as the object at
            // its end.
            Rope = Stage.Hang(Top, Load);
            Slab = Stage.Run.Create("Slab");
            // Centred at 0.75 and 0.5 thick, so its top is at height 1, below the load that starts
            // at 1.8.
            Slab.Position = new Vector3(0f, 0.75f, 0f);
            Slab.Add<BoxShape>(b => b.Size = new Vector3(3f, 0.5f, 2f));
            Gate = Stage.Run.Create("Gate").Add<BoxShape>(b => b.Size = Vector3.One);
            // Well to the side: the gate spans x from 2.5 to 3.5 and the slab ends at 1.5, so the
            // load meets neither the gate nor its changes.
            Gate.Owner.Position = new Vector3(3f, 0f, 0f);
            Other = Stage.Run.Create("Other");
            Other.Add<RopeStage.Receiver>();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, which already uses the stage.
        /// </summary>
        public RopeStage Stage { get; } = new();
        public SceneObject Load { get; }
        public KestroGame.App.Game.Rope.Rope Rope { get; }
        public SceneObject Slab { get; }
        public Shape Gate { get; }
        public SceneObject Other { get; }

        /// <summary>
        /// Marks the link and runs the one step that performs the cut, so callers see the state
        /// right after the notice.
        /// </summary>
        public void Cut(int link = 2)
        {
            RopeStage.Links(Rope)[link].OnHit(new HitParam());
            Stage.Run.Step();
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Place runs before the first step, while nothing is cut; AfterCut runs directly after the
    /// step of the cut.
    /// </summary>
    private sealed record Case(Action<Scene> Place, Action<Scene> AfterCut);

    /// <summary>
    /// Keyed by name because the theory passes just the string and looks the delegates up again.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["collider off after its delay, even when the reaction is gone"] = new(
            s =>
                s.Load.Add<CutRopeDisableCollider>(c =>
                {
                    c._Collider = s.Gate;
                    c._DelaySec = 0.5f;
                }),
            s =>
            {
                // The reaction is destroyed after the cut but before its delay ends, so the switch
                // must not depend on that component staying alive.
                Runtime.Current.Destroy(s.Load.Get<CutRopeDisableCollider>());
                // Checks on both sides of the 0.5 s delay: still on at 0.4 s, off at 0.55 s.
                s.Stage.Run.StepSeconds(0.4f);
                Assert.True(s.Gate.Enabled);
                s.Stage.Run.StepSeconds(0.15f);
                Assert.False(s.Gate.Enabled);
            }
        ),
        ["collider on after its delay"] = new(
            s =>
            {
                // Starts switched off, so that finding it on later can be put down to the
                // reaction.
                s.Gate.Enabled = false;
                s.Load.Add<CutRopeEnableCollider>(c =>
                {
                    c._Collider = s.Gate;
                    c._DelaySec = 0.5f;
                });
            },
            s =>
            {
                s.Stage.Run.StepSeconds(0.4f);
                Assert.False(s.Gate.Enabled);
                s.Stage.Run.StepSeconds(0.15f);
                Assert.True(s.Gate.Enabled);
            }
        ),
        ["a group of colliders passes through another"] = new(
            s =>
                s.Load.Add<CutRopeDisableColliderGroup>(c =>
                {
                    c._Object0 = s.Load;
                    c._Object1 = s.Slab;
                }),
            FallsThroughSlab
        ),
        ["two colliders pass through each other"] = new(
            s =>
                s.Load.Add<CutRopeIgnoreCollider>(c =>
                {
                    c._Collider0 = s.Load.Get<BoxShape>();
                    c._Collider1 = s.Slab.Get<BoxShape>();
                }),
            FallsThroughSlab
        ),
        ["without a reaction the load lands on the slab"] = new(
            _ => { },
            s =>
            {
                s.Stage.Run.StepSeconds(1f);
                // The slab's top is at 1 and the box is 0.2 high, so its centre rests at 1.1. This
                // shows that the slab does stop the load when no reaction interferes.
                Assert.InRange(s.Load.Position.Y, 1.05f, 1.15f);
            }
        ),
        ["the layer of the whole load changes once no rope holds it"] = new(
            s =>
            {
                // A child without a layer of its own choosing shows that the change reaches the
                // whole hierarchy and not just the load.
                s.Stage.Run.Create("Badge").SetParent(s.Load);
                s.Load.Add<CutRopeLayer>(c => c._Layer = 12);
            },
            s => Assert.Equal([12, 12], [s.Load.Layer, s.Load.Children[0].Layer])
        ),
        ["a relay passes the notice to its target's receiver"] = new(
            s => s.Load.Add<CutRopeRelay>(c => c._Target = s.Other),
            s => Assert.Equal(1, s.Other.Get<RopeStage.Receiver>()!.Notified)
        ),
        ["a relay that reaches itself again passes nothing round and round"] = new(
            s =>
            {
                var loop = s.Stage.Run.Create("Loop");
                // This relay targets the object it sits on. If it passed the notice on without
                // limit, the cut would never return and the check below would not be reached.
                loop.Add<CutRopeRelay>(c => c._Target = loop);
                s.Load.Add<CutRopeRelay>(c => c._Target = loop);
            },
            s => Assert.Equal(1, s.Load.Get<RopeStage.Receiver>()!.Notified)
        ),
        ["a wake-up nudges its body downwards"] = new(
            s =>
            {
                var sleeper = s.Stage.Run.Create("Sleeper");
                sleeper.Position = new Vector3(-3f, 3f, 0f);
                // Without gravity, a downward velocity can come only from the nudge.
                sleeper.Add<RigidBody>(b => b.UseGravity = false);
                s.Load.Add<CutRopeWakeUp>(c => c._Rigid = sleeper.Get<RigidBody>());
            },
            s =>
            {
                // One more step lets the push show up in the body's velocity.
                s.Stage.Run.Step();
                Assert.True(Rigid(s, "Sleeper").Velocity.Y < 0f, $"velocity {Rigid(s, "Sleeper").Velocity}");
            }
        ),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_cut_sets_off_the_reaction_on_its_end_object(string name)
    {
        using var scene = new Scene();
        Cases[name].Place(scene);
        // Lets the rope build its links and the added reaction start before the cut.
        scene.Stage.Run.Step(2);
        scene.Cut();
        Assert.Equal(1, scene.Load.Get<RopeStage.Receiver>()!.Notified);
        Cases[name].AfterCut(scene);
    }

    [Fact]
    public void A_layer_change_waits_for_the_last_of_two_ropes()
    {
        using var scene = new Scene();
        var badge = scene.Stage.Run.Create("Badge");
        badge.SetParent(scene.Load);
        scene.Load.Add<CutRopeLayer>(c => c._Layer = 12);
        var second = scene.Stage.Hang(Top + new Vector3(0.01f, 0f, 0f), scene.Load);
        scene.Stage.Run.Step(2);

        scene.Cut();
        // The second rope still holds the load, so the first notice arrives but the layer stays at
        // 9.
        Assert.Equal(LoadLayer, scene.Load.Layer);
        RopeStage.Links(second)[1].OnHit(new HitParam());
        scene.Stage.Run.Step();
        Assert.Equal(2, scene.Load.Get<RopeStage.Receiver>()!.Notified);
        // The second cut brings the second notice and leaves no rope, and now the load and its
        // child both change.
        Assert.Equal(12, scene.Load.Layer);
        Assert.Equal(12, badge.Layer);
    }

    private static void FallsThroughSlab(Scene s)
    {
        s.Stage.Run.StepSeconds(1f);
        // The slab's underside is at 0.5. A centre below 0.3 puts the top of the box below 0.4, so
        // it has passed right through and is not stuck inside.
        Assert.True(s.Load.Position.Y < 0.3f, $"load stopped at {s.Load.Position}");
    }

    /// <summary>
    /// Searches root objects only and throws unless exactly one has the name.
    /// </summary>
    private static RigidBody Rigid(Scene s, string name) => s.Stage.Run.Scene.Roots.Single(r => r.Name == name).Get<RigidBody>()!;
}
