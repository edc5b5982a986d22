using Kestro.Engine;

namespace KestroGame.App;

/// <summary>The physics layers that stage content defines, by name, and their masks.</summary>
public static class Layer
{
    public const string Default = "Default";
    public const string Rope = "Rope";
    public const string Human = "Human";
    public const string IgnoreHuman = "IgnoreHuman";
    public const string HumanColl = "HumanColl";
    public const string IgnoreRope = "IgnoreRope";
    public const string Enemy = "Enemy";
    public const string EnemyZone = "EnemyZone";
    public const string HumanEnemy = "HumanEnemy";
    public const string Detection = "Detection";
    public const string Shell = "Shell";
    public const string Gimmick = "Gimmick";
    public const string Cage = "Cage";

    /// <summary>The engine's index of the named layer; -1 for a name the content does not define.</summary>
    public static int Number(string name) => Runtime.Current.Physics.Layers.Number(name);

    public static int Mask(string name) => 1 << (Number(name) & 31);

    /// <summary>Every layer but this one, with bit 31 clear.</summary>
    public static int Exclusive(string name) => ~(1 << (Number(name) & 31)) & 0x7FFFFFFF;

    /// <summary>Every layer but this one; bit 31 stays set.</summary>
    public static int Inverse(string name) => ~(1 << (Number(name) & 31));
}
