using Kestro.Engine;

namespace KestroGame.App.Pooler;

/// <summary>A pool of holders copied from one template.</summary>
public sealed class Pooler : KestroGame.Utility.Pooler<Holder, Param>
{
    public Template _Template = null!;

    protected override Template GetTemplate() => _Template;
}
