/*
 * Checks that CatchUp.Steps still gets a render texture drawn when its camera is on for just the
 * first of several steps. The step callback switches the camera, and TargetCounter stands in for
 * the real drawer and adds up the textures it is asked to fill. One ordinary Draw follows the
 * batch, as it would for a picture, and the total must then be exactly one.
 */
using Kestro.Desktop.Host;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Platform;

namespace Kestro.Desktop.Tests;

public sealed class CatchUpTests
{
    /// <summary>Counts the render textures that a drawing of the run would fill.</summary>
    private sealed class TargetCounter : IFrameDrawer
    {
        public int Drawn { get; private set; }

        public void Draw(Runtime run, int drawableWidth, int drawableHeight) => DrawTargets(run);

        /// <summary>
        /// Adds to a running total, so a texture drawn twice shows up just as a missed one does.
        /// </summary>
        public void DrawTargets(Runtime run) => Drawn += run.Drawing.Cameras.Count(c => c.Target is not null);

        public bool PrepareNext(int drawableWidth, int drawableHeight) => false;

        public byte[] ReadPixels(int width, int height) => [];

        public void Dispose() { }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(WindowHost.MaxFramesAtOnce)]
    public void A_camera_that_draws_into_a_texture_for_one_step_is_drawn_however_many_steps_a_picture_waits_for(int due)
    {
        var folder = Directory.CreateTempSubdirectory("kestro-catchup-").FullName;
        try
        {
            // A method of its own, so that its run is disposed before the folder is deleted.
            Steps(due, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Steps(int due, string folder)
    {
        using var run = new Runtime(new RuntimePorts { DataFolder = folder, Settings = new MemorySettingsStore() });
        using var scope = run.Enter();
        var camera = run.Scenes.CreateEmpty("Studio").CreateRoot("Camera").Add<Camera>();
        camera.Target = new RenderTexture("portrait", 8, 8);
        camera.Enabled = false;
        var drawer = new TargetCounter();
        var steps = 0;

        // On for the first step of the batch only, as an off-screen portrait is.
        CatchUp.Steps(
            due,
            run,
            drawer,
            _ =>
            {
                // Set before the step, and it counts the steps too: for three due steps the camera
                // is on, off, off.
                camera.Enabled = steps++ == 0;
                run.Step(GameTime.FixedStep, null);
            },
            () => false
        );
        drawer.Draw(run, 1, 1);

        Assert.Equal(due, steps);
        // Zero would be a lost portrait, and two would be one drawn both in the batch and by the
        // Draw after it.
        Assert.Equal(1, drawer.Drawn);
        Assert.Empty(run.Faults);
    }
}
