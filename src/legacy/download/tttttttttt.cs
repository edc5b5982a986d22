using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroLegacy.Download;

// The name is the one the older scenes refer to.
#pragma warning disable CS8981

/// <summary>A placement check: puts a cube where its child "Image" is.</summary>
public sealed class tttttttttt : Component
#pragma warning restore CS8981
{
    protected override void OnFirstFrame()
    {
        var cube = (Owner.Scene ?? Runtime.Scenes.ActiveScene).CreateRoot("222222222222222222222");
        cube.Position = Owner.Find("Image")?.Position ?? Owner.Position;
        cube.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().RoundedBox(Vector3.One, 0f).Build("Cube");
            r.Material = new Material("Cube");
        });
    }
}
