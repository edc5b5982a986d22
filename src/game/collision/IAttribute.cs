using Kestro.Engine;

namespace KestroGame.App.Game.Collision;

/// <summary>Tells the attribute mask of what an object is made of.</summary>
public interface IAttribute
{
    int Attr();
}

/// <summary>An object's attributes as a list set in the stage template.</summary>
public sealed class Attribute : Component, IAttribute
{
    public List<Attr> _Attrs { get; set; } = [];

    public int Attr() => AttrUtil.Get(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_Attrs));
}

public static class Attributes
{
    /// <summary>The mask of the nearest <see cref="IAttribute"/> on the object or above it; 0 when there is none.</summary>
    public static int MaskInParent(SceneObject go) => go.GetInParent<IAttribute>(includeInactive: true)?.Attr() ?? 0;

    /// <summary>The mask of the <see cref="IAttribute"/> on the object itself; 0 when it has none.</summary>
    public static int OwnMask(SceneObject go) => go.Get<IAttribute>()?.Attr() ?? 0;
}
