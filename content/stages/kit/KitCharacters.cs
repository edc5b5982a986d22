using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Characters;
using KestroContent.Props;
using KestroGame.App;
using KestroGame.App.Game.Actor;

namespace KestroContent.Stages.Kit;

/// <summary>
/// The people and animals a stage places. Each comes from its character template; until that template exists a
/// plain stand-in with the same rules takes its place.
/// </summary>
internal static class KitCharacters
{
    public enum Kind
    {
        Human,
        Cat,
    }

    public static SceneObject Build(Kind kind)
    {
        if (Runtime.Current.Resources.Load<Template>(kind.ToString()) is { } template)
            return template.Build();
        return new Template(kind.ToString(), o => StandIn(kind, o)).Build();
    }

    /// <summary>Where the ropes hold the character, in its own space: the raised hands, or the cat's scruff.</summary>
    public static Vector3 Tie(Kind kind) => kind == Kind.Human ? CharacterTemplates.HangingHand : CharacterTemplates.CatHook;

    private static void StandIn(Kind kind, SceneObject o)
    {
        var human = kind == Kind.Human;
        var size = human ? new Vector3(0.42f, 1.1f, 0.32f) : new Vector3(0.5f, 0.42f, 0.3f);
        var layer = Layer.Number(Layer.Human);
        o.Layer = layer < 0 ? 0 : layer;
        o.Add<RigidBody>();
        o.Add<BoxShape>(b => (b.Size, b.Center) = (size, new Vector3(0, size.Y / 2f, 0)));
        o.Add<Provider>(p => p._Identifier = Identifier.Human);
        o.Add<Controller>();
        o.Add<KestroGame.App.Game.Actor.Collider>();
        o.Add<Jumper>();
        o.Add<Mover>();
        var m = new MeshBuilder();
        m.Paint(human ? "#e84a3c" : "#f0a040").Place(new Vector3(0, size.Y * 0.45f, 0)).RoundedBox(size * new Vector3(1, 0.9f, 1), 0.12f);
        m.Paint("#f6d2b0").Place(new Vector3(0, size.Y + 0.05f, 0)).Sphere(human ? 0.2f : 0.17f, 14, 10);
        Models.Show(o, kind + "StandIn", m);
    }
}
