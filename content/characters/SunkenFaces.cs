using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>
/// Stops drawing the faces that wait inside the head, and draws each again as it leaves its hiding place: a head
/// carries every face it can pull, and the hidden ones cost their triangles in every pass for nothing the head
/// lets through. It looks after the animation has placed them, and only turns on what it turned off itself.
/// </summary>
internal sealed class SunkenFaces : Component
{
    private readonly List<(MeshRenderer Face, bool Off)> faces = [];

    /// <summary>Where a face waits, in the head's space.</summary>
    public Vector3 Hidden;

    public void Watch(SceneObject face)
    {
        if (face.Get<MeshRenderer>() is { } r)
            faces.Add((r, false));
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < faces.Count; i++)
        {
            var (face, off) = faces[i];
            var sunk = Vector3.DistanceSquared(face.Owner.LocalPosition, Hidden) < 1e-8f;
            if (sunk && face.Enabled)
                (face.Enabled, faces[i]) = (false, (face, true));
            else if (!sunk && off)
                (face.Enabled, faces[i]) = (true, (face, false));
        }
    }
}
