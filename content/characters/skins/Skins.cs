using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroGame.App;

namespace KestroContent.Characters;

/// <summary>
/// The skin models under "Avatar/": the human figure dressed in each skin's look, with the graph that the character,
/// reward, gallery and race rules drive. A row whose Name has no look wears the default one under its own name.
/// </summary>
public static class Skins
{
    public const string Prefix = "Avatar/";

    /// <summary>The text key of a skin's name, in both languages.</summary>
    public static string NameKey(string skinName) => "Avatar_" + skinName;

    /// <summary>The model template of a skin: its name is the row's Name, its path "Avatar/" + Name.</summary>
    public static Template Model(SkinLook look) => new(look.Name, root => BuildHuman(root, look));

    public static void BuildHuman(SceneObject root, SkinLook look)
    {
        var human = Layer.Number(Layer.Human);
        root.Layer = human < 0 ? 0 : human;
        Figure.Build(root, new HumanDress(look), HumanGraph);
    }

    /// <summary>Every row of the skin table gets a model.</summary>
    public static ContentCatalog Register(ContentCatalog catalog, IEnumerable<string> skinNames)
    {
        foreach (var name in skinNames)
        {
            var look = Wardrobe.Find(name) ?? Wardrobe.Default with { Name = name };
            catalog.AddTemplate(Model(look), Prefix + name);
        }
        return catalog;
    }

    /// <summary>The controller that the portrait rig gives a model in place of its own: "Blend" 0 faces right, 1 left.</summary>
    public static AnimatorGraph PortraitGraph { get; } = FigureGraph.Portrait();

    private static readonly AnimatorGraph HumanGraph = FigureGraph.Build();
}
