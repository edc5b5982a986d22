/*
 * Checks a bonus cage from hanging to release: the rattle, the cut, the reward popup and save
 * record, the landing and the skin's exit. The Bonus fixture creates the save, popup manager,
 * controller and stage root first, because Hang parents each cage to the stage and the cage does
 * its setup in the step that follows. Notification stands for the cut of the rope. Tests then read
 * the popup queue, the save file on disk or the scene objects to see what the cut or the landing
 * did.
 */
using System.Numerics;
using System.Reflection;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using KestroGame.App.Presenter;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.Tests.Game.Devices;

public sealed class CageTests
{
    /// <summary>
    /// It equals the No of the second table entry, so a lookup that simply took the first skin
    /// would be caught.
    /// </summary>
    private const int BonusSkin = 7;

    private sealed class StageRoot : Component, IBack
    {
        public readonly Subject<Unit> Back = new();

        public Observable<Unit> OnObservable() => Back;
    }

    /// <summary>A bonus stage's save, popup queue and controller, with a cage hung in the air until it is let go.</summary>
    private sealed class Bonus : IDisposable
    {
        /// <summary>
        /// The queue is private, so it is read by field name. If that field is renamed this becomes
        /// null, and the tests that read Queue fail while the others go on working.
        /// </summary>
        private static readonly FieldInfo QueueField = typeof(PopupSystem).GetField(
            "_QueueList",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        private readonly IDisposable scope;

        public readonly TestRun Run;
        public readonly SaveManager Save;
        public readonly UIManager? Ui;
        public readonly StageRoot Stage;
        public readonly DataAvatar Table = new()
        {
            Skins = [new DataAvatar.SkinData { No = 3, Name = "Other" }, new DataAvatar.SkinData { No = BonusSkin, Name = "Caged" }],
        };

        public Bonus(int bonusNo = BonusSkin, bool popups = true)
        {
            var content = new ContentCatalog();
            // The template is registered under the name carried by the bonus skin. The other skin
            // has no template.
            content.AddTemplate(new Template("Caged", root => root.Add<AnimationController>()), "Avatar/Caged");
            Run = new TestRun(content: content);
            // The runtime is entered before the components are created and left again in Dispose,
            // ahead of the run itself.
            scope = Run.Runtime.Enter();
            Save = Run.Create("Save").Add<SaveManager>();
            Save.Game.AvatarSkin.BonusAvatarNo = bonusNo;
            // The popup manager opens a banner after a few seconds, which the long runs do without.
            if (popups)
                Ui = Run.Create("UIManager").Add<UIManager>();
            // The stage number 2 and the displayed number 12 differ on purpose: the break is later
            // looked up in the save under 2.
            Run.Create("GameController").Add<GameController>(c => (c.Mode, c.StageNo, c.StageDisplayNo) = (GameMode.Bonus, 2, 12));
            Stage = Run.Create("Game").Add<StageRoot>();
        }

        /// <summary>
        /// Usable only when the fixture was built with popups; otherwise Ui is null and reading an
        /// instance field from null throws.
        /// </summary>
        public List<PopupSystem.QueueData> Queue => (List<PopupSystem.QueueData>)QueueField.GetValue(Ui)!;

        /// <summary>
        /// The caller must step the run once afterwards, so that the cage gets its first frame
        /// before it is cut or inspected. With floating off, gravity acts on it at once.
        /// </summary>
        public Cage Hang(Vector3 at, bool floating = true)
        {
            var o = Stage.Owner.AddChild("Cage");
            o.Position = at;
            o.Add<RigidBody>(b => b.UseGravity = !floating);
            var bars = o.AddChild("Bars");
            bars.Add<BoxShape>(b => b.Size = new Vector3(0.8f, 1f, 0.8f));
            var dummy = o.AddChild("Dummy");
            dummy.LocalPosition = new Vector3(0f, -0.1f, 0f);
            dummy.LocalScale = new Vector3(0.7f);
            // The shake acts along X alone, which lets a test tell the kicks apart by the sign of
            // the X velocity.
            return o.Add<Cage>(c => (c._DataAvatar, c._DummyAvatar, c._ShakePower) = (Table, dummy, new Vector3(1f, 0f, 0f)));
        }

        public void Dispose()
        {
            scope.Dispose();
            Run.Dispose();
        }
    }

    /// <summary>
    /// Kicks within a burst are 0.3 s apart and bursts start 5 s apart, at 2.8 s and 7.8 s. The 600
    /// frames cover 10 s, so a third burst at 12.8 s stays out of view. A cut at 3.0 s falls
    /// between the first two kicks and leaves just one.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 2.8f, 3.1f, 3.4f, 3.7f, 7.8f, 8.1f, 8.4f, 8.7f })]
    [InlineData(3.0f, new[] { 2.8f })]
    public void A_hanging_cage_rattles_in_bursts_of_four_alternating_kicks_until_its_rope_is_cut(float? cutAt, float[] kicks)
    {
        using var bonus = new Bonus(popups: false);
        var cage = bonus.Hang(new Vector3(0f, 50f, 0f));
        bonus.Run.Step();
        var rigid = cage.Owner.Get<RigidBody>()!;
        var seen = new List<(float At, float Sign)>();
        var last = 0f;
        for (var frame = 1; frame <= 600; frame++)
        {
            if (cutAt is { } t && frame == (int)MathF.Round(t * 60f))
                cage.Notification();
            bonus.Run.Step();
            var sign = MathF.Sign(rigid.Velocity.X);
            // A kick is logged when the sign changes to something other than zero, so one that
            // lasts several frames counts once. A return to rest resets the sign, and a later kick
            // the same way would be logged again.
            if (sign != 0 && sign != last)
                seen.Add((frame / 60f, sign));
            last = sign;
        }
        Assert.Equal(kicks.Length, seen.Count);
        for (var i = 0; i < kicks.Length; i++)
        {
            // The tolerance is about two frames of 1/60 s.
            Assert.Equal(kicks[i], seen[i].At, 0.034f);
            Assert.Equal(i % 2 == 0 ? 1f : -1f, seen[i].Sign);
        }
    }

    [Fact]
    public void The_first_cut_queues_the_caged_skin_once_and_reports_the_break_once_per_stage_record()
    {
        using var bonus = new Bonus();
        var cage = bonus.Hang(new Vector3(0f, 50f, 0f));
        bonus.Run.Step();
        Assert.NotNull(cage.Avatar);
        var file = Path.Combine(bonus.Run.Folder, "game.bin");
        // The save may not have been written yet; an empty array then stands in for it, and any
        // later content differs from it.
        var before = File.Exists(file) ? File.ReadAllBytes(file) : [];

        // The second call must change nothing, which the single queue entry below proves.
        cage.Notification();
        cage.Notification();

        // Its cut rope lingers a second, then fades within a fifth of one.
        Assert.Equal((1f, 0.2f), (cage.GetDissapearDelaySec(), cage.GetDissapearSec()));
        var entry = Assert.Single(bonus.Queue);
        Assert.Equal(nameof(RewardSpecial), entry.Name);
        Assert.Equal(1, entry.Order);
        Assert.Same(cage, entry.AddTo);
        var payload = (RewardBase.Param)entry.Param!._ArgmentObject!;
        Assert.Equal(BonusSkin, payload.Data!.No);
        Assert.False(payload.IsGot);
        Assert.True(bonus.Save.GetStageData(GameMode.Bonus, 2).Analytics.IsGABonusBreak);
        var written = File.ReadAllBytes(file);
        Assert.NotEqual(before, written);

        // The retry's cage finds the break already reported and writes nothing.
        var retry = bonus.Hang(new Vector3(5f, 50f, 0f));
        bonus.Run.Step();
        retry.Notification();
        Assert.Equal(written, File.ReadAllBytes(file));
        // Only the report is limited to once per stage record. The retry is a different cage and
        // still queues its own reward.
        Assert.Equal(2, bonus.Queue.Count);
    }

    [Fact]
    public void A_cage_without_the_bonus_skin_keeps_its_dummy_and_queues_nothing()
    {
        // Number 99 is not in the skin table, so there is no skin to put in the dummy's place.
        using var bonus = new Bonus(bonusNo: 99);
        var cage = bonus.Hang(new Vector3(0f, 50f, 0f));
        bonus.Run.Step();
        cage.Notification();
        Assert.Null(cage.Avatar);
        Assert.NotNull(cage.Owner.FindChild("Dummy"));
        Assert.Empty(bonus.Queue);
        bonus.Run.AssertNoFaults();
    }

    [Fact]
    public void Leaving_the_stage_drops_only_the_cage_s_own_entry()
    {
        using var bonus = new Bonus();
        var cage = bonus.Hang(new Vector3(0f, 50f, 0f));
        bonus.Run.Step();
        var other = new object();
        // This entry is tied to another owner, so it shows whether a clean-up removes more than
        // the cage's own.
        bonus.Ui!.AddQueue("Reward", null, 0, other);
        cage.Notification();
        bonus.Stage.Back.OnNext(Unit.Default);
        Assert.Same(other, Assert.Single(bonus.Queue).AddTo);

        // Its destruction drops a queued entry too, and still no other.
        cage.Notification();
        var second = bonus.Hang(new Vector3(5f, 50f, 0f));
        bonus.Run.Step();
        second.Notification();
        bonus.Run.Runtime.DestroyNow(second.Owner);
        Assert.Same(other, Assert.Single(bonus.Queue).AddTo);
    }

    [Fact]
    public void A_falling_cage_opens_on_flat_ground_only_and_the_skin_shrinks_away_after_a_second()
    {
        using var bonus = new Bonus();
        var steep = bonus.Run.Create("Steep");
        steep.Position = new Vector3(0f, 2f, 0f);
        // At 70 degrees the slope is far too steep to count as ground, so the cage must slide off
        // it and open on the floor below.
        steep.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 70f * MathF.PI / 180f);
        steep.Add<BoxShape>(b => b.Size = new Vector3(4f, 0.3f, 2f));
        var floor = bonus.Run.Create("Floor");
        floor.Position = new Vector3(0f, -0.25f, 0f);
        floor.Add<BoxShape>(b => b.Size = new Vector3(20f, 0.5f, 2f));
        var cage = bonus.Hang(new Vector3(-0.9f, 4.5f, 0f), floating: false);
        var released = 0;
        cage.OnReleaseObservable().Subscribe(_ => released++);
        bonus.Run.Step();
        var touchedSlope = false;
        // The loop stops at the release or after 300 frames, so a cage that never opens fails the
        // checks below instead of hanging the run.
        for (var i = 0; i < 300 && released == 0; i++)
        {
            bonus.Run.Step();
            // Sideways speed while still high up can be seen only if the slope deflected the fall.
            // Without this check, a cage that missed the slope would pass as well.
            touchedSlope |= cage.Owner.Position.Y > 1.2f && MathF.Abs(cage.Owner.Get<RigidBody>()!.Velocity.X) > 0.3f;
        }
        Assert.True(touchedSlope, "the cage never slid on the slope");
        Assert.Equal(1, released);
        Assert.True(cage.Owner.Position.Y < 1f, $"opened at {cage.Owner.Position}");
        Assert.True(cage.Owner.Get<RigidBody>()!.IsKinematic);
        Assert.False(cage.Owner.FindChild("Bars")!.ActiveSelf);

        var avatar = cage.Avatar!;
        var height = avatar.Position.Y;
        // At 0.95 s the skin still has the dummy's scale of 0.7. By 1.35 s it has shrunk to 0.2,
        // risen by ExitRise and been switched off.
        bonus.Run.StepSeconds(0.95f);
        Assert.True(avatar.ActiveInHierarchy);
        Assert.Equal(0.7f, avatar.LocalScale.X, 0.01f);
        bonus.Run.StepSeconds(0.4f);
        Assert.False(avatar.ActiveSelf);
        Assert.Equal(0.2f, avatar.LocalScale.X, 0.01f);
        Assert.Equal(height + Cage.ExitRise, avatar.Position.Y, 0.01f);
        bonus.Run.StepSeconds(1f);
        Assert.Equal(1, released);
    }
}
