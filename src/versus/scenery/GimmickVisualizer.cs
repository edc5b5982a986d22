using Kestro.Engine;
using R3;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// Keeps a course object active only while its lane's racer is near it, from a little before it to a little past
/// it, so that physics and drawing stay with the part of the lane around the racer.
/// </summary>
public sealed class GimmickVisualizer : Component
{
    public float _FrontRange = 7f;
    public float _BackRange = 3f;

    private float minX;
    private float maxX;

    protected override void OnFirstFrame()
    {
        var holder = Owner.GetInParent<SettingHolder>(includeInactive: true);
        var racer = holder?.Owner.GetAllInChildren<Actor.Provider>().FirstOrDefault(p => p.IsHuman);
        var x = Owner.Position.X;
        (minX, maxX) = (x - _FrontRange, x + _BackRange);
        if (racer is null)
            return;
        var body = racer.Owner;
        var self = Owner;
        // The watch lives with the racer, not with this object, so that it can switch the object back on.
        Observable
            .EveryUpdate()
            .Select(_ => body.Position.X)
            .Prepend(body.Position.X)
            .TakeWhile(_ => body.IsAlive() && self.IsAlive())
            .DistinctUntilChanged()
            .Subscribe(rx => self.SetActive(IsInRange(rx)))
            .AddTo(racer);
    }

    /// <summary>Whether a racer at this x makes the object show.</summary>
    public bool IsInRange(float x) => minX <= x && x <= maxX;
}
