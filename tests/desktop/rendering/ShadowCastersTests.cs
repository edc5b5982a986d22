using System.Numerics;
using Kestro.Desktop.Rendering;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Platform;
using Xunit;

namespace Kestro.Desktop.Tests.Rendering;

public class ShadowCastersTests
{
    private static readonly Matrix4x4 Sun = Matrix4x4.CreateScale(0.5f);

    /// <summary>A map fine enough that every caster is drawn from its own mesh.</summary>
    private const float Whole = float.PositiveInfinity;

    [Fact]
    public void Casters_that_stand_still_join_the_layer_once_and_leave_it_when_they_move()
    {
        Scene(
            (run, rock, swing) =>
            {
                var casters = new ShadowCasters();
                var candidates = Candidates(rock, swing);
                // The first frame has no layer yet: everything is drawn straight into the map.
                Assert.Equal(ShadowPlan.All, casters.Plan(candidates, Sun, Whole));
                Assert.Equal([rock, swing], Of(casters.Moving));

                // The swing moves every frame, the rock never: a layer is made once the rock has settled.
                var plans = new List<ShadowPlan>();
                for (var f = 0; f < ShadowCasters.SettleFrames + 5; f++)
                {
                    swing.Owner.LocalPosition += new Vector3(0.01f, 0, 0);
                    plans.Add(casters.Plan(candidates, Sun, Whole));
                }
                Assert.Equal(ShadowPlan.Layer, plans[ShadowCasters.SettleFrames - 1]);
                Assert.Equal(1, plans.Count(p => p == ShadowPlan.Layer));
                Assert.All(plans[ShadowCasters.SettleFrames..], p => Assert.Equal(ShadowPlan.Moving, p));
                Assert.Equal([rock], Of(casters.Still));
                Assert.Equal([swing], Of(casters.Moving));

                // Nothing moves: the map stands.
                Assert.Equal(ShadowPlan.Keep, casters.Plan(candidates, Sun, Whole));

                // The rock is pushed: it leaves the layer, which then holds nothing, so all is drawn straight.
                rock.Owner.LocalPosition += Vector3.UnitY;
                Assert.Equal(ShadowPlan.All, casters.Plan(candidates, Sun, Whole));
                Assert.Empty(Of(casters.Still));
                Assert.Equal([rock, swing], Of(casters.Moving));
                Assert.Empty(run.Faults);
            }
        );
    }

    [Fact]
    public void A_sun_that_moves_a_changed_mesh_a_new_or_a_removed_caster_each_draw_the_map_again()
    {
        Scene(
            (_, rock, swing) =>
            {
                var casters = new ShadowCasters();
                var both = Candidates(rock, swing);
                for (var f = 0; f <= ShadowCasters.SettleFrames; f++)
                {
                    swing.Owner.LocalPosition += new Vector3(0.01f, 0, 0);
                    casters.Plan(both, Sun, Whole);
                }
                Assert.Equal(ShadowPlan.Keep, casters.Plan(both, Sun, Whole));

                // Another sun's view makes the layer stale: all is drawn, and the layer made again after.
                Assert.Equal(ShadowPlan.All, casters.Plan(both, Matrix4x4.Identity, Whole));
                swing.Owner.LocalPosition += Vector3.UnitX;
                Assert.Equal(ShadowPlan.Layer, casters.Plan(both, Matrix4x4.Identity, Whole));
                Assert.Equal([rock], Of(casters.Still));

                // The rock's mesh changes in place: it is no longer what the layer holds.
                rock.Mesh = new MeshBuilder().Sphere(1f).Build("other");
                both = Candidates(rock, swing);
                Assert.Equal(ShadowPlan.All, casters.Plan(both, Matrix4x4.Identity, Whole));

                // A caster that goes is dropped from the map, one that comes is drawn.
                Assert.NotEqual(ShadowPlan.Keep, casters.Plan(Candidates(swing), Matrix4x4.Identity, Whole));
                Assert.Equal([swing], Of(casters.Moving));
                Assert.NotEqual(ShadowPlan.Keep, casters.Plan(both, Matrix4x4.Identity, Whole));
                Assert.Equal(2, casters.Still.Count + casters.Moving.Count);

                // One that no longer casts is gone from the map as well.
                rock.CastShadows = false;
                Assert.NotEqual(ShadowPlan.Keep, casters.Plan(both, Matrix4x4.Identity, Whole));
                Assert.Equal([swing], Of(casters.Still).Concat(Of(casters.Moving)));
            }
        );
    }

    private static List<(MeshRenderer, float, Mesh)> Candidates(params MeshRenderer[] renderers) =>
        [.. renderers.Select(r => (r, 0f, r.Mesh!))];

    private static MeshRenderer[] Of(List<(MeshRenderer Renderer, Mesh Mesh)> casters) => [.. casters.Select(c => c.Renderer)];

    private static void Scene(Action<Runtime, MeshRenderer, MeshRenderer> test)
    {
        var folder = Directory.CreateTempSubdirectory("kestro-shadow-").FullName;
        try
        {
            using var run = new Runtime(new RuntimePorts { DataFolder = folder, Settings = new MemorySettingsStore() });
            using var scope = run.Enter();
            var scene = run.Scenes.CreateEmpty("Shadows");
            MeshRenderer Caster(string name)
            {
                var r = scene.CreateRoot(name).Add<MeshRenderer>();
                r.Mesh = new MeshBuilder().RoundedBox(Vector3.One, 0.1f).Build(name);
                return r;
            }
            test(run, Caster("Rock"), Caster("Swing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
