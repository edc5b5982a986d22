using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Playtest.Scripting;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using Cutter = KestroGame.App.Game.Multiple.Cutter;

namespace Kestro.Playtest.Journey;

/// <summary>
/// The user's strokes through one race: each piece laid in the user's lane played by its script
/// (scripts/versus/NAME.cut, lines <c>at X stroke x1,y1 x2,y2 over S</c>, X the runner's x from the piece's start),
/// each stroke made once the user's runner has come that far.
/// </summary>
internal sealed class LaneStrokes
{
    /// <summary>A stroke and the moment it is due, tried every frame; the point list is read when it fires.</summary>
    public sealed record Planned(string Piece, Func<bool> Due, Func<IReadOnlyList<Vector2>> Points, float Seconds);

    private readonly List<Planned> pending;

    private LaneStrokes(List<Planned> pending, int scripted, int derived)
    {
        this.pending = pending;
        Scripted = scripted;
        Derived = derived;
    }

    /// <summary>Pieces played by their script, and pieces whose strokes were drawn from their own cut settings.</summary>
    public int Scripted { get; }
    public int Derived { get; }

    public int Left => pending.Count;

    /// <summary>The strokes of the race being played, in the order the runner meets them; call inside the run.</summary>
    public static LaneStrokes Plan(Runtime run)
    {
        var lane = run.Scenes.FindAll<SettingHolder>().First(h => h.ControllerType == ControllerType.Player);
        var runner = run.Scenes.FindAll<KestroGame.App.Game.Actor.Multiple.Provider>().First(p => p.IsPlayer).Owner;
        var camera = lane.Camera ?? throw new InvalidOperationException("the user's lane has no camera");
        var planned = new List<Planned>();
        var (scripted, derived) = (0, 0);
        foreach (var piece in lane.Owner.Children.Where(c => c.Get<Phase>() is not null).OrderBy(c => c.LocalPosition.X))
        {
            var name = PieceName(piece);
            if (Script(name) is { } lines)
            {
                scripted++;
                var start = piece.LocalPosition.X;
                planned.AddRange(
                    lines.Select(l => new Planned(name, () => runner.LocalPosition.X - start >= l.AtX, () => l.Points, l.Seconds))
                );
            }
            else if (piece.GetAllInChildren<Cutter>(includeInactive: true).Count > 0)
            {
                derived++;
                planned.AddRange(FromCutters(name, piece, camera));
            }
        }
        return new LaneStrokes(planned, scripted, derived);
    }

    /// <summary>The next stroke whose moment has come, taken off the list.</summary>
    public Planned? Next()
    {
        if (pending.Count == 0 || !pending[0].Due())
            return null;
        var next = pending[0];
        pending.RemoveAt(0);
        return next;
    }

    private static string PieceName(SceneObject piece)
    {
        var name = piece.Name;
        var cut = name.IndexOfAny(['(', ' ']);
        return cut > 0 ? name[..cut] : name;
    }

    private sealed record Line(float AtX, IReadOnlyList<Vector2> Points, float Seconds);

    private static List<Line>? Script(string piece)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "scripts", "versus", piece + ".cut");
        if (!File.Exists(file))
            return null;
        var lines = new List<Line>();
        foreach (var raw in File.ReadAllLines(file))
        {
            var text = raw.Split('#')[0].Trim();
            if (text.Length == 0)
                continue;
            var words = text.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            if (words is not ["at", var x, var rest])
                throw new FormatException($"{piece}.cut: \"{raw}\" is not \"at X stroke ...\"");
            var (steps, errors) = ScriptParser.Parse(rest);
            if (errors.Count > 0 || steps is not [StrokeStep stroke])
                throw new FormatException($"{piece}.cut: \"{raw}\": {string.Join("; ", errors)}");
            lines.Add(new Line(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture), stroke.Points, stroke.Seconds));
        }
        return lines;
    }

    // STAND-IN until every piece ships its script for the user: the piece's own Success settings, stroked by the
    // user's finger across the middle of each rectangle in the user's plane, when the user's camera comes as close
    // as the rival's would.
    private static IEnumerable<Planned> FromCutters(string name, SceneObject piece, Camera camera)
    {
        var cutters = piece
            .GetAllInChildren<Cutter>(includeInactive: true)
            .Select(c => (Cutter: c, Setting: c._Settings.FirstOrDefault(s => s.Type == Cutter.Type.Success && s.Ctrl == Cutter.Ctrl.Cut)))
            .Where(c => c.Setting is not null)
            .OrderBy(c => c.Cutter.Owner.Position.X + c.Setting!.Rect.X);
        foreach (var (cutter, setting) in cutters)
        {
            var at = cutter.Owner;
            var s = setting!;
            yield return new Planned(
                name,
                () => at.Position.X - camera.Owner.Position.X <= s.Distance * (GameController.Instance?.MultipleSpeedRate ?? 1f),
                () =>
                {
                    var (x, y, z) = (at.Position.X + s.Rect.X, at.Position.Y + s.Rect.Y + s.Rect.Height / 2f, at.Position.Z);
                    return [Screen(camera, new Vector3(x, y, z)), Screen(camera, new Vector3(x + s.Rect.Width, y, z))];
                },
                0.1f
            );
        }
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
