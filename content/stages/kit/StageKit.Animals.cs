using System.Numerics;
using KestroContent.Props.Lures;

namespace KestroContent.Stages.Kit;

/// <summary>The kit's lures: what draws an enemy away from where it stands.</summary>
public sealed partial class StageKit
{
    /// <summary>
    /// A joint of meat resting on (<paramref name="x"/>, <paramref name="y"/>): an animal that sees it at rest walks
    /// over and eats, and looks for nobody while it does. Hang it to drop it where it is wanted.
    /// </summary>
    public Hanging Food(float x, float y = 0f) => Lure(LureTemplates.Food.Build(), x, y);

    /// <summary>A sack of gold resting on (<paramref name="x"/>, <paramref name="y"/>): a gangster walks over to it, still ready to shoot.</summary>
    public Hanging Decoy(float x, float y = 0f) => Lure(LureTemplates.Decoy.Build(), x, y);

    private Hanging Lure(Kestro.Engine.SceneObject o, float x, float y)
    {
        o.SetParent(Root, keepWorldPose: false);
        o.LocalPosition = new Vector3(x, y, 0f);
        Grow(x - LureTemplates.Radius, x + LureTemplates.Radius, y, y + 0.5f);
        return new Hanging(this, o, LureTemplates.Tie);
    }
}
