/*
 * Performs one stroke of the rival's finger. The first frame picks a setting and waits for the
 * lane's camera to come near; Stroke then picks a shape, and Straight or Curve feed world
 * positions into points while their tween runs. OnPoint joins each position to the one before, and
 * Cut hits the rope links along that segment. The strokes share pos and oldPos, which have to be
 * cleared between sweeps, or a cut would run from the end of one to the start of the next.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Tween;
using KestroGame.App.Manager;
using KestroGame.Utility;
using R3;
using Blade = KestroGame.App.Game.Rope.Cutter;
using HitParam = KestroGame.App.Game.Rope.HitParam;
using IHit = KestroGame.App.Game.Rope.IHit;

namespace KestroGame.App.Game.Multiple;

public sealed partial class Cutter
{
    /// <summary>How far a curved stroke bows out past the far side of its rectangle.</summary>
    private const float BezierBow = 0.5f;

    private const float BezierPrecision = 0.05f;

    private SettingData? setting;
    private Vector3 min;
    private Vector3 max;
    /// <summary>
    /// Both are null between strokes; oldPos stays null until a stroke's second accepted point.
    /// </summary>
    private Vector3? pos;
    private Vector3? oldPos;
    private Subject<Vector3>? points;
    private Camera? laneCamera;
    private TrailRenderer? trail;
    private SceneObject? carrier;
    private int ropeMask;
    private HitParam? hitParam;
    private GameController? controller;
    private readonly List<Shape> found = [];

    protected override void OnFirstFrame()
    {
        // In any lane but the rival's, nothing below is set up and the cutter never strokes.
        if (Owner.GetInParent<SettingHolder>(includeInactive: true) is not { ControllerType: ControllerType.Rival } holder)
            return;
        (pos, oldPos) = (null, null);
        trail = Runtime.Scenes.FindWithTag(Tag.Multiple.CutterTrail2P)?.GetInChildren<TrailRenderer>(includeInactive: true);
        carrier = Runtime.Scenes.FindWithTag(Tag.Multiple.Bezier);
        hitParam = new HitParam();
        ropeMask = Layer.Mask(Layer.Rope);
        points = new Subject<Vector3>().AddTo(this);
        laneCamera = holder.Camera;
        controller = GameController.Instance;

        // Shuffling first makes this a random pick among the settings for the planned outcome.
        // Drawing one with Ctrl.None, or finding none, means no stroke.
        setting = Runtime.Random.Shuffled(_Settings).FirstOrDefault(s => s.Type == CutterType);
        if (setting is not { Ctrl: Ctrl.Cut } || laneCamera is null)
            return;

        var camera = laneCamera.Owner;
        // Fires once, when the cutter is at most Distance times the speed rate ahead of the camera
        // in x: with 4 and 1.5, at 6 units. Without a controller the rate is 0, so the camera must
        // reach the cutter's x.
        Observable
            .EveryValueChanged(camera, static c => c.Position.X, Runtime.Frames)
            .Where(cx => Owner.Position.X - cx <= setting.Distance * (controller?.MultipleSpeedRate ?? 0f))
            .Take(1)
            .Subscribe(_ => Stroke())
            .AddTo(this);
        // Points sent while play is halted are dropped, though the tween is not stopped here.
        points.Where(_ => controller is { IsPlayable: true }).Subscribe(OnPoint).AddTo(this);
    }

    /// <summary>One stroke time in seconds, drawn afresh for each stroke or half-stroke.</summary>
    internal float StrokeSec()
    {
        // With the default range a stroke takes 0.2 to 0.7 s, or 0.1 to 0.35 s when _FastCut is
        // set.
        var t = Runtime.Random.Uniform(CutSecMin, CutSecMax);
        return _FastCut ? t / 2f : t;
    }

    private void Stroke()
    {
        // The upper bound is exclusive, so 0 to 2 are equally likely; Bezier lands in the default
        // branch, as would any member added later.
        switch ((CutMode)Runtime.Random.Next(0, Enum.GetValues<CutMode>().Length))
        {
            case CutMode.Once:
                Straight(StrokeSec(), ClearStroke);
                break;
            case CutMode.Twice:
                // The second sweep starts only when the first completes, with its own end points
                // and its own halved time.
                Straight(
                    StrokeSec() / 2f,
                    () =>
                    {
                        ClearStroke();
                        Straight(StrokeSec() / 2f, ClearStroke);
                    }
                );
                break;
            default:
                Curve();
                break;
        }
    }

    /// <summary>A straight sweep between fresh end points, either way, over <paramref name="sec"/>.</summary>
    private void Straight(float sec, Action done)
    {
        (min, max) = EndPoints();
        var (from, to) = Runtime.Random.Next(2) == 0 ? (min, max) : (max, min);
        Runtime.Tweens.Value(from, to, sec, p => points!.OnNext(p)).SetEase(Ease.Linear).SetLink(this).OnComplete(done);
    }

    /// <summary>
    /// One end on each side edge of the rectangle, in opposite halves of its height, so that every straight stroke
    /// crosses the rectangle's middle line.
    /// </summary>
    private (Vector3 Min, Vector3 Max) EndPoints()
    {
        var r = setting!.Rect;
        var (cx, cy) = (Owner.Position.X, Owner.Position.Y);
        var r1 = Runtime.Random.Uniform(0f, r.Height);
        // For a height of 4, r1 = 3 draws r2 from 0 to 2, and r1 = 1 draws it from 2 to 4.
        var r2 = r1 > r.Height / 2f ? Runtime.Random.Uniform(0f, r.Height / 2f) : Runtime.Random.Uniform(r.Height / 2f, r.Height);
        return (new Vector3(cx + r.X, cy + r.Y + r1, Z), new Vector3(cx + r.X + r.Width, cy + r.Y + r2, Z));
    }

    /// <summary>A sweep that leaves one side of the rectangle, bows out past the other and comes back, as a flick does.</summary>
    private void Curve()
    {
        var r = setting!.Rect;
        var (cx, cy) = (Owner.Position.X, Owner.Position.Y);
        var (left, right) = (cx + r.X, cx + r.X + r.Width);
        var fromRight = Runtime.Random.Next(2) == 0;
        // far places the control points, not the curve's turning point: from side 2 with far -0.5,
        // the curve's middle lies at x = 0.25 * 2 + 0.75 * -0.5 = 0.125.
        var (side, far) = fromRight ? (right, left - BezierBow) : (left, right + BezierBow);
        var start = new Vector3(side, cy + r.Y + Runtime.Random.Uniform(0f, r.Height), Z);
        var end = new Vector3(side, cy + r.Y + Runtime.Random.Uniform(0f, r.Height), Z);
        var path = BezierPath.Cubic(start, new Vector3(far, cy + r.Y + r.Height, Z), new Vector3(far, cy + r.Y, Z), end, BezierPrecision);
        var sec = StrokeSec();
        // With a carrier its position is read back on each update; without one the path is sampled
        // directly, so the cut works either way.
        if (carrier is { } c)
            c.MoveAlong(path, sec).SetLink(this).OnUpdate(() => points!.OnNext(c.Position)).OnComplete(ClearStroke);
        else
            Runtime.Tweens.Value(0f, 1f, sec, f => points!.OnNext(path.PointAt(f))).SetLink(this).OnComplete(ClearStroke);
    }

    private void ClearStroke() => (pos, oldPos) = (null, null);

    private void OnPoint(Vector3 p)
    {
        // A first point only places the trail; points A, B, C cut along AB and BC.
        var first = pos is null;
        if (pos is { } last)
            oldPos = last;
        pos = p;
        trail?.Owner.Position = p;
        if (oldPos is { } from)
            Cut(from, p);
        // Cleared after the move, so no streak is left from where the previous stroke ended.
        if (first)
            trail?.Clear();
    }

    /// <summary>Cuts every rope link that the thin blade between two stroke points crosses.</summary>
    private void Cut(Vector3 from, Vector3 to)
    {
        var (center, halfExtents, rotation) = Blade.Blade(from, to, laneCamera!.Owner.Position, Z);
        Runtime.Physics.OverlapBox(center, halfExtents, rotation, found, ropeMask, TriggerQuery.Include);
        foreach (var shape in found)
            if (shape.Owner.Get<IHit>() is { } hit)
                hit.OnHit(hitParam!);
    }
}
