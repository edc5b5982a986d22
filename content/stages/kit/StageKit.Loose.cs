using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using KestroContent.Props;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Game.Rope;
using R3;

namespace KestroContent.Stages.Kit;

/// <summary>
/// Loose things a rope lets go of that behave once free: a wooden plank and a spear, and the words that retune a hanging
/// thing at its cut or make it fly point first.
/// </summary>
public sealed partial class StageKit
{
    private const float PlankThickness = 0.16f;
    private const float SpearLength = 1.5f;

    /// <summary>
    /// A loose wooden plank <paramref name="width"/> long centred on (<paramref name="x"/>, <paramref name="y"/>), with a
    /// tie at each end; it falls with its ropes and, once down, can be walked on.
    /// </summary>
    public (Hanging Left, Hanging Right) Plank(float x, float y, float width)
    {
        var o = Piece("Plank", new Vector3(x, y, 0f));
        var m = new MeshBuilder();
        m.Paint("#b07a45").Place(Vector3.Zero).RoundedBox(new Vector3(width, PlankThickness, 1.1f), 0.05f);
        m.Paint("#8a5a32");
        foreach (var side in new[] { -1f, 1f })
            m.Place(new Vector3(side * (width / 2f - 0.12f), PlankThickness / 2f, 0f)).RoundedBox(new Vector3(0.08f, 0.03f, 1.12f), 0.01f);
        Models.Show(o, "Plank", m);
        o.Add<RigidBody>(b => b.Mass = 2f);
        o.Add<BoxShape>(b => b.Size = new Vector3(width, PlankThickness, 1.1f));
        Grow(x - width / 2f, x + width / 2f, y, y);
        var top = PlankThickness / 2f;
        return (
            new Hanging(this, o, new Vector3(-width / 2f + 0.1f, top, 0f)),
            new Hanging(this, o, new Vector3(width / 2f - 0.1f, top, 0f))
        );
    }

    /// <summary>
    /// A spear hanging point down with its middle at (<paramref name="x"/>, <paramref name="y"/>), tied at its butt; its
    /// point kills, and it sticks in whatever it meets once let go.
    /// </summary>
    public Hanging Spear(float x, float y)
    {
        // Its origin is the butt, where it is tied, so that turning it never pulls it off its ropes.
        var o = Piece("Spear", new Vector3(x, y + SpearLength / 2f, 0f));
        // Built along its own +z, the way it points and flies.
        o.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var half = SpearLength / 2f;
        var m = new MeshBuilder();
        m.Paint("#9c6b3c").Place(new Vector3(0f, 0f, half), new Vector3(90, 0, 0)).Cylinder(0.05f, SpearLength - 0.3f, 0f, 8);
        m.Paint("#b3261e").Place(new Vector3(0f, 0f, 0.25f), new Vector3(90, 0, 0)).Cylinder(0.05f, 0.12f, 0f, 8);
        m.Paint("#f4f7fb")
            .Place(new Vector3(0f, 0f, SpearLength - 0.1f), new Vector3(90, 0, 0), new Vector3(1f, 0.35f, 1f))
            .Cone(0.1f, 0.3f, 0f, 4);
        Models.Show(o, "Spear", m);
        o.Layer = LayerOfName(KestroGame.App.Layer.IgnoreRope);
        var rigid = o.Add<RigidBody>(b => b.Mass = 0.5f);
        var shaft = o.Add<BoxShape>(b => (b.Size, b.Center) = (new Vector3(0.06f, 0.06f, SpearLength * 0.5f), new Vector3(0f, 0f, half)));
        // The shaft feels what it runs into; the point, reaching past it, kills first.
        o.Add<BoxShape>(b =>
            (b.Size, b.Center, b.IsTrigger) = (new Vector3(0.08f, 0.08f, SpearLength * 0.7f), new Vector3(0f, 0f, half), true)
        );
        var tip = o.AddChild("Tip");
        tip.LocalPosition = new Vector3(0f, 0f, SpearLength - 0.05f);
        tip.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(0.14f, 0.18f, 0.35f), true));
        tip.Add<KestroGame.App.Game.Collision.Attribute>(a => a._Attrs = [Attr.Dead]);
        var dead = tip.Add<Dead>();
        o.Add<Sticker>(s => (s._Rigid, s._Dead) = (rigid, dead));
        o.Add<RidesInWhatItStrikes>(r => r._Shaft = shaft);
        Grow(x, x, y - half, y + half);
        return new Hanging(this, o, Vector3.Zero);
    }

    private static int LayerOfName(string name) => KestroGame.App.Layer.Number(name);
}

/// <summary>Words that change how a hanging thing moves once its ropes let it go.</summary>
public static class LooseWords
{
    /// <summary>
    /// When its last rope is cut (or at every cut, unless <paramref name="lastCutOnly"/>), the hanging thing takes these
    /// settings: <paramref name="freezeTurning"/> stops it turning in the plane of the stage, and a drag, angular drag or
    /// mass given replaces its own.
    /// </summary>
    public static Hanging RetunedAtCut(
        this Hanging held,
        bool freezeTurning = false,
        float? drag = null,
        float? angularDrag = null,
        float? mass = null,
        bool lastCutOnly = true
    )
    {
        held.Object.Add<RigidbodyController>(c =>
        {
            c._IsCheckFixed = lastCutOnly;
            c._IsFreezeRotation = freezeTurning;
            (c._FreezeRotationX, c._FreezeRotationY, c._FreezeRotationZ) = (freezeTurning, freezeTurning, freezeTurning);
            (c._IsDrag, c._Drag) = (drag.HasValue, drag ?? 0f);
            (c._IsAngularDrag, c._AngularDrag) = (angularDrag.HasValue, angularDrag ?? 0f);
            (c._IsMass, c._Mass) = (mass.HasValue, mass ?? 1f);
        });
        return held;
    }

    /// <summary>Once its last rope is cut, the hanging thing turns to face the way it flies, until it sticks in something.</summary>
    public static Hanging FliesPointFirst(this Hanging held)
    {
        var rigid = held.Object.Get<RigidBody>() ?? throw new InvalidOperationException($"{held.Object.Name} has no body to steer");
        // Without a body the steering turns nothing: steering a body its ropes still hold fights them and sets it spinning.
        held.Object.Add<LookAtVelocity>();
        held.Object.Add<SteersOnceLoose>(s => s._Rigid = rigid);
        return held;
    }
}

/// <summary>Hands the body to the thing's turn-to-the-flight steering at the cut of the last rope holding it.</summary>
public sealed class SteersOnceLoose : Component, ICutRope
{
    private readonly List<FixedJoint> joints = [];

    public RigidBody? _Rigid { get; set; }

    public void Notification()
    {
        if (Owner.HasLiveTie(joints) || Owner.Get<LookAtVelocity>() is not { } steering)
            return;
        steering._Rigid = _Rigid;
    }
}

/// <summary>
/// A spear stuck in a character rides along with the part it struck: its long shaft stops being solid, else it would
/// shove the body it sits in against the ground and toss it about.
/// </summary>
public sealed class RidesInWhatItStrikes : Component
{
    public Shape? _Shaft { get; set; }

    protected override void OnFirstFrame() =>
        Owner
            .Get<IRigidbodyStop>()
            ?.OnObservable()
            .Take(1)
            .Where(static c => c.Owner.GetInParent<Provider>(includeInactive: true) is not null)
            .Subscribe(this, static (_, r) => r._Shaft?.Enabled = false)
            .AddTo(this);
}
