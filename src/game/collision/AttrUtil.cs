namespace KestroGame.App.Game.Collision;

/// <summary>Attribute masks: signed 32-bit sets of <see cref="Attr"/> bits.</summary>
public static class AttrUtil
{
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
