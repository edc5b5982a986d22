using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroContent.Props;

/// <summary>Puts a mesh made by code on an object, lit and shadowed unless told otherwise.</summary>
internal static class Models
{
    public static MeshRenderer Show(SceneObject o, string name, MeshBuilder shape, string shader = Shaders.Lit, bool shadows = true)
    {
        var mesh = shape.Build(name);
        return o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(name, shader);
            r.CastShadows = shadows;
        });
    }

    /// <summary>A child object holding one more mesh, for parts that move on their own.</summary>
    public static SceneObject Part(SceneObject parent, string name, MeshBuilder shape, System.Numerics.Vector3 at)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = at;
        Show(o, name, shape);
        return o;
    }
}
