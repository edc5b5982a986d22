using System.Numerics;
using Kestro.Engine;
using KestroContent.Props;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroContent.Stages.Kit;

/// <summary>Something placed in a stage that ropes can hold; every call ties one more rope to it.</summary>
public sealed class Hanging
{
    /// <summary>The links' usual spacing; a rope's own spacing is stretched a little so that it ends at the tie.</summary>
    public const float LinkInterval = 0.3f;

    private readonly StageKit kit;
    private readonly Vector3 tie;
    private readonly SceneObject? ropes;

    /// <summary>The ropes go under <paramref name="ropes"/> when given (placed like the stage's root), else under the stage's root.</summary>
    internal Hanging(StageKit kit, SceneObject body, Vector3 tie, SceneObject? ropes = null)
    {
        this.kit = kit;
        Object = body;
        this.tie = tie;
        this.ropes = ropes;
    }

    /// <summary>The hanging thing's own object.</summary>
    public SceneObject Object { get; }

    /// <summary>Where the ropes are tied, in the world.</summary>
    public Vector3 Tie => Object.TransformPoint(tie);

    /// <summary>Ties a rope from the anchor (<paramref name="x"/>, <paramref name="y"/>), as many links as its length needs.</summary>
    public Hanging HangFrom(float x, float y) => Tied(x, y, null, RopeTemplates.Rope);

    /// <summary>Ties a rope of exactly <paramref name="links"/> links from the anchor (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Hanging HangFrom(float x, float y, int links) => Tied(x, y, links, RopeTemplates.Rope);

    /// <summary>The rope last tied, for the stage that sets more of it.</summary>
    public RopeComponent? LastRope { get; private set; }

    private Hanging Tied(float x, float y, int? links, Template template)
    {
        var anchor = new Vector3(x, y, 0f);
        var span = Tie - anchor;
        var length = span.Length();
        var count = Math.Max(1, links ?? (int)MathF.Round(length / LinkInterval) + 1);
        var rope = template.Build();
        rope.SetParent(ropes ?? kit.Root, keepWorldPose: false);
        rope.LocalPosition = anchor;
        // The links run down the rope's own -Y; turned so that the last one lands on the tie.
        if (length > 1e-4f)
            rope.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(span.X, -span.Y));
        var component = rope.Get<RopeComponent>()!;
        component._PointNum = count;
        component._PointInterval = count > 1 && length > 1e-4f ? length / (count - 1) : LinkInterval;
        component._PostJoint = Object;
        LastRope = component;
        kit.Grow(x, x, y, y);
        kit.Anchor(anchor);
        return this;
    }
}
