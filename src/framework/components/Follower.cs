using System.Numerics;
using Kestro.Engine;
using KestroGame.App;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.Utility;

/// <summary>
/// Follows a source's world position during play, axis by axis: freely, only forward or back of its starting place,
/// or at its starting offset, each axis optionally capped by a value or by another object's position.
/// </summary>
public sealed class Follower : Component
{
    public enum Mode
    {
        Player = 0,
        Custom = 1,
    }

    public enum Follow
    {
        None = 0,
        Free = 1,
        Plus = 2,
        Minus = 3,
        Offset = 4,
    }

    public enum Limit
    {
        None = 0,
        Value = 1,
        Target = 2,
    }

    [Serializable]
    public sealed class AxisData
    {
        public Follow Follow;
        public Limit Limit;
        public float LimitAmount;
        public SceneObject? LimitTarget;
    }

    public Mode _Mode;
    public SceneObject? _Target;

    /// <summary>One entry per axis in the order x, y, z; at most three.</summary>
    public AxisData[] _Axis = [];

    private SceneObject? source;
    private Vector3 defaultPos;
    private Vector3 offset;
    private Vector3 lastSource;
    private bool watching;
    private bool playable;
    private bool seen;

    protected override void OnFirstFrame()
    {
        defaultPos = Owner.Position;
        source = _Mode == Mode.Custom ? _Target : Runtime.Scenes.FindWithTag(Tag.Player);
        // Outside a scene with a play status controller there is no pause to respect, so it always follows.
        if (GameController.Instance is { } controller)
            controller.OnStatusObservable().Subscribe(s => playable = s == GameStatus.Play).AddTo(this);
        else
            playable = true;
        if (source is null)
            return;
        offset = Owner.Position - source.Position;
        watching = true;
        Watch();
    }

    protected override void OnLateFrame()
    {
        if (watching)
            Watch();
    }

    /// <summary>Acts at the start and then whenever the source has moved.</summary>
    private void Watch()
    {
        if (source is null || source.IsDestroyed)
        {
            watching = false;
            return;
        }
        var s = source.Position;
        if (seen && s == lastSource)
            return;
        seen = true;
        lastSource = s;
        if (playable)
            Owner.Position = Place(Owner.Position, s);
    }

    private Vector3 Place(Vector3 pos, Vector3 s)
    {
        for (var i = 0; i < Math.Min(_Axis.Length, 3); i++)
        {
            var axis = _Axis[i];
            switch (axis.Follow)
            {
                case Follow.Free:
                    pos[i] = s[i];
                    break;
                case Follow.Plus:
                    pos[i] = MathF.Max(defaultPos[i], s[i]);
                    break;
                case Follow.Minus:
                    pos[i] = MathF.Min(defaultPos[i], s[i]);
                    break;
                case Follow.Offset:
                    pos[i] = s[i] + offset[i];
                    break;
            }
            var cap = axis.Limit switch
            {
                Limit.Value => axis.LimitAmount,
                Limit.Target when axis.LimitTarget is { } t => t.Position[i],
                _ => (float?)null,
            };
            if (cap is { } c)
                pos[i] = c >= 0 ? MathF.Min(c, pos[i]) : MathF.Max(c, pos[i]);
        }
        return pos;
    }
}
