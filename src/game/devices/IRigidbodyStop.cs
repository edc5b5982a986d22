using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A flying body that tells when it has stopped, and on what.</summary>
public interface IRigidbodyStop
{
    Observable<Shape> OnObservable();
}
