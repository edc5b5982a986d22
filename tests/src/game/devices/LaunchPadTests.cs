/*
 * Runs launch pads, jump points and the pool floor in a stepped scene and checks what they ask of
 * a character, and in which frame. The pad tests build a pad and a Probe through Pads, take one
 * step with the probe far off, then move it to the origin and step again so that the overlap is
 * noticed. The probe answers as an IJumper and logs each request with its frame number. Pads owns
 * the run, so disposing it ends the scene.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Collision;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using Jumper = KestroGame.App.Game.Collision.Jumper;

namespace KestroGame.Tests.Game.Devices;

public sealed class LaunchPadTests
{
    private static readonly Vector3 Up = new(0f, 6f, 0f);
    private static readonly Vector3 Right = new(3f, 5f, 0f);

    /// <summary>Stands in for a character: it writes down what a pad asks of it, and when.</summary>
    private sealed class Probe : Component, IJumper
    {
        /// <summary>
        /// A bit mask, not an Attr value: the enum number says which bit is set. Attr() returns it
        /// as it stands, so a caller can test several sizes at once.
        /// </summary>
        public int Size = 1 << (int)KestroGame.App.Game.Collision.Attr.BodyS;
        public readonly List<string> Calls = [];

        /// <summary>
        /// A null pos leaves the coordinates out, so the log tells "prepare@12" from "prepare
        /// 0.1,0.2@12", a request that also names a place.
        /// </summary>
        public void Prepare(Vector3? pos = null) => Calls.Add($"prepare{(pos is { } p ? $" {p.X:0.#},{p.Y:0.#}" : "")}@{Time.FrameCount}");

        public void Jump(Vector3 power) => Calls.Add($"jump {power.X:0.#},{power.Y:0.#}@{Time.FrameCount}");

        public void Cancel() => Calls.Add($"cancel@{Time.FrameCount}");

        public int Attr() => Size;
    }

    private sealed class Pads : IDisposable
    {
        public readonly TestRun Run = new();

        /// <summary>
        /// The children come first because the Jumper callback needs them finished. Break starts
        /// inactive, so finding it active later shows that the pad broke. The box is a trigger, so
        /// a probe can sit inside it without being pushed out.
        /// </summary>
        public Jumper Pad(Attr[] targets, Attr[]? resist = null, List<Jumper.WayData>? ways = null)
        {
            var o = Run.Create("Pad");
            o.Add<RigidBody>(b => b.IsKinematic = true);
            o.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(1f, 0.4f, 1f), true));
            var root = o.AddChild("Root");
            var mesh = root.AddChild("Mesh");
            var broken = o.AddChild("Break");
            broken.Add<AnimationController>();
            broken.SetActive(false);
            return o.Add<Jumper>(j =>
            {
                j._Power = Up;
                j._TargetAttrs = targets;
                j._ResistanceAttrs = resist ?? [];
                j._WayDatas = ways ?? [];
                (j._Mesh, j._Root, j._Break) = (mesh, root, broken);
            });
        }

        /// <summary>A probe waiting far off; <see cref="Enter"/> puts it in the volume at the origin.</summary>
        public Probe Probe(float yaw = 0f, Attr size = Attr.BodyS)
        {
            var o = Run.Create("Probe");
            // The height grows with the number of scene roots, so waiting probes stand at least 1
            // apart, more than their 0.2 boxes, and without gravity they stay there.
            o.Position = new Vector3(0f, 30f + Run.Scene.Roots.Count, 0f);
            o.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            o.Add<RigidBody>(b => b.UseGravity = false);
            o.Add<BoxShape>(b => b.Size = new Vector3(0.2f));
            return o.Add<Probe>(p => p.Size = 1 << (int)size);
        }

        public static void Enter(Probe p) => p.Owner.Position = Vector3.Zero;

        public static void Leave(Probe p) => p.Owner.Position = new Vector3(0f, 20f, 0f);

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// A probe that enters in frame n is prepared in n and thrown in n + 6. The scale is read at
    /// 0.05 s, in the middle of that wait, when the mesh is partly squashed. A size not listed
    /// leaves the log empty.
    /// </summary>
    [Theory]
    [InlineData(Attr.BodyS, true)]
    [InlineData(Attr.BodyM, false)]
    public void A_pad_squashes_and_throws_only_the_body_sizes_it_takes(Attr size, bool thrown)
    {
        using var pads = new Pads();
        var pad = pads.Pad([Attr.BodyS]);
        var probe = pads.Probe(size: size);
        pads.Run.Step();
        Pads.Enter(probe);
        pads.Run.Step();
        var entered = pads.Run.Runtime.Time.FrameCount;
        pads.Run.StepSeconds(0.05f);
        if (thrown)
            Assert.True(pad._Mesh!.LocalScale.Y is < 1f and > Jumper.SquashScale);
        pads.Run.StepSeconds(0.1f);
        Assert.Equal(thrown ? [$"prepare@{entered}", $"jump 0,6@{entered + 6}"] : [], probe.Calls);
        pads.Run.StepSeconds(1.2f);
        Assert.Equal(1f, pad._Mesh!.LocalScale.Y, 1e-3f);
    }

    /// <summary>
    /// The test adds 90 to the yaw: 0 becomes 90, faces +x like the listed Dir and gets 3,5. The
    /// others become 270 (-x) and 0 (+z), match no way and fall back to _Power, 0,6.
    /// </summary>
    [Theory]
    [InlineData(0f, "3,5")]
    [InlineData(180f, "0,6")]
    [InlineData(-90f, "0,6")]
    public void A_jumper_facing_a_listed_way_takes_that_way_s_power(float yaw, string power)
    {
        using var pads = new Pads();
        // Yaw 90 turns the forward axis (+z) to +x.
        pads.Pad([Attr.BodyS], ways: [new Jumper.WayData { Dir = Vector3.UnitX, Power = Right }]);
        var probe = pads.Probe(yaw + 90f);
        pads.Run.Step();
        Pads.Enter(probe);
        pads.Run.StepSeconds(0.2f);
        Assert.EndsWith(power, probe.Calls[^1].Split('@')[0]);
    }

    /// <summary>
    /// The second probe arrives three steps after the first, short of the six-frame wait, so the
    /// first one's jump comes from that arrival and not from its timer. Two entries in its log also
    /// show that leaving and re-entering asked for nothing new.
    /// </summary>
    [Fact]
    public void A_second_jumper_throws_the_waiting_one_at_once_and_waits_a_fresh_squash()
    {
        using var pads = new Pads();
        var pad = pads.Pad([Attr.BodyS]);
        var first = pads.Probe();
        var second = pads.Probe();
        pads.Run.Step();
        Pads.Enter(first);
        pads.Run.Step();
        var at = pads.Run.Runtime.Time.FrameCount;
        // The waiting one re-entering is no new arrival.
        Pads.Leave(first);
        pads.Run.Step();
        Pads.Enter(first);
        pads.Run.Step();
        Pads.Enter(second);
        pads.Run.Step();
        var then = pads.Run.Runtime.Time.FrameCount;
        pads.Run.StepSeconds(0.3f);
        Assert.Equal([$"prepare@{at}", $"jump 0,6@{then}"], first.Calls);
        Assert.Equal([$"prepare@{then}", $"jump 0,6@{then + 6}"], second.Calls);
        pads.Run.StepSeconds(1.2f);
        Assert.Equal(1f, pad._Mesh!.LocalScale.Y, 1e-3f);
    }

    /// <summary>
    /// The last column says whether the pad breaks. That takes a Contact hit that carries Footstep
    /// and no attribute the pad resists; the test's pad resists BodyS, so Footstep with BodyS
    /// leaves it whole.
    /// </summary>
    public static TheoryData<string, DamageType, Attr[], bool> Hits =>
        new()
        {
            { "a heavy step", DamageType.Contact, [Attr.Footstep], true },
            { "a touch without weight", DamageType.Contact, [Attr.BodyM], false },
            { "a killing blow", DamageType.Death, [Attr.Footstep], false },
            { "a step it withstands", DamageType.Contact, [Attr.Footstep, Attr.BodyS], false },
        };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_heavy_footstep_breaks_the_pad_and_drops_whoever_waits_on_it(string why, DamageType type, Attr[] attrs, bool breaks)
    {
        using var pads = new Pads();
        var pad = pads.Pad([Attr.BodyS], resist: [Attr.BodyS]);
        var probe = pads.Probe();
        pads.Run.Step();
        Pads.Enter(probe);
        pads.Run.Step();
        ((IHit)pad).OnHit(new HitParam { Type = type, Attr = AttrUtil.Get(attrs) });
        // Long enough for the wait to run out: a whole pad has thrown its probe by now and a
        // broken one has cancelled it, so _Jumpers is empty either way.
        pads.Run.StepSeconds(0.2f);
        Assert.True(breaks != pad._Root!.ActiveSelf, why);
        Assert.Equal(breaks, pad._Break!.ActiveSelf);
        Assert.Equal(breaks ? "cancel" : "jump 0,6", probe.Calls[^1].Split('@')[0]);
        Assert.Empty(pad._Jumpers);
    }

    /// <summary>
    /// The point is given no list of sizes, and a BodyM probe is thrown. Prepare gets the point's
    /// own position, 0.1,0.2, and Jump follows in the same frame, with no squash between.
    /// </summary>
    [Fact]
    public void A_jump_point_places_and_throws_in_the_same_step()
    {
        using var pads = new Pads();
        var point = pads.Run.Create("Point");
        point.Position = new Vector3(0.1f, 0.2f, 0f);
        point.Add<BoxShape>(b => (b.Size, b.IsTrigger) = (new Vector3(1f), true));
        point.Add<JumpPoint>(j => j._Power = Right);
        var probe = pads.Probe(size: Attr.BodyM);
        pads.Run.Step();
        Pads.Enter(probe);
        pads.Run.Step();
        var at = pads.Run.Runtime.Time.FrameCount;
        Assert.Equal([$"prepare 0.1,0.2@{at}", $"jump 3,5@{at}"], probe.Calls);
    }

    /// <summary>
    /// In Cat mode one step takes the pool's local y from 0.7 to -0.2 and its child point's power
    /// from 3,5 to 0.3,3. In Normal mode both stay as set, and x and z hold in both.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Cat, -0.2f, 0.3f, 3f)]
    [InlineData(GameMode.Normal, 0.7f, 3f, 5f)]
    public void A_pool_floor_sinks_and_softens_its_throw_in_the_cat_mode_only(GameMode mode, float y, float px, float py)
    {
        using var pads = new Pads();
        pads.Run.Create("GameController").Add<GameController>(c => c.Mode = mode);
        var stage = pads.Run.Create("Stage");
        var pool = stage.AddChild("Pool");
        pool.LocalPosition = new Vector3(2f, 0.7f, 0.4f);
        var point = pool.AddChild("Point").Add<JumpPoint>(j => j._Power = Right);
        pool.Add<PoolGround>();
        pads.Run.Step();
        Assert.Equal(new Vector3(2f, y, 0.4f), pool.LocalPosition);
        Assert.Equal(new Vector3(px, py, 0f), point._Power);
    }
}
