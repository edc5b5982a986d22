using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A pipe: whoever walks into its entry mouth comes out of its exit mouth.</summary>
public class Pipe : Component
{
    public RigidBody? _Enter { get; set; }

    /// <summary>The exit mouth's body; placed with the pipe, read by nothing.</summary>
    public RigidBody? _Exit { get; set; }

    public SceneObject? _EnterT { get; set; }
    public SceneObject? _EnterU { get; set; }
    public SceneObject? _ExitT { get; set; }
    public SceneObject? _ExitU { get; set; }

    private Shape? collier;

    protected override void OnFirstFrame()
    {
        if (_Enter is null)
            return;
        collier = _Enter.Owner.GetAll<Shape>().Find(static s => s.IsTrigger);
        _Enter
            .OnTriggerEnterAsObservable()
            .Select(static other => other.Owner.GetInParent<IWarp>(includeInactive: true))
            .Where(static w => w is not null)
            .Subscribe(this, static (w, p) => w!.Start(p.Param()))
            .AddTo(this);
    }

    private WarpParam Param() =>
        new()
        {
            EnterS = _EnterT!.Position,
            EnterE = _EnterU!.Position,
            ExitS = _ExitU!.Position,
            ExitE = _ExitT!.Position,
            Collider = collier,
        };
}
