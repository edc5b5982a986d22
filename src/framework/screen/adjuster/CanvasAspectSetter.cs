using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroGame.Utility.Adjuster;

/// <summary>Makes its canvas match the screen's width, then removes itself.</summary>
public sealed class CanvasAspectSetter : Component
{
    protected override void OnCreate()
    {
        if (Owner.Get<CanvasScaler>() is { } scaler)
            scaler.Match = 0;
        Runtime.Destroy(this);
    }
}
