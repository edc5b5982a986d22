using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroContent.Scenes;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using Racer = KestroGame.App.Game.Actor.Multiple.Provider;
using Status = KestroGame.App.Game.Actor.Status;

namespace Kestro.Playtest.Versus;

/// <summary>What the playtest reads off a race: each lane's racer, its place and deaths, and where the pieces lie.</summary>
public sealed class Lanes
{
    private readonly Runtime run;
    private readonly Status[] last = [Status.Init, Status.Init];

    private const float DesignWidth = 640f;
    private const float DesignHeight = 1136f;

    public Lanes(Runtime run) => this.run = run;

    /// <summary>Deaths so far; index 0 the user's racer, 1 the rival's.</summary>
    public int[] Deaths { get; } = [0, 0];

    private readonly HashSet<KestroGame.App.Game.Rope.Rope> seen = [];

    /// <summary>
    /// The shortest time from a rope of the user's lane coming into sight at the right of the user's half of the
    /// screen to the user's racer reaching it at the race's speed, in seconds: how long the player has to cut it.
    /// </summary>
    public float? Lead { get; private set; }

    /// <summary>Whether the race has been on.</summary>
    public bool Started { get; private set; }

    /// <summary>The race's first end: "Complete" when the user's racer was home first, "GameOver" when the rival's was.</summary>
    public string? Ending { get; private set; }

    /// <summary>Counts a death each time a racer turns dead, and sees the race start and end; called after every frame.</summary>
    public void Frame()
    {
        using var scope = run.Enter();
        if (GameController.Instance is { } race && race.Owner.Scene?.Name == MultipleScene.Name)
        {
            var status = race._StatusStream.Value;
            Started |= status == GameStatus.Play;
            if (Started && Ending is null && status is GameStatus.Complete or GameStatus.GameOver)
                Ending = status.ToString();
        }
        for (var i = 0; i < 2; i++)
            if (RacerOf(i) is { } racer)
            {
                var now = racer.GetStatus;
                if (now == Status.Dead && last[i] != Status.Dead)
                    Deaths[i]++;
                last[i] = now;
            }
        Sight();
    }

    /// <summary>
    /// The camera keeps its offset to the racer along x, so a rope at m is in sight from the racer x at which the rope
    /// moved on by the racer's distance short of it would stand at the right edge: found once for each rope.
    /// </summary>
    private void Sight()
    {
        if (
            Camera.Main is not { } camera
            || Lane(ControllerType.Player) is not { } lane
            || RacerOf(0) is not { } racer
            || GameController.Instance is not { MultipleSpeed: > 0f } race
        )
            return;
        var x = racer.Owner.Position.X;
        foreach (var rope in lane.GetAllInChildren<KestroGame.App.Game.Rope.Rope>())
        {
            // A rope is measured once; only one not yet measured has its links looked up.
            if (rope.IsCutRope || seen.Contains(rope))
                continue;
            var links = rope.Owner.GetAllInChildren<KestroGame.App.Game.Rope.RopeChain>();
            if (links.Count == 0)
                continue;
            seen.Add(rope);
            var mid = links[links.Count / 2].Owner.Position;
            // The farthest shift that still shows the rope; a rope never shown leaves no time at all.
            float? back = null;
            for (var d = -MaxSight; d <= MaxSight; d += SightStep)
                if (InSight(camera, mid + new Vector3(d, 0f, 0f)))
                    back = d;
            var lead = back is { } b ? (mid.X - x + b) / race.MultipleSpeed : 0f;
            Lead = Lead is { } l ? MathF.Min(l, lead) : lead;
        }
    }

    private const float SightStep = 0.1f;
    private const float MaxSight = 40f;

    private static bool InSight(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0 && p.X is >= 0 and <= DesignWidth && p.Y is >= 0 and <= DesignHeight / 2;
    }

    /// <summary>The user's racer's x in its lane, once the lane is there.</summary>
    public float? PlayerX()
    {
        using var scope = run.Enter();
        return RacerOf(0) is { } r
            ? r.Owner.Position.X - r.Owner.GetInParent<SettingHolder>(includeInactive: true)!.Owner.Position.X
            : null;
    }

    /// <summary>The pieces laid in the user's lane, by name and lane x, in course order.</summary>
    public IReadOnlyList<(string Name, float X)> Pieces()
    {
        using var scope = run.Enter();
        if (Lane(ControllerType.Player) is not { } lane)
            return [];
        return [.. lane.Children.Where(c => c.Get<Phase>() is not null).Select(c => (c.Name, c.LocalPosition.X)).OrderBy(p => p.X)];
    }

    /// <summary>Where each whole rope of the user's lane is crossed on the screen now, in design pixels.</summary>
    public IReadOnlyList<System.Numerics.Vector2> Ropes()
    {
        using var scope = run.Enter();
        if (Camera.Main is not { } camera || Lane(ControllerType.Player) is not { } lane)
            return [];
        return
        [
            .. lane.GetAllInChildren<KestroGame.App.Game.Rope.Rope>()
                .Where(r => !r.IsCutRope)
                .Select(r => r.Owner.GetAllInChildren<KestroGame.App.Game.Rope.RopeChain>().Select(c => c.Owner.Position).ToList())
                .Where(links => links.Count > 0)
                .Select(links => camera.WorldToScreenPoint(links[links.Count / 2]))
                .Select(p => new System.Numerics.Vector2(p.X, p.Y)),
        ];
    }

    private Racer? RacerOf(int i) =>
        Lane(i == 0 ? ControllerType.Player : ControllerType.Rival)?.GetAllInChildren<Racer>(includeInactive: true).FirstOrDefault();

    private SceneObject? Lane(ControllerType type) =>
        run.Scenes.FindAll<SettingHolder>(includeInactive: true).FirstOrDefault(h => h.ControllerType == type)?.Owner;
}
