namespace Kestro.Engine.Physics;

/// <summary>The run's 32 named layers and which pairs of them collide; every pair collides until told otherwise.</summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    public const int AllLayers = -1;

    private readonly string[] names = new string[Count];
    private readonly uint[] collides = new uint[Count];
    private readonly Action changed;

    internal PhysicsLayers(Action changed)
    {
        this.changed = changed;
        Array.Fill(names, "");
        Array.Fill(collides, uint.MaxValue);
        names[0] = "Default";
    }

    public void SetName(int layer, string name) => names[Check(layer)] = name;

    public string NameOf(int layer) => names[Check(layer)];

    /// <summary>The number of a named layer, or -1.</summary>
    public int Number(string name) => Array.IndexOf(names, name);

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public int Mask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
            if (Number(name) is >= 0 and var n)
                mask |= 1 << n;
        return mask;
    }

    public bool Collide(int a, int b) => (collides[Check(a)] & (1u << Check(b))) != 0;

    public void SetCollide(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (Collide(a, b) == collide)
            return;
        if (collide)
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
        else
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        changed();
    }

    /// <summary>The mask of layers that collide with <paramref name="layer"/>.</summary>
    public int CollisionMask(int layer) => unchecked((int)collides[Check(layer)]);

    private static int Check(int layer) =>
        layer is >= 0 and < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
}
