using System.Numerics;
using Kestro.Engine;
using KestroContent.Characters;

namespace KestroContent.Stages.Kit;

/// <summary>The people and animals a stage places, turned as they hang so that their ropes tie where they hold.</summary>
internal static class KitCharacters
{
    public enum Kind
    {
        Human,
        Cat,
    }

    public static SceneObject Build(Kind kind) => (kind == Kind.Human ? CharacterTemplates.Human : CharacterTemplates.Cat).Build();

    /// <summary>The pose a character hangs in; its ropes are tied in that pose.</summary>
    public static Quaternion Hanging(Kind kind) => kind == Kind.Human ? CharacterTemplates.HumanHanging : CharacterTemplates.CatHanging;

    /// <summary>Where the ropes hold the character, in its own space: the raised hand, or the hook of the cat's cage.</summary>
    public static Vector3 Tie(Kind kind) => kind == Kind.Human ? CharacterTemplates.HangingHand : new Vector3(0, Cage.HookHeight, 0);
}
