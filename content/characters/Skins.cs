using Kestro.Engine;
using KestroGame.App;

namespace KestroContent.Characters;

/// <summary>
/// The skin models under "Avatar/": for now one human figure in the colours of each skin row, so that every skin a
/// player equips dresses the character in something of its own.
/// </summary>
public static class Skins
{
    public const string Prefix = "Avatar/";

    /// <summary>Shirt, trousers and hair of skin number i; the first is the prisoner everybody starts as.</summary>
    public static readonly HumanColours[] Colours =
    [
        new("#e8453c", "#2f4f9e", "#5b3a24"),
        new("#3c9be8", "#3b3b46", "#2a211c"),
        new("#46b85a", "#7a5230", "#c98a3c"),
        new("#f2b630", "#35506e", "#6b3f22"),
        new("#9b59d0", "#2c2c38", "#1f1a17"),
        new("#f27ba6", "#5c7fc4", "#e0b36a"),
        new("#ffffff", "#d04a3a", "#3a2a20"),
        new("#2fb8a8", "#e9e1cf", "#7c4a2a"),
        new("#ff8a2a", "#4a4a55", "#2a1d14", "#3a3a3a"),
        new("#5a6b7c", "#1f2d3d", "#b0b0b0", "#1a1a1a"),
        new("#c0392b", "#f1c40f", "#111111"),
        new("#8e6f4f", "#3e5e3a", "#d8a050"),
        new("#1e8bc3", "#ffffff", "#f0d070", "#1e8bc3", "#e8b48a"),
    ];

    /// <summary>The model template of a skin: its name is the row's Name, its path "Avatar/" + Name.</summary>
    public static Template Model(string name, HumanColours colours) => new(name, root => BuildHuman(root, colours));

    public static void BuildHuman(SceneObject root, HumanColours colours)
    {
        var human = Layer.Number(Layer.Human);
        root.Layer = human < 0 ? 0 : human;
        Figure.Build(root, new HumanDress(colours), HumanGraph);
    }

    /// <summary>Every row of the skin table gets a model; rows past the palette reuse its colours in turn.</summary>
    public static ContentCatalog Register(ContentCatalog catalog, IEnumerable<string> skinNames)
    {
        var i = 0;
        foreach (var name in skinNames)
        {
            catalog.AddTemplate(Model(name, Colours[i % Colours.Length]), Prefix + name);
            i++;
        }
        return catalog;
    }

    private static readonly Kestro.Engine.Animation.AnimatorGraph HumanGraph = FigureGraph.Build();
}
