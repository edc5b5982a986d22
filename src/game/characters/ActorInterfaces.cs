using System.Numerics;

namespace KestroGame.App.Game.Actor;

/// <summary>Takes walk orders; the character carries them out when it may walk.</summary>
public interface IAction
{
    void SetAction(ActionBase data);
}

/// <summary>What a spring pad or a jump point does to a character.</summary>
public interface IJumper
{
    /// <summary>Holds the character still for a launch, moved to <paramref name="pos"/> when one is given.</summary>
    void Prepare(Vector3? pos = null);

    void Jump(Vector3 power);

    void Cancel();

    /// <summary>The body-size attribute mask of the character.</summary>
    int Attr();
}

/// <summary>Walks a character into a pipe mouth and out of the other one.</summary>
public interface IWarp
{
    void Start(WarpParam param);
}
