namespace KestroGame.App.Game.Collision;

/// <summary>Attribute masks: signed 32-bit sets of <see cref="Attr"/> bits.</summary>
public static class AttrUtil
{
    /// <summary>The mask of a list without boxing its enumerator, for masks asked every frame.</summary>
    public static int Get(ReadOnlySpan<Attr> attrs)
    {
        var mask = 0;
        foreach (var a in attrs)
            mask |= 1 << ((int)a & 31);
        return mask;
    }

    public static int Get(IEnumerable<Attr> attrs)
    {
        var mask = 0;
        foreach (var a in attrs)
            mask |= 1 << ((int)a & 31);
        return mask;
    }

    /// <summary>Whether the masks share a bit, compared as signed: a common bit 31 alone does not count.</summary>
    public static bool Check(int a, int b) => (a & b) > 0;

    public static int Not(IEnumerable<Attr> attrs) => ~Get(attrs);
}
