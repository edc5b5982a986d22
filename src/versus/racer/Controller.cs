/*
 * Drives one racer through its start, landing, death, respawn and race end by reacting to status
 * streams. OnCreate does the wiring: the Provider's streams carry the racer's own state and
 * GameController's carries the race's, and the remaining methods run as callbacks or are called
 * from them. After a death, Damager sets Respawn two seconds later; that starts the grace timer
 * here at once and, one frame on, the revival and blink. EndGrace then makes the body solid again,
 * unless the race has ended, in which case TakeEndPose has already put the normal materials back.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Tween;
using KestroGame.App.Game.Gimmick;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Game.Actor.Multiple;

/// <summary>
/// The state rules of a racer: it starts running one frame after it is made, lands and runs on, comes back where it
/// fell after a death, see-through and untouchable for a grace time, and takes its end pose when the race is decided.
/// </summary>
public class Controller : Component
{
    private const float RespawnAlpha = 0.5f;
    private const float BlinkLow = 0.2f;
    private const float BlinkLeg = 0.059375f;
    /// <summary>
    /// Twelve legs of 0.059375 s blink for 0.7125 s in all. An even number of yoyo legs ends back
    /// on BlinkLow, which is why the tween's completion sets RespawnAlpha.
    /// </summary>
    private const int BlinkLegs = 12;
    private const float GraceSeconds = 2f;

    private static readonly Quaternion EndPose = Euler.ToQuaternion(0f, 180f, 0f);

    /// <summary>
    /// Renderers, matDefault and matTransparent run in parallel: index i is the same renderer in
    /// all three. They are filled together, once, on the first respawn.
    /// </summary>
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Material?> matDefault = [];
    private readonly List<Material> matTransparent = [];
    private readonly List<Sticker> stickers = [];
    private Vector3 defaultPos;
    private Quaternion defaultQuat;
    private Color colorRespawn = Color.White;
    private bool isTransparentBuilt;
    private GameController? game;

    public Material? _MatRespawn { get; set; }

    protected Provider _Prov = null!;

    protected override void OnCreate()
    {
        game = GameController.Instance;
        var prov = _Prov = Owner.Get<Provider>()!;
        // Only a human racer is put through Init here, and only it gets the subscription below
        // that moves it on to Fine and Move.
        if (prov.IsHuman)
            prov.SetStatus(Status.Init);

        game?.OnStatusObservable().Subscribe(prov, static (s, p) => p.IsPlayable = s == GameStatus.Play).AddTo(prov);

        if (prov.IsHuman)
            prov.OnStatusObservable.Where(static s => s == Status.Init)
                .DelayFrame(1, Runtime.Frames)
                .Subscribe(
                    prov,
                    static (_, p) =>
                    {
                        p.SetStatus(Status.Fine);
                        p.SetActionStatus(ActionStatus.Move);
                    }
                )
                .AddTo(prov);

        prov.OnVitalityObservable.Where(static v => v <= 0).Subscribe(prov, static (_, p) => p.SetStatus(Status.Dead)).AddTo(prov);

        prov.LandsNextFrame(Runtime.Frames, this, static c => c.OnLanding()).AddTo(this);

        prov.FallsAfterJump(Runtime.Frames).AddTo(prov);

        defaultPos = Owner.Position;
        defaultQuat = Owner.Rotation;
        colorRespawn = Color.White;

        var respawn = prov.OnStatusObservable.Where(static s => s == Status.Respawn);
        // The frame's delay lets Damager finish its own Respawn work first, so the materials
        // recorded in BuildTransparent are the racer's own and not the burnt copies. The filter
        // runs after the delay and also fails when there is no GameController.
        respawn
            .DelayFrame(1, Runtime.Frames)
            .Where(this, static (_, c) => c.game?.IsPlayable == true)
            .Subscribe(this, static (_, c) => c.Respawn())
            .AddTo(this);
        respawn.Subscribe(this, static (_, c) => c.StartGrace()).AddTo(this);

        // The race's result is told from the player's side: on Complete the player wins and the
        // rival loses, on GameOver the reverse.
        game?.OnStatusObservable()
            .Where(static s => s == GameStatus.Complete)
            .Subscribe(prov, static (_, p) => p.SetActionStatus(p.IsPlayer ? ActionStatus.Win : ActionStatus.Lose))
            .AddTo(prov);
        game?.OnStatusObservable()
            .Where(static s => s == GameStatus.GameOver)
            .Subscribe(prov, static (_, p) => p.SetActionStatus(p.IsPlayer ? ActionStatus.Lose : ActionStatus.Win))
            .AddTo(prov);

        // Win alone does not trigger the pose, because the winner is still running out; the loser
        // takes it at once.
        prov.OnActionStatusObservable.Where(static a => a is ActionStatus.WinDone or ActionStatus.Lose)
            .Subscribe(this, static (_, c) => c.TakeEndPose())
            .AddTo(prov);
    }

    /// <summary>Lets go of anything that held the racer in the air and runs on.</summary>
    public virtual void OnLanding()
    {
        if (_Prov.Collider is { } collider)
            collider.Material = PhysicsMaterial.Default;
        if (Owner.Get<FixedJoint>() is { } joint)
            Runtime.Destroy(joint);
        _Prov.SetActionStatus(ActionStatus.Move);
    }

    /// <summary>Back on its feet at the x where it fell, at the height and depth it started from.</summary>
    private void Revive()
    {
        if (_Prov.Anim is { } anim)
            anim.Enabled = true;
        _Prov.MoveSpeed = 0f;
        Owner.Rotation = defaultQuat;
        Owner.Position = new Vector3(Owner.Position.X, defaultPos.Y, defaultPos.Z);
        _Prov.SetStatus(Status.Fine);
    }

    private void Respawn()
    {
        Revive();
        _Prov.SetActionStatus(ActionStatus.Move);

        // Blades that stuck in the body during the death go with it.
        stickers.Clear();
        Owner.GetAllInChildren(stickers, includeInactive: true);
        // Done before BuildTransparent, so that the renderers of stuck blades do not enter its
        // lists.
        foreach (var sticker in stickers)
            Runtime.DestroyNow(sticker.Owner);

        if (!isTransparentBuilt)
            BuildTransparent();
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Material = matTransparent[i];

        Runtime
            .Tweens.Add(
                new ValueTween<float>(BlinkLow, RespawnAlpha, BlinkLeg, ApplyAlpha, static (a, b, t) => a + (b - a) * t)
                    .SetEase(Ease.Linear)
                    .SetLoops(BlinkLegs, LoopType.Yoyo)
            )
            .SetLink(this)
            .OnComplete(() => ApplyAlpha(RespawnAlpha));
    }

    private void BuildTransparent()
    {
        isTransparentBuilt = true;
        Owner.GetAllInChildren(renderers);
        foreach (var renderer in renderers)
        {
            var own = renderer.Material;
            matDefault.Add(own);
            // Each renderer gets its own copy, so it keeps its own texture while the alpha of all
            // of them is changed together.
            var copy = (_MatRespawn ?? new Material("Respawn") { Blend = BlendMode.Transparent }).Copy();
            copy.Texture = own?.Texture;
            copy.Color = Color.White.WithAlpha(RespawnAlpha);
            matTransparent.Add(copy);
        }
    }

    private void ApplyAlpha(float alpha)
    {
        // Only the see-through copies are recoloured, so a blink still running after
        // RestoreMaterials does not show on the racer.
        colorRespawn = colorRespawn.WithAlpha(alpha);
        foreach (var material in matTransparent)
            material.Color = colorRespawn;
    }

    private void StartGrace()
    {
        // A missing, zero or negative rate counts as 1, which keeps the division valid. Faster
        // races get a shorter grace: a rate of 1.25 gives 1.6 s.
        var rate = game?.MultipleSpeedRate is > 0f and var r ? r : 1f;
        Observable
            .Timer(TimeSpan.FromSeconds(GraceSeconds / rate), Runtime.GameClock)
            .Where(this, static (_, c) => c.game?.IsPlayable == true)
            .Subscribe(this, static (_, c) => c.EndGrace())
            .AddTo(this);
    }

    private void EndGrace()
    {
        if (_Prov.Collider is { } collider)
            collider.Enabled = true;
        // Undoes the kinematic state that Damager set at the death.
        if (_Prov.Rigid is { } rigid)
            rigid.IsKinematic = false;
        _Prov._VitalityStream.Value = Provider.DefaultVitality;
        RestoreMaterials();
    }

    private void TakeEndPose()
    {
        Revive();
        // Has to follow Revive, which turns the racer back to its starting rotation.
        Owner.Rotation = EndPose;
        if (_Prov.Rigid is { } rigid)
        {
            rigid.CollisionDetection = CollisionDetection.Discrete;
            rigid.IsKinematic = true;
        }
        // EndGrace is filtered out once play has stopped, so a racer caught in its grace time gets
        // its materials back here.
        if (isTransparentBuilt)
            RestoreMaterials();
    }

    private void RestoreMaterials()
    {
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Material = matDefault[i];
    }
}
