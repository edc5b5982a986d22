/*
 * Checks that a camera's lens shift moves projected points and picking rays together.
 */
using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Tests.Drawing;

public sealed class CameraTests
{
    [Fact]
    public void A_lens_shift_slides_the_picture_and_rays_and_keeps_lines_level()
    {
        using var run = new TestRun();
        // The viewport covers the screen's height from 0.5 to 1, so its centre lies at 0.75.
        var camera = run.Create("Camera").Add<Camera>(c => c.Viewport = new Vector4(0, 0.5f, 1, 0.5f));
        camera.Owner.Position = new Vector3(0, 2, -10);
        var (w, h) = ((float)run.Runtime.ScreenWidth, (float)run.Runtime.ScreenHeight);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 2, 0));
        Assert.Equal(new Vector2(0.5f * w, 0.75f * h), new Vector2(centre.X, centre.Y));

        // The shift is a fraction of the viewport: X goes from 0.5 to 0.25, and Y from 0.5 to 0.6
        // of a viewport half as high as the screen, so 0.5 + 0.6 * 0.5 = 0.8.
        camera.LensShift = new Vector2(-0.25f, 0.1f);
        var shifted = camera.WorldToScreenPoint(new Vector3(0, 2, 0));
        Assert.Equal(0.25f * w, shifted.X, 2);
        Assert.Equal((0.5f + 0.6f * 0.5f) * h, shifted.Y, 2);
        // A level line stays level on the screen, and a ray through a point comes back to it.
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(-3, 0, 0)).Y, camera.WorldToScreenPoint(new Vector3(4, 0, 0)).Y, 3);
        var ray = camera.ScreenPointToRay(new Vector2(shifted.X, shifted.Y));
        // The ray is followed for exactly the distance to the point, so it ends there only if its
        // direction is right.
        Assert.True(Vector3.Distance(ray.At(Vector3.Distance(ray.Origin, new Vector3(0, 2, 0))), new Vector3(0, 2, 0)) < 1e-3f);
    }
}
