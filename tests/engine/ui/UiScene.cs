using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Tests.Ui;

/// <summary>A run with an event system and one canvas scaled to the 640 x 1136 design, for driving real widgets.</summary>
public sealed class UiScene : IDisposable
{
    public UiScene(int screenWidth = 640, int screenHeight = 1136)
    {
        Run = new TestRun(screen: (screenWidth, screenHeight));
        Run.Create("EventSystem").Add<EventSystem>();
        var root = Run.Create("Canvas");
        root.Add<UiRect>();
        root.Add<CanvasScaler>();
        Canvas = root.Add<Canvas>();
    }

    public TestRun Run { get; }
    public Canvas Canvas { get; }
    public SceneObject Root => Canvas.Owner;
    public Runtime Runtime => Run.Runtime;

    public Scope Enter() => new(Runtime.Enter());

    /// <summary>A press and a release at a point, given in one frame as the window may deliver them.</summary>
    public void Tap(Vector2 at)
    {
        Run.Step(1, InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y));
        Run.Step(1);
    }

    /// <summary>A stroke from one point to another over some frames, then a release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int holdFrames = 0)
    {
        Run.Step(1, InputEvent.Move(from.X, from.Y), InputEvent.Down(from.X, from.Y));
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Run.Step(1, InputEvent.Move(p.X, p.Y));
        }
        Run.Step(holdFrames);
        Run.Step(1, InputEvent.Up(to.X, to.Y));
    }

    public void Dispose() => Run.Dispose();

    public readonly struct Scope(Runtime.Scope inner) : IDisposable
    {
        public void Dispose() => inner.Dispose();
    }
}
