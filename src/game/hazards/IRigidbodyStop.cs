using Kestro.Engine.Physics;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A flying body that comes to a stop on something.</summary>
public interface IRigidbodyStop
{
    /// <summary>The collider the body stopped on, once.</summary>
    Observable<Shape> OnObservable();
}
