using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Stages.Kit;

/// <summary>The walk zones the floors bring, and the border that ends whatever leaves the diorama.</summary>
public sealed partial class StageKit
{
    /// <summary>Height of a walking character's own position above the ground: characters stand on their origin.</summary>
    public const float WalkHeight = 0f;

    /// <summary>How far past an open end a walker is sent, so that it steps off rather than stopping on the edge.</summary>
    private const float StepOff = 0.7f;

    private const float ZoneHeight = 1.4f;
    private const float Border = 3f;

    /// <summary>Adds what the pieces need of each other; the stage template calls it after the stage file.</summary>
    public void Finish()
    {
        foreach (var run in Merged(floors))
        foreach (var (left, right) in Split(run))
            WalkZone(new Run(left, right, run.LeftY, run.RightY), left > run.Left, right < run.Right);
        foreach (var slope in slopes)
            WalkZone(slope, false, false);
        if (float.IsFinite(bounds.Left))
            KillBorder();
    }

    /// <summary>
    /// One walk zone over a stretch of floor. It sends a walker to the door when the door is on it; else toward the
    /// door's side, past the end, to fall off; and away from a wall that closes that side.
    /// </summary>
    private void WalkZone(Run run, bool wallLeft, bool wallRight)
    {
        bool flat = MathF.Abs(run.LeftY - run.RightY) < 0.01f;
        Vector3 target;
        if (flat && PipeMouthOn(run) is { } mouth)
            target = mouth;
        else if (flat && door is { } d && MathF.Abs(d.Y - run.LeftY) < 0.1f && d.X >= run.Left && d.X <= run.Right)
            target = new Vector3(d.X, d.Y + WalkHeight, 0f);
        else
        {
            // With no door at all the floor is walked downhill, then to the right.
            var right = door is { } g ? g.X > (run.Left + run.Right) / 2f : run.RightY <= run.LeftY;
            if (right && wallRight && !wallLeft)
                right = false;
            else if (!right && wallLeft && !wallRight)
                right = true;
            target = right
                ? new Vector3(run.Right + StepOff, run.RightY + WalkHeight, 0f)
                : new Vector3(run.Left - StepOff, run.LeftY + WalkHeight, 0f);
        }

        var length = MathF.Sqrt(MathF.Pow(run.Right - run.Left, 2) + MathF.Pow(run.RightY - run.LeftY, 2));
        var zone = Root.AddChild("WalkZone");
        zone.LocalPosition = new Vector3((run.Left + run.Right) / 2f, (run.LeftY + run.RightY) / 2f, 0f);
        zone.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(run.RightY - run.LeftY, run.Right - run.Left));
        var reach = length + 2f * StepOff;
        zone.Add<BoxShape>(b =>
            (b.Size, b.Center, b.IsTrigger) = (new Vector3(reach, ZoneHeight, 1.2f), new Vector3(0f, ZoneHeight / 2f, 0f), true)
        );
        var point = zone.AddChild("Target");
        point.Position = target;
        zone.Add<Move>(m => (m._IsRange, m._Target) = (true, point));
    }

    /// <summary>Floors at one height that touch or overlap are walked as one.</summary>
    private static List<Run> Merged(List<Run> runs)
    {
        var merged = new List<Run>();
        foreach (var run in runs.OrderBy(r => r.LeftY).ThenBy(r => r.Left))
        {
            if (merged.Count > 0 && merged[^1] is var last && MathF.Abs(last.LeftY - run.LeftY) < 0.01f && run.Left <= last.Right + 0.05f)
                merged[^1] = last with { Right = MathF.Max(last.Right, run.Right) };
            else
                merged.Add(run);
        }
        return merged;
    }

    /// <summary>The stretches of a floor between the walls that stand on it.</summary>
    private IEnumerable<(float, float)> Split(Run run)
    {
        var left = run.Left;
        foreach (var wall in walls.OrderBy(w => w.X))
        {
            var standsOn = wall.Bottom <= run.LeftY + 0.05f && wall.Top > run.LeftY + 0.3f;
            if (!standsOn || wall.X <= run.Left || wall.X >= run.Right)
                continue;
            if (wall.X - wall.Half > left)
                yield return (left, wall.X - wall.Half);
            left = MathF.Max(left, wall.X + wall.Half);
        }
        if (run.Right > left)
            yield return (left, run.Right);
    }

    /// <summary>Deadly volumes below the diorama and beside it, out of sight.</summary>
    private void KillBorder()
    {
        var width = bounds.Right - bounds.Left + 2f * Border;
        var middle = (bounds.Left + bounds.Right) / 2f;
        var height = MathF.Max(bounds.Top, 6f) - bounds.Bottom + 2f * Border + 10f;
        var side = bounds.Bottom - Border + height / 2f;
        AddBorder("Below", new Vector3(middle, bounds.Bottom - Border - 1f, 0f), new Vector3(width + 4f, 2f, 8f));
        AddBorder("Left", new Vector3(bounds.Left - Border - 1f, side, 0f), new Vector3(2f, height, 8f));
        AddBorder("Right", new Vector3(bounds.Right + Border + 1f, side, 0f), new Vector3(2f, height, 8f));
    }

    private void AddBorder(string name, Vector3 at, Vector3 size)
    {
        var o = Root.AddChild("Out" + name);
        o.LocalPosition = at;
        o.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (size, true));
        o.Add<Dead>();
    }
}
