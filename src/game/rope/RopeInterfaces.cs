using Kestro.Engine;
using R3;

namespace KestroGame.App.Game.Rope;

/// <summary>What a blade hands to a link it crosses; it carries nothing yet.</summary>
public sealed record HitParam;

/// <summary>Something a blade can cut: a rope link.</summary>
public interface IHit
{
    void OnHit(HitParam param);
}

/// <summary>A rope that tells whoever listens each time it is cut.</summary>
public interface ICut
{
    /// <summary>The rope's own object, once per cut.</summary>
    Observable<SceneObject> OnCutObservable();
}

/// <summary>An end object's part that hears when a rope holding it was cut.</summary>
public interface ICutRope
{
    void Notification();
}

/// <summary>A rope part that stops swaying and goes slack.</summary>
public interface IRopeChain
{
    void Cut();
}

/// <summary>An end object that times the fade of the rope piece left hanging from it.</summary>
public interface IRopeConnect
{
    float GetDissapearDelaySec();

    float GetDissapearSec();
}
