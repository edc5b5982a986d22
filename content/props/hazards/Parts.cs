using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;

namespace KestroContent.Props.Hazards;

/// <summary>What the hazard pieces share: their layers, their killing volumes and their two-way strike graphs.</summary>
internal static class Parts
{
    /// <summary>The layer's number, or the default layer where the run defines no such layer.</summary>
    public static int LayerOf(string name)
    {
        var n = KestroGame.App.Layer.Number(name);
        return n < 0 ? 0 : n;
    }

    /// <summary>A trigger volume that kills whoever enters it, made of <paramref name="made"/>.</summary>
    public static Dead Deadly(SceneObject o, Vector3 size, Vector3 center, Attr made = Attr.Dead)
    {
        o.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [made]);
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (size, center, true));
        return o.Add<Dead>();
    }

    /// <summary>A plain trigger volume.</summary>
    public static BoxShape Sensor(SceneObject parent, string name, Vector3 at, Vector3 size)
    {
        var sensor = parent.AddChild(name);
        sensor.LocalPosition = at;
        return sensor.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (size, true));
    }

    /// <summary>A graph that rests in "Idle", plays <paramref name="strike"/> on its trigger and <paramref name="back"/> on "Back".</summary>
    public static AnimationController Strikes(SceneObject o, string trigger, AnimationClip idle, AnimationClip strike, AnimationClip? back)
    {
        var graph = new AnimatorGraph().Trigger(trigger);
        var layer = graph.Layer("Base");
        var rest = layer.State("Idle", idle);
        var struck = layer.State("Strike", strike);
        rest.To(struck).If(trigger);
        if (back is not null)
        {
            graph.Trigger("Back");
            var returning = layer.State("Return", back);
            struck.To(returning).If("Back");
            returning.To(rest).AfterExitTime(1f);
        }
        return o.Add<AnimationController>(a => a.Graph = graph);
    }
}
