using Kestro.Engine;

namespace KestroGame.App.Manager;

/// <summary>Hands out identifiers.</summary>
public interface IID
{
    int GetID();
}

/// <summary>A counter that hands out 1, 2, 3 … from its first frame on.</summary>
public sealed class IdentificationManager : Component, IID
{
    private int Id;

    public int GetID() => ++Id;

    protected override void OnFirstFrame() => Id = 0;
}
