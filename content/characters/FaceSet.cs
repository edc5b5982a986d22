/*
 * Builds five face meshes whose features follow the front of a spherical head. On makes one Head
 * for the given radius and centre and chains its calls: Eyes, Arcs or Crosses starts a new mesh,
 * Brows may add to it, and Smile, Oh, Grin or Wave adds the mouth and returns the mesh. That order
 * matters, because a chain without a starting call would draw into the previous face. Figure.Build
 * turns each result into a bone under the head, with Rest at the surface and the others at Hidden.
 */
using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>
/// The faces drawn on a round head: each a mesh of its own, and the clips show one by bringing it to the surface and
/// sinking the others into the head.
/// </summary>
internal static class FaceSet
{
    /// <summary>
    /// These names become the bone names under the head, and Figure.Build compares against Rest to
    /// choose the face that starts out visible.
    /// </summary>
    public const string Rest = "FaceCalm";
    public const string Worried = "FaceWorried";
    public const string Scared = "FaceScared";
    public const string Happy = "FaceHappy";
    public const string Dead = "FaceDead";

    public static readonly string[] All = [Rest, Worried, Scared, Happy, Dead];

    /// <summary>Where a face waits, inside the head.</summary>
    public static readonly Vector3 Hidden = new(0, 0, -0.14f);

    private static readonly Color Ink = Color.Hex("#2b2230");
    private static readonly Color Mouth = Color.Hex("#8a2f36");
    private static readonly Color Tongue = Color.Hex("#f07b87");

    /// <summary>The five faces on a head of <paramref name="radius"/> centred <paramref name="centre"/> above the bone.</summary>
    public static IEnumerable<(string, MeshBuilder)> On(float radius, float centre, float eyeScale = 1f)
    {
        // One Head serves all five faces. This is sound because each chain below opens with a call
        // that replaces the mesh, leaving those already yielded untouched.
        var head = new Head(radius, centre);
        yield return (Rest, head.Eyes(eyeScale).Brows(0f, 0f).Smile(0.035f));
        yield return (Worried, head.Eyes(eyeScale).Brows(22f, 0.01f).Oh(0.02f, 0.016f));
        yield return (Scared, head.Eyes(eyeScale * 1.25f).Brows(12f, 0.035f).Oh(0.045f, 0.055f, tongue: true));
        yield return (Happy, head.Arcs().Brows(-8f, 0.02f).Grin());
        yield return (Dead, head.Crosses().Wave());
    }

    /// <summary>Builds features on the front of a sphere, each sitting on its surface.</summary>
    private sealed class Head(float r, float cy)
    {
        private MeshBuilder mesh = new();

        /// <summary>
        /// Solves the sphere for z, so a feature needs only its x and y. With r 0.2 and cy 0.19,
        /// the point (0.075, 0.205) gives sqrt(0.04 - 0.005625 - 0.000225), about 0.185. Points
        /// outside the outline are clamped to z 0 rather than becoming NaN. The lift moves straight
        /// along z, not along the surface normal.
        /// </summary>
        private Vector3 On(float x, float y, float lift = 0f)
        {
            var dy = y - cy;
            var z = MathF.Sqrt(MathF.Max(0f, r * r - x * x - dy * dy));
            return new Vector3(x, y, z + lift);
        }

        /// <summary>The way the surface faces at a point, to lay flat features on it.</summary>
        private Quaternion Facing(float x, float y)
        {
            // Only the sideways turn is kept; the normal's upward or downward slope is ignored. An
            // eye at x 0.075 and z 0.185 turns by about 22 degrees.
            var n = Vector3.Normalize(On(x, y) - new Vector3(0, cy, 0));
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(n.X, n.Z));
        }

        public Head Eyes(float scale)
        {
            mesh = new MeshBuilder();
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The spacing is set for a head of radius 0.2 and scales with r, while the eye's
                // size follows only the scale argument.
                var x = 0.075f * side * r / 0.2f;
                var y = cy + 0.015f;
                mesh.Paint(Ink).Place(On(x, y, -0.004f), Facing(x, y)).Ellipsoid(new Vector3(0.026f, 0.036f, 0.014f) * scale, 12, 8);
                // The glint is shifted by +0.009 on both sides rather than mirrored, so both eyes
                // appear lit from the same direction.
                mesh.Paint(Color.White).Place(On(x + 0.009f, y + 0.013f * scale, 0.006f)).Sphere(0.0085f * scale, 8, 6);
            }
            return this;
        }

        /// <summary>
        /// Closed, smiling eyes: the positive bow lifts the middle of each arc above its ends.
        /// </summary>
        public Head Arcs()
        {
            mesh = new MeshBuilder().Paint(Ink).Place(Vector3.Zero);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                mesh.Tube(Arc(0.075f * side * r / 0.2f, cy + 0.01f, 0.028f, 0.016f), 0.009f, 6);
            return this;
        }

        public Head Crosses()
        {
            mesh = new MeshBuilder().Paint(Ink).Place(Vector3.Zero);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = 0.075f * side * r / 0.2f;
                var y = cy + 0.015f;
                const float d = 0.022f;
                // The middle point lies on the sphere, so each stroke bends with the head.
                mesh.Tube([On(x - d, y - d, 0.002f), On(x, y), On(x + d, y + d, 0.002f)], 0.008f, 6);
                mesh.Tube([On(x - d, y + d, 0.002f), On(x, y), On(x + d, y - d, 0.002f)], 0.008f, 6);
            }
            return this;
        }

        /// <summary>
        /// Tilt is in degrees, and raise moves the whole brow up. It draws into the current mesh,
        /// so the eyes must come first.
        /// </summary>
        public Head Brows(float tilt, float raise)
        {
            mesh.Paint(Ink).Place(Vector3.Zero);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = 0.078f * side * r / 0.2f;
                var y = cy + 0.068f + raise;
                // The inner end rises by the tilt: a worried look.
                var lift = MathF.Tan(tilt * MathF.PI / 180f) * 0.025f;
                // A tilt of 22 gives a lift of 0.404 * 0.025, about 0.01: the inner end goes up by
                // that much and the outer end down. A negative tilt, as in Happy, lowers the inner
                // end.
                mesh.Tube([On(x + 0.025f * side, y - lift, 0.002f), On(x, y, 0.004f), On(x - 0.025f * side, y + lift, 0.002f)], 0.0075f, 6);
            }
            return this;
        }

        public MeshBuilder Smile(float width)
        {
            // The bow is negative, so the middle hangs below the corners.
            mesh.Paint(Mouth).Place(Vector3.Zero).Tube(Arc(0f, cy - 0.085f, width, -0.016f), 0.009f, 6);
            return mesh;
        }

        public MeshBuilder Oh(float width, float height, bool tongue = false)
        {
            var y = cy - 0.09f;
            // Sunk by 0.006 with a half depth of 0.016, so the mouth stands only about 0.01 proud
            // of the head.
            mesh.Paint(Mouth).Place(On(0f, y, -0.006f)).Ellipsoid(new Vector3(width, height, 0.016f), 14, 8);
            if (tongue)
                mesh.Paint(Tongue)
                    .Place(On(0f, y - height * 0.45f, 0.001f))
                    .Ellipsoid(new Vector3(width * 0.6f, height * 0.35f, 0.012f), 10, 6);
            return mesh;
        }

        public MeshBuilder Grin()
        {
            var y = cy - 0.085f;
            mesh.Paint(Mouth).Place(On(0f, y, -0.006f)).Ellipsoid(new Vector3(0.05f, 0.032f, 0.016f), 14, 8);
            // The teeth reach 0.028 above the mouth's centre and the tongue 0.026 below it, both
            // within the mouth's half height of 0.032.
            mesh.Paint(Color.White).Place(On(0f, y + 0.018f, 0.001f)).Ellipsoid(new Vector3(0.036f, 0.01f, 0.01f), 10, 6);
            mesh.Paint(Tongue).Place(On(0f, y - 0.014f, 0.001f)).Ellipsoid(new Vector3(0.024f, 0.012f, 0.01f), 10, 6);
            return mesh;
        }

        public MeshBuilder Wave()
        {
            var y = cy - 0.09f;
            mesh.Paint(Mouth)
                .Place(Vector3.Zero)
                .Tube(
                    [
                        On(-0.035f, y, 0.002f),
                        On(-0.012f, y + 0.01f, 0.002f),
                        On(0.012f, y - 0.008f, 0.002f),
                        On(0.035f, y + 0.004f, 0.002f),
                    ],
                    0.008f,
                    6
                );
            // Spans from the mouth's base height down to 0.04 below it, off to one side, so the
            // tongue hangs out.
            mesh.Paint(Tongue).Place(On(0.016f, y - 0.02f, 0.002f)).Ellipsoid(new Vector3(0.014f, 0.02f, 0.01f), 8, 6);
            return mesh;
        }

        /// <summary>A curve across the face at <paramref name="y"/>, bowed by <paramref name="bow"/> in the middle.</summary>
        private List<Vector3> Arc(float x, float y, float halfWidth, float bow)
        {
            var points = new List<Vector3>();
            for (var i = 0; i <= 6; i++)
            {
                // Maps the seven points to -1..1, so the bow is zero at both ends and full at i =
                // 3.
                var t = i / 3f - 1f;
                points.Add(On(x + t * halfWidth, y + bow * (1f - t * t), 0.003f));
            }
            return points;
        }
    }
}
