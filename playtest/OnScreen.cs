using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Core.UI;

namespace Kestro.Playtest;

/// <summary>Where a run's widgets stand on the screen and which popups are open, as the player sees them.</summary>
public static class OnScreen
{
    /// <summary>The names of the popups open now, under any scene's popup holder.</summary>
    public static List<string> Popups(Runtime run)
    {
        using var scope = run.Enter();
        return run.Scenes.FindAll<UIBase>().Where(p => p.IsShow && p.Owner.ActiveInHierarchy).Select(p => p.Owner.Name).ToList();
    }

    public static Vector2? Locate(Runtime run, SceneObject widget)
    {
        using var scope = run.Enter();
        return Centre(widget);
    }

    public static Vector2? Locate(Runtime run, string widget)
    {
        using var scope = run.Enter();
        return run.Scenes.FindObject(widget) is { } target ? Centre(target) : null;
    }

    /// <summary>The centre of a canvas widget's rect; null for an object outside a canvas. Call inside the run.</summary>
    public static Vector2? Centre(SceneObject target)
    {
        if (target.Get<UiRect>() is not { } rect || target.GetInParent<Canvas>(includeInactive: true) is not { } canvas)
            return null;
        canvas.Refresh();
        var r = rect.WorldRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
