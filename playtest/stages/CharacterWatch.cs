using Kestro.Engine;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;

namespace Kestro.Playtest.Stages;

/// <summary>
/// Follows every human and cat of a stage frame by frame from the start of play until its first clear or death, and
/// says at the end what each was doing.
/// </summary>
public sealed class CharacterWatch
{
    /// <summary>The deadly volume under the diorama, which the stage kit's border brings.</summary>
    private const string BelowPath = "OutBelow";

    /// <summary>Without a border, anything this far under the usual floor has left the diorama.</summary>
    private const float NoBorderBottom = -10f;

    private List<(Provider Who, Queue<Sample> Track)>? tracks;
    private float bottom = NoBorderBottom;
    private bool ended;

    public void Frame(Runtime run)
    {
        if (ended)
            return;
        using var scope = run.Enter();
        var status = GameController.Instance?._StatusStream.Value;
        if (tracks is null)
        {
            if (status != GameStatus.Play)
                return;
            Find(run);
        }
        foreach (var (who, track) in tracks!)
        {
            if (who.IsDestroyed || who.Owner.IsDestroyed)
                continue;
            track.Enqueue(new Sample(who.Owner.Position, who.GetStatus, who.GetActionStatus, who.IsGrounded));
            if (track.Count > Stuck.Window)
                track.Dequeue();
        }
        ended = status is GameStatus.Complete or GameStatus.GameOver;
    }

    /// <summary>What each character was doing, in the order the stage made them.</summary>
    public IReadOnlyList<Doing> Doings() => tracks?.Select(t => Stuck.Classify([.. t.Track], bottom)).ToList() ?? [];

    private void Find(Runtime run)
    {
        tracks = run
            .Scenes.FindAll<Provider>()
            .Where(p => p.IsHuman && p is not KestroGame.App.Game.Enemy.Provider)
            .OrderBy(p => p.Order)
            .Select(p => (p, new Queue<Sample>()))
            .ToList();
        var below = run.Scenes.FindAll<KestroGame.App.Game.Collision.Dead>().FirstOrDefault(d => d.Owner.Name == BelowPath);
        if (below?.Owner.Get<Kestro.Engine.Physics.BoxShape>() is { } box)
            bottom = below.Owner.Position.Y + box.Size.Y / 2f;
    }
}
