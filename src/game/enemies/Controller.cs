using KestroGame.App.Game.Actor;

namespace KestroGame.App.Game.Enemy;

/// <summary>An enemy stands in the stage from the start: never caught, already fine, grounded and walking.</summary>
public class Controller : Actor.Controller
{
    protected override void OnCreate()
    {
        base.OnCreate();
        _Prov.SetStatus(Status.Fine);
        _Prov.SetActionStatus(ActionStatus.Move);
        _Prov.IsGrounded = true;
    }

    /// <summary>Walks on after a landing, unless something (an attack) took over in the meantime; the body is left as it is.</summary>
    public override void OnLanding()
    {
        if (_Prov.GetActionStatus == ActionStatus.Ground)
            _Prov.SetActionStatus(ActionStatus.Move);
    }
}
