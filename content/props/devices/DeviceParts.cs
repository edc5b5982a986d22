using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using Attribute = KestroGame.App.Game.Collision.Attribute;

namespace KestroContent.Props.Devices;

/// <summary>What the stage devices share: a killing volume, and a controller that plays one clip on "Action".</summary>
internal static class DeviceParts
{
    public const string Action = "Action";

    /// <summary>A trigger that kills whoever enters it.</summary>
    public static Shape Deadly(SceneObject o, Vector3 size, Vector3 center)
    {
        o.Add<Attribute>(a => a._Attrs = [Attr.Dead]);
        var box = o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (size, center, true));
        o.Add<Dead>();
        return box;
    }

    /// <summary>A controller that rests in "Idle" (looping <paramref name="idle"/> when given) and plays <paramref name="act"/> once on "Action".</summary>
    public static AnimationController ActOnTrigger(SceneObject o, AnimationClip act, AnimationClip? idle = null)
    {
        var graph = new AnimatorGraph().Trigger(Action);
        var layer = graph.Layer("Base");
        var rest = layer.State("Idle", idle);
        var acting = layer.State(Action, act);
        layer.StartIn(rest);
        layer.FromAnyState(acting, 0.05f).If(Action);
        return o.Add<AnimationController>(a => a.Graph = graph);
    }

    /// <summary>A controller that loops one clip for ever.</summary>
    public static AnimationController Loop(SceneObject o, AnimationClip clip)
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State(clip.Name, clip);
        return o.Add<AnimationController>(a => a.Graph = graph);
    }
}
