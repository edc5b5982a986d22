using Kestro.Engine.Animation;
using KestroGame.App.Game;

namespace KestroContent.Characters.Enemies;

/// <summary>
/// Writing an enemy's clips: each clip brings one face of the head forward and sinks the others, and an attack marks
/// the frame its blow lands and the frame the blow is over.
/// </summary>
internal sealed class EnemyClip(string headPath, float hiddenZ)
{
    public AnimationClip Make(string name, float length, string face, bool loop = true)
    {
        var clip = new AnimationClip(name, loop, length);
        foreach (var f in EnemyFaces.All)
            clip.Position(headPath + "/" + f, C(0), C(0), C(f == face ? 0f : hiddenZ));
        return clip;
    }

    /// <summary>An attack of <paramref name="length"/> whose blow lands at <paramref name="strike"/> and is over at <paramref name="end"/>.</summary>
    public AnimationClip Attack(string name, float length, float strike, float end) =>
        Make(name, length, EnemyFaces.Angry, loop: false)
            .Event(strike, nameof(AnimEvent.SendEvent), AnimEvent.EventType.Attack)
            .Event(end, nameof(AnimEvent.SendEvent), AnimEvent.EventType.AttackEnd);

    public static Curve C(float value) => Curve.Constant(value);

    public static Curve S(params float[] timeValuePairs) => Curve.Smooth(timeValuePairs);
}
