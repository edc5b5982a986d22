/*
 * Exercises the visual effects: particle systems, trails, text drawn to a texture and images saved
 * as PNG. Each test creates its component in a fresh run, steps it by frames of 1/60 s and checks
 * counts, ages or positions. The particle tests set the emission rate, lifetime or speed
 * themselves where the expected numbers depend on them.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using R3;

namespace Kestro.Engine.Tests.Drawing;

public sealed class EffectsTests
{
    /// <summary>
    /// Builds a new run for each call, so that the seed is the only thing that differs between two
    /// results. With a rate of 0 the ten particles come from the burst alone, and their positions
    /// are copied out before the run is disposed.
    /// </summary>
    private static List<Vector3> Burst(int seed)
    {
        using var run = new TestRun(seed);
        var system = run.Create("Spray")
            .Add<ParticleSystem>(p =>
            {
                p.Rate = 0;
                p.Bursts.Add(new ParticleBurst(0, 10));
            });
        run.Step(5);
        return [.. system.Particles.ToArray().Select(p => p.Position)];
    }

    [Fact]
    public void Particles_repeat_with_the_seed_and_differ_without_it()
    {
        Assert.Equal(10, Burst(3).Count);
        Assert.Equal(Burst(3), Burst(3));
        Assert.NotEqual(Burst(3), Burst(4));
    }

    [Fact]
    public void A_burst_falls_dies_and_reports_finished_once()
    {
        using var run = new TestRun();
        var system = run.Create("Spray")
            .Add<ParticleSystem>(p =>
            {
                p.Rate = 0;
                p.Duration = 0.1f;
                // Equal limits take the chance out: the particles die together, and with no speed
                // of their own only gravity can move them down.
                p.MinLifetime = p.MaxLifetime = 0.5f;
                p.MinSpeed = p.MaxSpeed = 0;
                p.Bursts.Add(new ParticleBurst(0, 4));
            });
        var finished = 0;
        system.Finished.Subscribe(_ => finished++);
        // Ten frames are about 0.17 s, past the emission time of 0.1 but within the lifetime of
        // 0.5, so the system lives on through its particles.
        run.Step(10);
        Assert.Equal(4, system.ParticleCount);
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Position.Y < 0));
        Assert.True(system.IsAlive());
        run.StepSeconds(0.5f);
        Assert.False(system.IsAlive());
        // Another second gives a repeated Finished the chance to show.
        run.StepSeconds(1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_looping_system_keeps_emitting_until_stopped()
    {
        using var run = new TestRun();
        var system = run.Create("Rain")
            .Add<ParticleSystem>(p =>
            {
                p.Looping = true;
                p.Duration = 0.5f;
                p.Rate = 60;
            });
        run.StepSeconds(2f);
        Assert.True(system.IsEmitting);
        // 120 particles were emitted in two seconds, but the older ones have died: the count
        // levels off near rate times lifetime.
        Assert.InRange(system.ParticleCount, 30, 70);
        system.Stop();
        // Stop ends the emission only, so the living particles need this time to die out.
        run.StepSeconds(1.5f);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void A_trail_lays_points_as_it_moves_forgets_them_as_they_age_and_clears()
    {
        using var run = new TestRun();
        var o = run.Create("Finger");
        var trail = o.Add<TrailRenderer>(t => t.Lifetime = 0.2f);
        for (var i = 0; i < 6; i++)
        {
            o.Position = new Vector3(i * 0.1f, 0, 0);
            run.Step();
        }
        // Six frames are 0.1 s, half the lifetime, so no point has aged away. Index 0 is the
        // oldest.
        Assert.Equal(6, trail.PointCount);
        Assert.True(trail.Age(0) > trail.Age(5));
        run.StepSeconds(0.3f);
        // The point at the object's present place remains when the others have expired.
        Assert.Equal(1, trail.PointCount);
        o.Position = new Vector3(2, 0, 0);
        // Cleared after the jump, so that no stretch is drawn from the old place to the new one.
        trail.Clear();
        run.Step();
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(2, 0, 0), trail.Point(0));
    }

    [Fact]
    public void Trail_of_a_slow_mover_bends_with_its_path()
    {
        using var run = new TestRun();
        var o = run.Create("Slow");
        var trail = o.Add<TrailRenderer>(t =>
        {
            t.Lifetime = 10f;
            t.MinVertexDistance = 0.05f;
        });
        // A quarter circle at a hundredth of a unit a frame, well under the distance between points.
        for (var i = 0; i <= 60; i++)
        {
            var a = i / 60f * MathF.PI / 2;
            o.Position = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.4f;
            run.Step();
        }
        // The arc is 0.4 * pi / 2, about 0.63 long, and at 0.05 between points that makes around
        // 12.
        Assert.InRange(trail.PointCount, 10, 14);
        Assert.Equal(o.Position, trail.Point(trail.PointCount - 1));
        var middle = trail.Point(trail.PointCount / 2);
        // The middle point lies on the circle of radius 0.4. A trail that cut straight across
        // would pass at about 0.28.
        Assert.InRange(middle.Length(), 0.39f, 0.41f);
    }

    [Fact]
    public void World_text_rasterises_once_per_change_and_png_round_trips()
    {
        using var run = new TestRun();
        var text = run.Create("Label").Add<WorldText>(t => t.Text = "Hello");
        text.Refresh();
        var version = text.Texture.Version;
        text.Refresh();
        Assert.Equal(version, text.Texture.Version);
        text.Text = "Hello!";
        text.Refresh();
        Assert.NotEqual(version, text.Texture.Version);

        // Unequal sides would reveal swapped dimensions, and the partial alpha shows that
        // transparency survives the trip.
        var image = TextureImages.Draw("dot", 4, 2, c => c.Clear(new SkiaSharp.SKColor(10, 20, 30, 128)));
        var back = TextureImages.FromPng("dot", TextureImages.ToPng(image));
        Assert.Equal((4, 2), (back.Width, back.Height));
        Assert.Equal(image.Pixels, back.Pixels);
    }
}
