using Kestro.Engine;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>Dresses a character in a skin; announces each completed swap so readers re-bind to the new model.</summary>
public partial class SkinChanger : Component
{
    private readonly Subject<Unit> _ChangeStream = new();

    public Observable<Unit> OnChangeObservable() => _ChangeStream;

    /// <summary>Tells the hub and the animators that the model under the Root joint was replaced.</summary>
    protected void NotifyChanged() => _ChangeStream.OnNext(Unit.Default);

    protected override void OnDestroyed() => _ChangeStream.Dispose();
}
