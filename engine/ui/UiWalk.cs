/*
 * Walks a canvas's object tree depth first, parents before children and siblings in list order,
 * and hands each enabled graphic to a visitor with its accumulated context. The context is passed
 * by value, so what an object changes reaches its descendants but not its siblings. Drawer turns
 * the visits into quads, while Hit keeps the last graphic that accepts the point. The visitor
 * travels by reference so that a struct's result survives the walk.
 */
using System.Drawing;
using System.Numerics;
using Kestro.Engine.Drawing;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Engine.Ui;

/// <summary>
/// Visits the graphics of a canvas in drawing order with what their place in the tree implies: group alpha,
/// press tint, clip, and whether pointer hits may land there. Drawing and hit-testing share it so they agree.
/// </summary>
internal static class UiWalk
{
    public readonly record struct Context(float Alpha, Color Tint, RectangleF? Clip, bool Blocks)
    {
        public static readonly Context Root = new(1f, Color.White, null, true);
    }

    public interface IVisitor
    {
        void Visit(Graphic graphic, in Context context);
    }

    public static void Walk<T>(SceneObject root, Context context, ref T visitor)
        where T : struct, IVisitor
    {
        if (root.ActiveInHierarchy)
            Visit(root, root, context, ref visitor);
    }

    private static void Visit<T>(SceneObject o, SceneObject root, Context context, ref T visitor)
        where T : struct, IVisitor
    {
        // An enabled canvas below the root ends this branch, so its graphics are reached only by a
        // walk that starts at it; a disabled one is passed through like any other object.
        if (o != root && o.Get<Canvas>() is { IsActiveAndEnabled: true })
            return;
        var components = o.Components;
        // All components are applied before any graphic is visited, so a group or clip also
        // affects graphics listed ahead of it on the same object.
        for (var i = 0; i < components.Count; i++)
            context = Apply(components[i], context);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g)
                visitor.Visit(g, context);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Visit(children[i], root, context, ref visitor);
    }

    private static Context Apply(Component c, Context context)
    {
        if (!c.IsActiveAndEnabled)
            return context;
        switch (c)
        {
            case CanvasGroup g:
                // Nested groups multiply: 0.5 inside 0.5 gives 0.25, or 0.5 when the inner one
                // ignores its parents. Tint and clip are inherited either way.
                return context with
                {
                    Alpha = (g.IgnoreParentGroups ? 1f : context.Alpha) * g.Alpha,
                    Blocks = (g.IgnoreParentGroups || context.Blocks) && g.BlocksPointer,
                };
            case Selectable s:
                return context with { Tint = context.Tint * s.CurrentTint };
            case ClipArea when c.Get<UiRect>() is { } rect:
                var area = rect.WorldRect;
                // Clips that don't overlap intersect to an empty rectangle, not null, so
                // everything below stays clipped.
                return context with { Clip = context.Clip is { } outer ? RectangleF.Intersect(outer, area) : area };
            default:
                return context;
        }
    }

    /// <summary>Collects quads.</summary>
    public readonly struct Drawer(QuadSink sink) : IVisitor
    {
        public void Visit(Graphic graphic, in Context context)
        {
            // Both are set before every Populate because the sink is shared and would otherwise
            // keep the previous graphic's values.
            sink.Clip = context.Clip;
            sink.Tint = context.Tint.WithAlpha(context.Tint.A * context.Alpha);
            graphic.Populate(sink);
        }
    }

    /// <summary>Finds the last-drawn graphic under a point that takes hits.</summary>
    public struct Hit(Vector2 point) : IVisitor
    {
        public Graphic? Top;

        public void Visit(Graphic graphic, in Context context)
        {
            if (!graphic.RaycastTarget || !context.Blocks)
                return;
            if (context.Clip is { } clip && !clip.Contains(point.X, point.Y))
                return;
            // Later visits are drawn on top, so overwriting leaves the topmost match.
            if (graphic.Rect.ContainsScreenPoint(point))
                Top = graphic;
        }
    }
}
