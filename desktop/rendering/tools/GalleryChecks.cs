/*
 * Renders the gallery run in one offscreen window and judges it by sampled pixels, so a drawing
 * fault shows up as a failed check with the measured values beside it. Run steps and draws 90
 * frames, copies the last one into a Picture, passes it to CheckCells, then draws the same run
 * wider to test the letterbox. Expected positions and colours come from GalleryScene and
 * GalleryCanvas, which ties the checks to the scene's layout. Picture counts y upwards from the
 * bottom, while RenderTexture.GetPixel counts rows down from the top.
 */
using System.Numerics;
using Kestro.Desktop.Demo;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Platform;

namespace Kestro.Snapshot;

/// <summary>
/// Draws the gallery offscreen and reads its pixels back: each drawing path must put the colours it claims where
/// it claims them. Prints one line per check and returns the number of failures.
/// </summary>
internal static class GalleryChecks
{
    private const int Width = 640;
    private const int Height = 1136;
    private const int WideWidth = 900;
    /// <summary>
    /// Expected colour of the letterbox bars, compared with Near's default tolerance; it has to
    /// follow the renderer's bar colour.
    /// </summary>
    private static readonly Color Bars = new(0.07f, 0.07f, 0.08f);

    public static int Run()
    {
        var failures = 0;
        // Captures the failure count, so CheckCells can report through the same delegate; a failed
        // check does not stop the later ones.
        void Check(string name, bool ok, string detail)
        {
            Console.WriteLine($"{(ok ? "ok  " : "FAIL")}  {name}  {detail}");
            if (!ok)
                failures++;
        }
        Kestro.Desktop.Rendering.Snapshot.WithWindow(
            WideWidth,
            Height,
            (gl, renderer) =>
            {
                using var run = Kestro.Desktop.Rendering.Snapshot.NewRun(DemoScene.Register(new ContentCatalog()), GalleryScene.Name);
                var bytes = 0L;
                for (var i = 0; i < 90; i++)
                {
                    run.Step(GameTime.FixedStep);
                    // Taken after Step, so only Draw is measured, and only on this thread. The
                    // first 60 frames are left out as warm-up; the largest of the last 30 is kept,
                    // so a single allocating frame fails the check.
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    renderer.Draw(run, Width, Height);
                    if (i >= 60)
                        bytes = Math.Max(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
                }
                // Copied before the wider draw below, because the letterbox check compares the two
                // frames.
                var picture = new Picture(renderer.ReadPixels(Width, Height), Width, Height);
                using (run.Enter())
                    CheckCells(run, picture, Check);
                Check("steady draw allocates nothing", bytes == 0, $"{bytes} bytes");

                // The same run in a wider window: bars left and right, the picture unchanged between them.
                renderer.Draw(run, WideWidth, Height);
                var wide = new Picture(renderer.ReadPixels(WideWidth, Height), WideWidth, Height);
                // The bars are (900 - 640) / 2 = 130 px wide, so x = 20 and x = 880 both fall well
                // inside them.
                var left = wide.At(20, Height / 2);
                var right = wide.At(WideWidth - 20, Height / 2);
                Check("letterbox bars", Near(left, Bars) && Near(right, Bars), $"left {left} right {right}");
                var (cx, cy) = GalleryScene.ToPixels(GalleryScene.CellCentre(7));
                // Shifts the gallery's x past the left bar: a point at x = 320 in the narrow
                // picture is expected at 450 here. The height is unchanged, so y needs no shift.
                var inner = wide.At((WideWidth - Width) / 2 + (int)cx, (int)cy);
                var was = picture.At((int)cx, (int)cy);
                Check("letterbox keeps the picture", Near(inner, was, 0.04f), $"{inner} against {was}");
            }
        );
        return failures;
    }

    private static void CheckCells(Runtime run, Picture p, Action<string, bool, string> check)
    {
        (int X, int Y) Px(Vector3 world, Vector3 offset = default)
        {
            var (x, y) = GalleryScene.ToPixels(world + offset);
            return ((int)x, (int)y);
        }
        // A missing object ends in a null reference exception, not in a failed check, so these
        // names must match the scene's.
        Vector3 Pos(string name) => run.Scenes.FindObject(name)!.Position;

        // Sprites: the hole shows the backdrop, the ring its colour; turned 60 degrees it is half as wide.
        var facing = GalleryScene.CellCentre(0);
        var hole = p.At(Px(facing));
        var ring = p.At(Px(facing, new Vector3(0.45f, 0, 0)));
        check(
            "sprite alpha",
            Near(hole, GalleryScene.BackdropColor(0)) && Near(ring, GalleryScene.SpriteColor),
            $"hole {hole} ring {ring}"
        );
        var wide = p.CountRow(Px(facing).Y, GalleryScene.CellPixels(0), GalleryScene.SpriteColor);
        var narrow = p.CountRow(Px(GalleryScene.CellCentre(1)).Y, GalleryScene.CellPixels(1), GalleryScene.SpriteColor);
        check("sprite facing the camera", wide is > 75 and < 100, $"{wide} px wide");
        // The cosine of 60 degrees is 0.5, and the band allows a tenth either way: a facing width
        // of 80 px accepts roughly 33 to 47.
        check("sprite turned away", narrow > wide * 0.4f && narrow < wide * 0.6f, $"{narrow} px wide against {wide}");

        check(
            "particles",
            p.Count(GalleryScene.CellPixels(2), GalleryScene.ParticleColor, 0.15f) > 100,
            Counted(p, 2, GalleryScene.ParticleColor)
        );
        check("trail", p.Count(GalleryScene.CellPixels(3), GalleryScene.TrailColor, 0.12f) > 300, Counted(p, 3, GalleryScene.TrailColor));
        check(
            "world text",
            p.Count(GalleryScene.CellPixels(4), GalleryScene.TextColor, 0.12f) > 300,
            Counted(p, 4, GalleryScene.TextColor)
        );

        // The render texture: read back with its top row first, and shown the right way up on the canvas.
        var texture = (RenderTexture)run.Scenes.FindObject("TextureCamera")!.Get<Camera>()!.Target!;
        var middle = texture.GetPixel(64, 70);
        var corner = texture.GetPixel(3, 3);
        var (topRed, bottomRed) = (CountRed(texture, 0, 64), CountRed(texture, 64, 128));
        check(
            "render texture read back",
            texture.ReadBackCount > 0 && Near(middle, GalleryScene.TextureSubject) && Near(corner, GalleryScene.TextureClear),
            $"{texture.ReadBackCount} reads, middle {middle} corner {corner}"
        );
        check("render texture upright", topRed > 50 && bottomRed == 0, $"red pixels top {topRed} bottom {bottomRed}");
        var shown = GalleryCanvas.TextureCell();
        // The canvas counts y from the bottom, so 0.45 of the height is the counterpart of texture
        // row 70 above: 128 * (1 - 0.45) is about 70.
        var shownMiddle = p.At((int)(shown.X + shown.Width / 2), (int)(shown.Y + shown.Height * 0.45f));
        // The upper half has the larger y. Demanding no marker pixels at all in the lower half is
        // what catches a flipped quad.
        var shownTop = p.Count(shown with { Y = shown.Y + shown.Height / 2, Height = shown.Height / 2 }, GalleryScene.Marker, 0.12f);
        var shownBottom = p.Count(shown with { Height = shown.Height / 2 }, GalleryScene.Marker, 0.12f);
        check(
            "render texture on a canvas quad",
            Near(shownMiddle, GalleryScene.TextureSubject) && shownTop > 50 && shownBottom == 0,
            $"middle {shownMiddle}, red top {shownTop} bottom {shownBottom}"
        );

        var (quad, clip) = GalleryCanvas.ClipCell();
        var kept = p.At((int)(clip.X + clip.Width / 2), (int)(clip.Y + clip.Height / 2));
        // Three quarters along the quad the clip must have removed it, so the cell's backdrop is
        // expected there.
        var cut = p.At((int)(quad.X + quad.Width * 0.75f), (int)(quad.Y + quad.Height / 2));
        check(
            "canvas clip",
            Near(kept, GalleryCanvas.ClipColor) && Near(cut, GalleryScene.BackdropColor(6)),
            $"inside {kept} outside {cut}"
        );

        var burnt = GalleryScene.CellCentre(7);
        var (charred, whole) = (p.At(Px(burnt)), p.At(Px(burnt, new Vector3(0.62f, 0.6f, 0))));
        check("burnt shader", Luma(charred) < 0.2f && Luma(whole) > 0.45f, $"centre {charred} corner {whole}");

        var overlap = p.At(Px(GalleryScene.CellCentre(8)));
        // Blending depends on draw order, so the test asks which channel leads instead of an exact
        // colour: with red at 0.5, blue must stay below 0.35.
        check("transparent sort", overlap.R > overlap.B + 0.15f, $"overlap {overlap}");

        var (seen, unseen) = (p.At(Px(Pos("Shown"))), p.At(Px(Pos("Hidden"))));
        check(
            "culling mask",
            Near(seen, GalleryScene.Shown) && Near(unseen, GalleryScene.BackdropColor(9)),
            $"shown {seen} hidden {unseen}"
        );

        var vp = run.Scenes.FindObject("ViewportCamera")!.Get<Camera>()!.Viewport;
        // The viewport holds fractions of the picture, origin in X and Y, size in Z and W. An X of
        // 0.5 gives vx = 320, so the corner sample is at 324 and the outside one at 312.
        var (vx, vy, vw, vh) = (vp.X * Width, vp.Y * Height, vp.Z * Width, vp.W * Height);
        var (vMiddle, vCorner, vOutside) = (
            p.At((int)(vx + vw / 2), (int)(vy + vh / 2)),
            p.At((int)vx + 4, (int)vy + 4),
            p.At((int)vx - 8, (int)(vy + vh / 2))
        );
        check(
            "second camera in its viewport",
            Near(vMiddle, GalleryScene.ViewportSubject)
                && Near(vCorner, GalleryScene.ViewportClear)
                && Near(vOutside, GalleryScene.BackdropColor(10)),
            $"middle {vMiddle} corner {vCorner} outside {vOutside}"
        );

        // Where the sun's ray through the ball meets the wall, against the same distance the other way.
        var ball = Pos("ShadowBall");
        var wallZ = Pos("ShadowWall").Z;
        var d = GalleryScene.SunDirection;
        // Stretches the sun direction until its z reaches the wall, which needs a direction with a
        // non-zero z.
        var onWall = ball + d * ((wallZ - ball.Z) / d.Z);
        // Goes 0.8 of the sideways shift in the opposite direction: a shift of (1, -2) gives
        // (-0.8, 1.6) from the ball. The z is put on the wall in the next line.
        var away = ball - (onWall - ball) with { Z = 0 } * 0.8f;
        var (dark, lit) = (p.At(Px(onWall)), p.At(Px(away with { Z = wallZ })));
        check("sun shadow", Luma(dark) < Luma(lit) * 0.8f, $"shadow {dark} lit {lit}");
    }

    /// <summary>
    /// Always counts at 0.15, so the printed number can exceed the one tested at 0.12.
    /// </summary>
    private static string Counted(Picture p, int cell, Color c) => $"{p.Count(GalleryScene.CellPixels(cell), c, 0.15f)} px";

    /// <summary>
    /// Rows run from the top and toRow is exclusive, so 0 to 64 and 64 to 128 share no row.
    /// </summary>
    private static int CountRed(Texture t, int fromRow, int toRow)
    {
        var n = 0;
        for (var y = fromRow; y < toRow; y++)
        for (var x = 0; x < t.Width; x++)
            if (Near(t.GetPixel(x, y), GalleryScene.Marker, 0.12f))
                n++;
        return n;
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1; they are applied to the stored values without
    /// linearising.
    /// </summary>
    private static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>
    /// Each channel must agree by itself and alpha is not compared; 0.06 is about 15 steps of 255.
    /// </summary>
    private static bool Near(Color a, Color b, float tolerance = 0.06f) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    /// <summary>RGBA read back top row first, looked up in logical pixels from the bottom-left.</summary>
    private sealed class Picture(byte[] rgba, int width, int height)
    {
        public Color At((int X, int Y) at) => At(at.X, at.Y);

        public Color At(int x, int y)
        {
            // Flips y into the top-first rows: with a height of 1136, y = 0 reads row 1135. Points
            // outside are clamped to the nearest edge pixel instead of throwing.
            var i = ((height - 1 - Math.Clamp(y, 0, height - 1)) * width + Math.Clamp(x, 0, width - 1)) * 4;
            return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f);
        }

        /// <summary>
        /// Edges are truncated and the far ones excluded: x from 10.5 to 30.5 covers 10 to 29. Keep
        /// the area inside the picture, since At would count edge pixels repeatedly.
        /// </summary>
        public int Count(System.Drawing.RectangleF area, Color c, float tolerance)
        {
            var n = 0;
            for (var y = (int)area.Top; y < (int)area.Bottom; y++)
            for (var x = (int)area.Left; x < (int)area.Right; x++)
                if (Near(At(x, y), c, tolerance))
                    n++;
            return n;
        }

        public int CountRow(int y, System.Drawing.RectangleF area, Color c)
        {
            var n = 0;
            for (var x = (int)area.Left; x < (int)area.Right; x++)
                if (Near(At(x, y), c, 0.1f))
                    n++;
            return n;
        }
    }
}
