/*
 * Builds the named groups under the toolkit's root and looks them up by name. getInst compares its
 * stored instance with the current root on each call, so callers should fetch it afresh rather
 * than keep it.
 */
using Kestro.Engine;
using Kestro.Engine.Toolkit;

/// <summary>The four layers of the toolkit's root, bottom to top; hints lie on "Guide", above everything else.</summary>
public sealed class LayerManager
{
    public const string Sprite = "Sprite";
    public const string Window = "Window";
    public const string Top = "Top";
    public const string Guide = "Guide";

    private static readonly PerRun<LayerManager?> instance = new(() => null);

    private LayerManager(UiRoot root)
    {
        this.root = root;
        foreach (var name in arr)
            root.Group.AddGroup(name, default);
    }

    private readonly UiRoot root;

    /// <summary>
    /// Initialisers run before the constructor body, so the names are ready for its loop; their
    /// order sets the stacking.
    /// </summary>
    public string[] arr { get; } = [Sprite, Window, Top, Guide];

    public static LayerManager getInst()
    {
        var root = UiRoot.Of(Runtime.Current);
        // A different root, or one without its Guide group, gets a new set of layers.
        if (instance.Value is not { } known || known.root != root || root.Group.GetChild(Guide) is null)
            instance.Value = known = new LayerManager(root);
        return known;
    }

    public UiGroup? getLayer(string name) => root.Group.GetChild(name) as UiGroup;
}
