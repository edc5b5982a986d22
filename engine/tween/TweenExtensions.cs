using System.Numerics;

namespace Kestro.Engine.Tween;

/// <summary>The tweens of a scene object's pose and of an opacity, linked to their target so that they stop with it.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this SceneObject o, Vector3 target, float duration) =>
        Start(o, new ValueTween<Vector3>(() => o.Position, target, duration, v => o.Position = v, Vector3.Lerp));

    /// <summary>Moves the object along a path in world space, from its start to its end, by arc length.</summary>
    public static Tween MoveAlong(this SceneObject o, BezierPath path, float duration) =>
        Start(o, new ValueTween<float>(0f, 1f, duration, f => o.Position = path.PointAt(f), Lerps.Float));

    public static Tween RotateTo(this SceneObject o, Quaternion target, float duration) =>
        Start(o, new ValueTween<Quaternion>(() => o.Rotation, target, duration, q => o.Rotation = q, Quaternion.Slerp));

    /// <summary>Turns to Euler angles in degrees, the short way round.</summary>
    public static Tween RotateTo(this SceneObject o, Vector3 eulerDegrees, float duration) =>
        o.RotateTo(Euler.ToQuaternion(eulerDegrees), duration);

    public static Tween ScaleTo(this SceneObject o, Vector3 target, float duration) =>
        Start(o, new ValueTween<Vector3>(() => o.LocalScale, target, duration, v => o.LocalScale = v, Vector3.Lerp));

    public static Tween ScaleTo(this SceneObject o, float target, float duration) => o.ScaleTo(new Vector3(target), duration);

    /// <summary>Fades an opacity from its current value; linked to the target when it is a component.</summary>
    public static Tween FadeTo(this IHasAlpha target, float alpha, float duration)
    {
        var tween = new ValueTween<float>(() => target.Alpha, alpha, duration, a => target.Alpha = a, Lerps.Float);
        if (target is Component c)
            tween.SetLink(c);
        return Runtime.Current.Tweens.Add(tween);
    }

    /// <summary>Cancels the tweens of this object, completing them when asked.</summary>
    public static int KillTweens(this SceneObject o, bool complete = false) => Runtime.Current.Tweens.Kill(o, complete);

    private static Tween Start<T>(SceneObject o, ValueTween<T> tween) => Runtime.Current.Tweens.Add(tween).SetLink(o);
}
