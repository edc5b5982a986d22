using System.Numerics;
using KestroGame.App.Game.Actor;

namespace Kestro.Playtest.Stages;

/// <summary>
/// What a character is doing when a play ends. The last three are faults: a character the player can neither save
/// nor lose, left in a state no rule ends.
/// </summary>
public enum Doing
{
    Dead,
    ThroughDoor,
    Hanging,
    OnGround,
    Moving,
    Hovering,
    Shaking,
    FallingForever,
}

/// <summary>One frame of a character as the classifier sees it.</summary>
public readonly record struct Sample(Vector3 Position, Status Status, ActionStatus Action, bool Grounded)
{
    public bool Held => Status == Status.Caught;
    public bool OnGround => Grounded || Action is ActionStatus.Ground or ActionStatus.Move;
}

/// <summary>Tells a character's last second apart: at rest, in motion, or stuck in one of the faults.</summary>
public static class Stuck
{
    /// <summary>The stretch judged: one second of frames.</summary>
    public const int Window = 60;

    /// <summary>A body that moves less than this over the window is still.</summary>
    private const float StillReach = 0.05f;

    /// <summary>Frame steps smaller than this are rounding, not motion.</summary>
    private const float StepNoise = 0.002f;

    /// <summary>Back and forth this often in a second is a jitter; a swing reverses once or twice.</summary>
    private const int JitterTurns = 6;

    /// <summary>A jitter narrower than this cannot be seen.</summary>
    private const float JitterReach = 0.02f;

    /// <summary>Frames of descent that tell a fall from a body resting on something.</summary>
    private const int FallFrames = 10;

    public static bool IsFault(Doing doing) => doing is Doing.Hovering or Doing.Shaking or Doing.FallingForever;

    /// <summary>
    /// Classifies a character from its track, oldest first. <paramref name="bottom"/> is the height below which nothing
    /// should still live: the top of the deadly volume under the diorama.
    /// </summary>
    public static Doing Classify(IReadOnlyList<Sample> track, float bottom)
    {
        if (track.Count == 0)
            return Doing.Moving;
        var last = track[^1];
        if (last.Status == Status.Dead)
            return Doing.Dead;
        if (last.Action is ActionStatus.Goal or ActionStatus.Win or ActionStatus.WinDone)
            return Doing.ThroughDoor;
        var recent = track.Skip(Math.Max(0, track.Count - Window)).ToList();
        if (last.Position.Y < bottom && Falls(recent))
            return Doing.FallingForever;
        var whole = recent.Count >= Window;
        if (whole && Jitters(recent))
            return Doing.Shaking;
        if (last.Held)
            return Doing.Hanging;
        if (last.OnGround)
            return Doing.OnGround;
        if (whole && recent.All(s => !s.Held && !s.OnGround) && Reach(recent) < StillReach)
            return Doing.Hovering;
        return Doing.Moving;
    }

    private static bool Falls(List<Sample> recent)
    {
        var tail = recent.Skip(Math.Max(0, recent.Count - FallFrames)).ToList();
        return tail.Count > 1 && tail.Zip(tail.Skip(1)).All(p => p.Second.Position.Y < p.First.Position.Y);
    }

    private static float Reach(List<Sample> recent)
    {
        var first = recent[0].Position;
        return recent.Max(s => Vector3.Distance(s.Position, first));
    }

    /// <summary>Many reversals along one axis over a visible width.</summary>
    private static bool Jitters(List<Sample> recent)
    {
        foreach (var axis in new Func<Vector3, float>[] { p => p.X, p => p.Y })
        {
            var values = recent.Select(s => axis(s.Position)).ToList();
            if (values.Max() - values.Min() < JitterReach)
                continue;
            var turns = 0;
            var sign = 0;
            foreach (var step in values.Zip(values.Skip(1), (a, b) => b - a))
            {
                if (MathF.Abs(step) < StepNoise)
                    continue;
                var now = MathF.Sign(step);
                if (sign != 0 && now != sign)
                    turns++;
                sign = now;
            }
            if (turns >= JitterTurns)
                return true;
        }
        return false;
    }

    /// <summary>The word for a fault in a stage's line.</summary>
    public static string Word(Doing doing) =>
        doing switch
        {
            Doing.FallingForever => "falling",
            _ => doing.ToString().ToLowerInvariant(),
        };
}
