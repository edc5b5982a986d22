using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;

namespace KestroGame.App.Game.Actor;

/// <summary>Lets a spring pad or a jump point hold the character still and launch it.</summary>
public class Jumper : Component, IJumper
{
    private Provider? prov;

    private Provider Prov => prov ??= Owner.Get<Provider>()!;

    public virtual void Prepare(Vector3? pos = null)
    {
        Prov.SetActionStatus(ActionStatus.Gimmick);
        Stop();
        // Placed before the next physics step, which carries the body there.
        if (pos is { } at)
            Owner.Position = at;
    }

    public virtual void Jump(Vector3 power)
    {
        if (!Prov.IsFine)
            return;
        Stop();
        Prov.Rigid?.AddForce(power, ForceMode.VelocityChange);
        Prov.SetActionStatus(ActionStatus.Jump);
    }

    public virtual void Cancel()
    {
        if (Prov.GetActionStatus == ActionStatus.Gimmick)
            Prov.SetActionStatus(ActionStatus.Air);
    }

    public virtual int Attr() => Prov.BodySizeAttr();

    private void Stop()
    {
        if (Prov.Rigid is { } rigid)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
    }
}
