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

    public Lanes(Runtime run) => this.run = run;

    /// <summary>Deaths so far; index 0 the user's racer, 1 the rival's.</summary>
    public int[] Deaths { get; } = [0, 0];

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
