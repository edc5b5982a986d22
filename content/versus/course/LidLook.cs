using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Reactive;
using R3;

namespace KestroContent.Versus.Course;

/// <summary>Shows a lid's boards only while its surface is solid, so that nobody is seen to run on air.</summary>
internal sealed class LidLook : Component
{
    public Shape? _Surface;
    public SceneObject? _Boards;

    protected override void OnFirstFrame()
    {
        if (_Surface is not { } surface || _Boards is not { } boards)
            return;
        this.FrameAsObservable()
            .Prepend(Unit.Default)
            .Select(_ => surface.Enabled)
            .DistinctUntilChanged()
            .Subscribe(on => boards.SetActive(on))
            .AddTo(this);
    }
}
