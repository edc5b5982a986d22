/*
 * Names tags as compile-time constants, with nested classes joining a private prefix to their own
 * names to keep groups distinct.
 */
namespace KestroGame.App;

/// <summary>The tags that stage content and scenes carry.</summary>
public static class Tag
{
    public const string Camera = "MainCamera";
    public const string Player = "Player";

    public static class Game
    {
        private const string Prefix = "Game/";
    }

    public static class Multiple
    {
        /// <summary>
        /// Changing this renames all three tags below, so content carrying them must change too.
        /// </summary>
        private const string Prefix = "Multiple/";
        public const string Camera2P = Prefix + "Camera2P";
        public const string CutterTrail2P = Prefix + "CutterTrail2P";
        public const string Bezier = Prefix + "Bezier";
    }

    public static class Hud
    {
        private const string Prefix = "Hud/";
        /// <summary>
        /// Evaluates to "Hud/Coin".
        /// </summary>
        public const string Coin = Prefix + "Coin";
    }
}
