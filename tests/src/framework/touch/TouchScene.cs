/*
 * Sets up a run with a tagged main camera ten units in front of the origin and turns pointer
 * actions into stepped frames. Press, Hold and Release each feed input events to Run.Step, so
 * every call moves the simulation forward; the caller disposes the scene when done.
 */
using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Input;
using R3;

namespace KestroGame.Tests.Framework.Touch;

/// <summary>A run with a main camera, where the pointer presses, holds and releases frame by frame.</summary>
public sealed class TouchScene : IDisposable
{
    public TouchScene(bool orthographic = true)
    {
        Run = new TestRun();
        Scope = Run.Runtime.Enter();
        var eye = Run.Create("Camera");
        eye.Tag = "MainCamera";
        eye.Position = new Vector3(0, 0, -10);
        Camera = eye.Add<Camera>(c => c.Orthographic = orthographic);
    }

    public TestRun Run { get; }
    public Runtime.Scope Scope { get; }
    public Camera Camera { get; }

    public void Press(float x, float y) => Run.Step(1, InputEvent.Move(x, y), InputEvent.Down(x, y));

    /// <summary>
    /// The move goes into the first frame only, and the remaining frames pass without input,
    /// leaving the pointer where it is. A missing coordinate keeps its present value.
    /// </summary>
    public void Hold(int frames = 1, float? x = null, float? y = null)
    {
        var at = Run.Runtime.Input.PointerPosition;
        Run.Step(1, InputEvent.Move(x ?? at.X, y ?? at.Y));
        Run.Step(frames - 1);
    }

    public void Release(float? x = null, float? y = null)
    {
        var at = Run.Runtime.Input.PointerPosition;
        Run.Step(1, InputEvent.Up(x ?? at.X, y ?? at.Y));
    }

    /// <summary>Every value of a stream, tagged, in one log.</summary>
    public static void Log<T>(List<string> log, string tag, Observable<T> stream) => stream.Subscribe(v => log.Add($"{tag} {v}"));

    public void Dispose()
    {
        // Leaves the runtime's scope before disposing of the run that it was entered on.
        Scope.Dispose();
        Run.Dispose();
    }
}
