using System.Numerics;
using System.Text.Json;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App;
using KestroGame.App.Game.Actor;
using ActorCollider = KestroGame.App.Game.Actor.Collider;
using CatRules = KestroGame.App.Game.Actor.Cat;
using DataAvatar = KestroGame.Data.DataAvatar;
using DataTables = KestroGame.Data.DataTables;

namespace KestroContent.Characters;

/// <summary>
/// The characters a stage places: the prisoner ("Human") and the caged cat ("Cat"). Both stand with their origin
/// between their feet; a stage hangs them with <see cref="HumanHangPosition"/> and <see cref="CatHangPosition"/>, which
/// put the hand (or the cage's hook) on the end of a rope.
/// </summary>
public static class CharacterTemplates
{
    /// <summary>The paths the stage kit loads them from.</summary>
    public const string HumanPath = "Human";
    public const string CatPath = "Cat";

    public static readonly Template Human = new("Human", BuildHuman);
    public static readonly Template Cat = new("Cat", BuildCat);

    /// <summary>The hand that holds the rope, in the figure's own frame while it hangs.</summary>
    public static readonly Vector3 HangingHand = HandAtHanging();

    /// <summary>The hook on top of the cat's cage, in the cat's own frame.</summary>
    public static readonly Vector3 CatHook = new(0, Cage.HookHeight, 0);

    /// <summary>A hanging character is turned like this; its controller turns it so when it is created.</summary>
    public static readonly Quaternion HumanHanging = Euler.ToQuaternion(17f, 180f, 0f);

    public static readonly Quaternion CatHanging = Euler.ToQuaternion(0f, 180f, 0f);

    /// <summary>Where to place a prisoner so that its raised hand holds a rope whose last link is at <paramref name="ropeEnd"/>.</summary>
    public static Vector3 HumanHangPosition(Vector3 ropeEnd) => ropeEnd - Vector3.Transform(HangingHand, HumanHanging);

    /// <summary>Where to place a cat so that the hook of its cage is at <paramref name="ropeEnd"/>.</summary>
    public static Vector3 CatHangPosition(Vector3 ropeEnd) => ropeEnd - CatHook;

    /// <summary>The two characters and a model for every row of the skin table.</summary>
    public static ContentCatalog Register(ContentCatalog catalog)
    {
        Skins.Register(catalog, SkinNames());
        Silhouette.Register(catalog);
        return catalog.AddTemplate(Human, HumanPath).AddTemplate(Cat, CatPath);
    }

    /// <summary>The Name of every row of the shipped skin table, in order.</summary>
    public static IEnumerable<string> SkinNames()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "DataAvatar.json")));
        return [.. doc.RootElement.GetProperty("Skins").EnumerateArray().Select(static row => row.GetProperty("Name").GetString() ?? "")];
    }

    private static void BuildHuman(SceneObject human)
    {
        human.Layer = LayerOf(KestroGame.App.Layer.Human);
        Hub(human, new Vector3(0.36f, 0.9f, 0.3f), new Vector3(0, 0.45f, 0));
        human.Add<Controller>();
        Rules(human);
        human.Add<Damager>();
        human.Add<Effector>();
        human.Add<Animator>();
        // Dresses the figure in the equipped skin at its first frame; until then it wears the first one.
        human.Add<SkinChanger>(s => s._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar"));
        var model = human.AddChild(Wardrobe.Default.Name);
        Skins.BuildHuman(model, Wardrobe.Default);
        var coil = RopeCoil.Build(human, 0.41f);
        human.Add<RopeFixer>(f => f._Rope = coil);
        // After the coil's own tie to the pelvis, which it reuses.
        human.Add<DollFollow>();
        KestroContent.Screens.Hud.HelpBubble.Attach(human);
    }

    private static void BuildCat(SceneObject cat)
    {
        var layer = LayerOf(KestroGame.App.Layer.Human);
        cat.Layer = layer;
        // The box fills the cage while the cat hangs in it; a released cat's box shrinks to the cat.
        Hub(cat, new Vector3(Cage.Width, Cage.Height, Cage.Depth), new Vector3(0, Cage.Height / 2, 0));
        var model = cat.AddChild("CatModel");
        model.Layer = layer;
        Figure.Build(model, new CatDress(), CatGraph);
        var cageLayer = KestroGame.App.Layer.Number(KestroGame.App.Layer.Cage);
        var (pieces, dummy) = Cage.Build(cat, cageLayer < 0 ? layer : cageLayer);

        // The body that takes over the last rope after the first of two is cut, welded to the cat until then.
        var root = cat.AddChild("Root");
        root.Layer = layer;
        root.LocalPosition = new Vector3(0, Cage.HookHeight, 0);
        root.Add<RigidBody>(b => b.Mass = 0.1f);
        root.Add<FixedJoint>(j => j.ConnectedBody = cat.Get<RigidBody>());

        cat.Add<CatRules.Controller>(c => (c._Cage, c._CageDummy) = (pieces, dummy));
        Rules(cat);
        cat.Add<CatRules.Damager>();
        cat.Add<Effector>();
        cat.Add<CatRules.Animator>();
        cat.Add<CatRules.RopeFixer>(f => f._Root = root);
    }

    private static void Hub(SceneObject o, Vector3 size, Vector3 centre)
    {
        o.Add<RigidBody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.05f;
            b.AngularDrag = 0.05f;
        });
        o.Add<BoxShape>(b =>
        {
            b.Size = size;
            b.Center = centre;
        });
        o.Add<Provider>(p => p._Identifier = Identifier.Human);
    }

    /// <summary>The rules every character shares, after its controller.</summary>
    private static void Rules(SceneObject o)
    {
        o.Add<ActorCollider>();
        o.Add<Mover>();
        o.Add<Jumper>();
        o.Add<Warper>();
    }

    private static int LayerOf(string name)
    {
        var n = KestroGame.App.Layer.Number(name);
        return n < 0 ? 0 : n;
    }

    /// <summary>Follows the holding arm of the hanging clips from the shoulder to the middle of the hand.</summary>
    private static Vector3 HandAtHanging()
    {
        var shoulder = new Vector3(0, Figure.PelvisHeight + 0.04f, 0) + Figure.Shoulder;
        var arm = Vector3.Transform(-Vector3.UnitY, Euler.ToQuaternion(0f, 0f, FigureClips.HoldingArm));
        return shoulder + arm * (Figure.UpperArm + Figure.ForeArm);
    }

    private static readonly Kestro.Engine.Animation.AnimatorGraph CatGraph = FigureGraph.Build(CatDress.Wag, caged: true);
}
