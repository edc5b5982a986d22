/*
 * Drives the damage sources and a switch receiver through real overlaps or direct calls and checks
 * the hit records they deal in. Source builds a trigger volume with an attacker on it, and Entrant
 * builds a kinematic body with a recording receiver and, for characters, a hub. Once the run is
 * stepped, the source calls the receiver's OnHit and then publishes the hit, so a subscriber can
 * already read whether the victim died. The switch test needs no physics and calls OnHit itself.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using R3;
using Attribute = KestroGame.App.Game.Collision.Attribute;

namespace KestroGame.Tests.Game.Collision;

public sealed class HitTests
{
    /// <summary>A receiver that records each hit and, when asked, kills the character it belongs to.</summary>
    private sealed class Receiver : Component, IHit
    {
        public bool Kills;
        /// <summary>
        /// The fields are copied out at the moment of the hit, and the record is kept beside them
        /// so that a test can check whether two hits shared one object.
        /// </summary>
        public readonly List<(DamageType Type, Vector3 Power, int Attr, HitParam Param)> Hits = [];

        public void OnHit(HitParam param)
        {
            Hits.Add((param.Type, param.Power, param.Attr, param));
            // The kill happens inside OnHit, so the victim is already dead by the time the source
            // publishes the hit. A receiver without a hub ignores Kills.
            if (Kills && Owner.Get<Provider>() is { } hub)
            {
                hub._VitalityStream.Value = 0;
                hub.SetStatus(Status.Dead);
            }
        }
    }

    /// <summary>
    /// The volume is a cube of side size centred on the given point. With no attributes passed, no
    /// Attribute component is added at all; otherwise it is in place before the attacker is.
    /// </summary>
    private static T Source<T>(TestRun run, Vector3 at, float size = 2f, params Attr[] attrs)
        where T : Attacker, new()
    {
        var o = run.Create(typeof(T).Name);
        o.Position = at;
        o.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(size), true));
        if (attrs.Length > 0)
            o.Add<Attribute>(a => a._Attrs = [.. attrs]);
        return o.Add<T>();
    }

    /// <summary>
    /// A null kind gives a crate: it still records hits but has no hub, so the third item is null.
    /// The body is kinematic and moves only when a test sets its position.
    /// </summary>
    private static (SceneObject Object, Receiver Receiver, Provider? Hub) Entrant(
        TestRun run,
        Vector3 at,
        Identifier? kind = Identifier.Human,
        bool kills = false
    )
    {
        var o = run.Create(kind?.ToString() ?? "Crate");
        o.Position = at;
        o.Add<RigidBody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        o.Add<BoxShape>(b => b.Size = new Vector3(0.3f));
        var receiver = o.Add<Receiver>(r => r.Kills = kills);
        var hub = kind is { } k ? o.Add<Provider>(p => p._Identifier = k) : null;
        hub?.SetStatus(Status.Fine);
        return (o, receiver, hub);
    }

    [Fact]
    public void A_source_hits_once_per_entry_with_its_one_record_and_reports_whether_the_blow_killed()
    {
        using var run = new TestRun();
        var trap = Source<Dead>(run, Vector3.Zero, attrs: Attr.Burn);
        var killed = new List<(string, bool)>();
        trap.OnHitObservable().Subscribe(c => killed.Add((c.Owner.Name, trap._IsKilled)));
        var (human, onHuman, hub) = Entrant(run, new Vector3(5f, 0f, 0f), kills: true);
        run.Step(2);
        Assert.Empty(onHuman.Hits);

        // Ten steps inside the volume must still give a single hit, since it is the entry that
        // counts and not the time spent there.
        human.Position = Vector3.Zero;
        run.Step(10);
        Assert.Single(onHuman.Hits);
        // 4096 is 1 shifted left by 12, the single bit that Burn sets in the mask.
        Assert.Equal((DamageType.Death, 4096), (onHuman.Hits[0].Type, onHuman.Hits[0].Attr));
        Assert.Same(trap.Owner, onHuman.Hits[0].Param.DamageTrans);
        Assert.False(hub!.IsAlive);

        // Out and back in: a new entry is a new hit, though the victim was already dead.
        human.Position = new Vector3(5f, 0f, 0f);
        run.Step(2);
        human.Position = Vector3.Zero;
        run.Step(2);
        Assert.Equal(2, onHuman.Hits.Count);
        Assert.Same(onHuman.Hits[0].Param, onHuman.Hits[1].Param);

        // Something without a hub counts as destroyed by the blow.
        Entrant(run, Vector3.Zero, kind: null);
        run.Step(2);
        // The flag tells whether this blow did the killing: true for the first hit, false for the
        // second on a victim already dead, and true for the crate.
        Assert.Equal([("Human", true), ("Human", false), ("Crate", true)], killed);
    }

    [Fact]
    public void An_owned_source_passes_through_its_own_kind_and_survivors_are_not_counted_as_killed()
    {
        using var run = new TestRun();
        var knife = Source<Damage>(run, Vector3.Zero);
        // The owner is set before anyone enters. Both entrants then stand in the volume, and the
        // one of the owner's kind is neither hit nor published.
        knife.OwnerId = Identifier.Mafia;
        var published = new List<(string, bool)>();
        knife.OnHitObservable().Subscribe(c => published.Add((c.Owner.Name, knife._IsKilled)));
        var (_, onMafia, _) = Entrant(run, Vector3.Zero, Identifier.Mafia, kills: true);
        var (_, onHuman, human) = Entrant(run, Vector3.Zero, Identifier.Human);
        run.Step(2);
        Assert.Empty(onMafia.Hits);
        Assert.Single(onHuman.Hits);
        Assert.True(human!.IsAlive);
        Assert.Equal([("Human", false)], published);
    }

    /// <summary>
    /// The push is 50 long and at right angles to the offset from the hub, that is 50 * (y, -x) /
    /// length. For (-1, -1) the length is 1.414, which gives (-35.355, 35.355). Depth plays no
    /// part, and an entrant right on the axis has no tangent and gets zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 5f, 0f, -50f)]
    [InlineData(0f, 2f, 0f, 50f, 0f)]
    [InlineData(-1f, -1f, 0f, -35.355f, 35.355f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void A_windmill_throws_along_the_tangent_of_its_turn(float x, float y, float z, float px, float py)
    {
        using var run = new TestRun();
        // A side of 20 reaches 10 units each way, enough to hold the entrant placed 5 units deep.
        Source<DeadWindmill>(run, Vector3.Zero, size: 20f);
        var (_, hit, _) = Entrant(run, new Vector3(x, y, z));
        run.Step(2);
        var power = Assert.Single(hit.Hits).Power;
        Assert.Equal(DamageType.Explosion, hit.Hits[0].Type);
        Assert.Equal(px, power.X, 0.01f);
        Assert.Equal(py, power.Y, 0.01f);
        Assert.Equal(0f, power.Z);
    }

    [Fact]
    public void A_blast_pushes_along_the_up_it_had_when_it_went_live()
    {
        using var run = new TestRun();
        var blast = Source<BlowAway>(run, new Vector3(10f, 0f, 0f), attrs: Attr.Water);
        // A quarter turn about Z carries up from +Y to -X. The step lets the source go live like
        // this, and the rotation is undone before anyone enters, so a push read at hit time would
        // point along +Y instead.
        blast.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        run.Step();
        blast.Owner.Rotation = Quaternion.Identity;
        var (_, hit, _) = Entrant(run, new Vector3(10f, 0f, 0f));
        run.Step(2);
        var (type, power, attr, param) = Assert.Single(hit.Hits);
        Assert.Equal((DamageType.Explosion, 16, 0.4f), (type, attr, param.PowerOnMafiaRate));
        Assert.Equal(-500f, power.X, 0.01f);
        Assert.Equal(0f, power.Y, 0.01f);
    }

    [Fact]
    public void A_switch_receiver_acts_only_on_its_kind_of_hit_from_a_matching_material()
    {
        using var run = new TestRun();
        var door = run.Create("Door").Add<BoxShape>();
        var o = run.Create("Switch");
        var receiver = o.Add<CollisionSwitchReceiver>(r =>
        {
            r._DamageType = DamageType.Explosion;
            r._TargetColliders = [door];
        });
        var blast = new HitParam { Type = DamageType.Explosion, Attr = AttrUtil.Get([Attr.Explosion]) };

        // The switch has no Attribute component yet, so even a blast of the right type leaves the
        // door alone.
        receiver.OnHit(blast);
        Assert.True(door.Enabled);

        // No step runs between adding the material and the hits below, so the receiver has to find
        // it when it is hit.
        o.Add<Attribute>(a => a._Attrs = [Attr.Explosion]);
        // One hit has the right attribute but the wrong type, the next the right type but the
        // wrong attribute. Both must match before the door changes.
        receiver.OnHit(new HitParam { Type = DamageType.Death, Attr = blast.Attr });
        receiver.OnHit(new HitParam { Type = DamageType.Explosion, Attr = AttrUtil.Get([Attr.Burn]) });
        Assert.True(door.Enabled);
        receiver.OnHit(blast);
        Assert.False(door.Enabled);
        // With this flag on, a matching hit turns the disabled collider back on; without it, the
        // hit above turned it off.
        receiver._IsSwitch = true;
        receiver.OnHit(blast);
        Assert.True(door.Enabled);
    }
}
