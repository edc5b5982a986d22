using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Reactive;
using R3;

namespace KestroGame.Touch;

/// <summary>
/// A press held past a threshold of game time: from the frame after the threshold until the release, one event
/// with the pointer's pixels in every held frame. A release before the threshold gives nothing.
/// </summary>
public sealed class LongTap : Component, IObservableLongTap
{
    /// <summary>Seconds a press must last before it counts.</summary>
    internal float _ThresholdSenconds = 1f;

    private readonly Subject<Vector3> _StreamLongTap = new();
    private TouchPointer pointer = null!;
    private IDisposable? timer;
    private bool gateOpen;

    Observable<Vector3> IObservableLongTap.OnLongTap() => _StreamLongTap;

    protected override void OnFirstFrame()
    {
        pointer = new TouchPointer(this);
        Owner.FrameAsObservable().Subscribe(this, static (_, t) => t.Step()).AddTo(this);
    }

    protected override void OnDestroyed() => timer?.Dispose();

    private void Step()
    {
        if (pointer.Released)
        {
            // Every release ends the cycle and drops a pending threshold; the next cycle starts with the next frame.
            timer?.Dispose();
            timer = null;
            gateOpen = false;
            return;
        }
        if (gateOpen && pointer.Held)
            _StreamLongTap.OnNext(pointer.Pixels);
        if (!gateOpen && pointer.Pressed)
        {
            timer?.Dispose();
            timer = Observable
                .Timer(TimeSpan.FromSeconds(_ThresholdSenconds), Runtime.GameClock)
                .Subscribe(this, static (_, t) => t.gateOpen = true);
        }
    }
}
