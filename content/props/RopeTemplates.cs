using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App;
using KestroGame.App.Game.Rope;

namespace KestroContent.Props;

/// <summary>The rope object and its link, which every rope of a stage is built from.</summary>
public static class RopeTemplates
{
    /// <summary>A link's collider reaches half way to each neighbour, so a stroke anywhere across the rope meets one.</summary>
    private const float LinkRadius = 0.06f;

    private const float LinkReach = 0.3f;

    /// <summary>How far a link may turn against its neighbour before the rope stops folding there.</summary>
    private const float LinkBend = 80f;

    public static readonly Template Rope = new(KestroGame.App.Game.Rope.Rope.RopeTemplatePath, BuildRope);
    public static readonly Template Chain = new(KestroGame.App.Game.Rope.Rope.ChainTemplatePath, BuildChain);

    public static ContentCatalog Register(ContentCatalog catalog) => catalog.AddTemplate(Rope).AddTemplate(Chain);

    private static void BuildRope(SceneObject root)
    {
        // The body the first link hangs from; a cut-off piece turns it loose.
        root.Add<RigidBody>(b => b.IsKinematic = true);
        root.Add<MeshRenderer>(r =>
        {
            r.Material = new Material("Rope", Shaders.Lit);
            r.ReceiveShadows = true;
        });
        // A touch thicker than the links' spacing suggests, with dark twist bands, so that the rope stands out
        // against pale skies and dark hills alike.
        root.Add<RopeRenderer>(r =>
        {
            r._Radius = 0.065f;
            r._Corner = 10;
            r._Color = Color.Hex("#e0a35a");
            r._StripeColor = Color.Hex("#7a4720");
        });
        root.Add<KestroGame.App.Game.Rope.Rope>();
    }

    private static void BuildChain(SceneObject link)
    {
        var layer = Layer.Number(Layer.Rope);
        link.Layer = layer < 0 ? 0 : layer;
        link.Add<RigidBody>(b => b.AngularDrag = 0.05f);
        link.Add<CapsuleShape>(s =>
        {
            s.Radius = LinkRadius;
            s.Height = LinkReach + 2f * LinkRadius;
        });
        // Links swing in the plane of the screen.
        link.Add<HingeJoint>(h =>
        {
            h.Axis = Vector3.UnitZ;
            h.UseLimits = true;
            h.Limits = new JointLimits(-LinkBend, LinkBend);
        });
        link.Add<RopeChain>();
    }
}
