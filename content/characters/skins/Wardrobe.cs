/*
 * Gathers the looks declared in the themed wardrobe classes into one list and indexes them by
 * exact name, so that Skins.Register can turn a row's name into a look.
 */
namespace KestroContent.Characters;

/// <summary>Every skin's look, found by the skin row's Name.</summary>
public static class Wardrobe
{
    public static readonly IReadOnlyList<SkinLook> All =
    [
        WardrobeTrades.Rookie,
        WardrobeTrades.Chef,
        WardrobeTrades.Painter,
        WardrobeAdventure.Pirate,
        WardrobeTrades.Firefighter,
        WardrobeFancy.Bee,
        WardrobeAdventure.Cowboy,
        WardrobeAdventure.Ronin,
        WardrobeAdventure.Knight,
        WardrobeFancy.Clown,
        WardrobeFancy.King,
        WardrobeFancy.Robot,
        WardrobeFancy.Wizard,
        WardrobeTrades.Astronaut,
        WardrobeTrades.Diver,
        WardrobeFancy.Dino,
        WardrobeAdventure.Ninja,
        WardrobeTrades.Slugger,
        WardrobeTrades.Detective,
        WardrobeTrades.Doctor,
        WardrobeAdventure.Northman,
        WardrobeFancy.Mummy,
        WardrobeTrades.Farmer,
        WardrobeTrades.Builder,
        WardrobeFancy.Vampire,
        WardrobeTrades.Courier,
        WardrobeAdventure.Rocker,
        WardrobeAdventure.Explorer,
        WardrobeFancy.Chicken,
        WardrobeTrades.Magician,
    ];

    /// <summary>
    /// Must stay below All, since static fields initialise in textual order. A repeated Name throws
    /// here, and so breaks the first use of the class.
    /// </summary>
    private static readonly Dictionary<string, SkinLook> ByName = All.ToDictionary(l => l.Name, StringComparer.Ordinal);

    /// <summary>The look that everybody starts in.</summary>
    public static SkinLook Default => WardrobeTrades.Rookie;

    /// <summary>
    /// Case matters, so "pirate" finds nothing; null makes Skins.Register fall back to Default
    /// under the row's name.
    /// </summary>
    public static SkinLook? Find(string name) => ByName.GetValueOrDefault(name);
}
