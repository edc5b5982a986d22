using System.Numerics;
using Kestro.Engine.Drawing;

namespace KestroContent.Characters;

/// <summary>
/// How one skin dresses the human figure: its colours and hair, and the pieces it adds to each bone (a hat on the
/// head, a coat on the torso, boots on the shins) and the prop its free hand holds. Each piece is drawn in its bone's
/// own frame; the head's is 0.2 in radius with its centre 0.2 above the neck and the face along +z.
/// </summary>
public sealed record SkinLook(string Name, HumanColours Colours, HairStyle Hair = HairStyle.Short)
{
    /// <summary>The forearm's colour: bare skin when none, else a sleeve or a glove.</summary>
    public string? Sleeve { get; init; }
    public string? Glove { get; init; }

    public Action<MeshBuilder>? Head { get; init; }

    /// <summary>Whether the head's piece is a hat over the crown, which the fringe and the tufts on top would show through.</summary>
    public bool Hat { get; init; }
    public Action<MeshBuilder>? Torso { get; init; }
    public Action<MeshBuilder>? Pelvis { get; init; }
    public Action<MeshBuilder>? Arm { get; init; }
    public Action<MeshBuilder>? Fore { get; init; }
    public Action<MeshBuilder>? Leg { get; init; }
    public Action<MeshBuilder>? Shin { get; init; }

    /// <summary>What the left hand holds, built about the hand's middle; the right hand keeps the rope.</summary>
    public Action<MeshBuilder>? Prop { get; init; }

    /// <summary>How the hand turns the prop, built along +z, in degrees: by default out and down, clear of the legs.</summary>
    public Vector3 Grip { get; init; } = Tailor.Outward;
}

public enum HairStyle
{
    /// <summary>Under a helmet or a hood: nothing shows.</summary>
    None,
    Short,
    Long,
    Spiky,
    Bun,
    Curly,
    Slick,
}
