using Kestro.Engine;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Ext;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>
/// Dresses the character in the equipped skin and swaps the model when that choice changes during an attempt;
/// announces each completed swap so that readers re-bind to the new model.
/// </summary>
public partial class SkinChanger : Component
{
    private readonly Subject<Unit> _Stream = new();
    private bool isValid;

    public DataAvatar? _DataAvatar { get; set; }

    public Observable<Unit> OnChangeObservable() => _Stream;

    protected override void OnFirstFrame() => SetSkin();

    /// <summary>Follows the equipped skin while the attempt is not over.</summary>
    public virtual void SetSkin()
    {
        isValid = true;
        GameController.Instance?.OnStatusObservable().Subscribe(this, static (s, c) => c.isValid = s < GameStatus.GameOver).AddTo(this);
        if (SaveManager.Instance is not { } save)
            return;
        Observable
            .EveryValueChanged(save, static s => s.Game.AvatarSkin.EquipNo, Runtime.Frames)
            .Where(this, static (_, c) => c.isValid)
            .Subscribe(this, static (no, c) => c.Swap(no))
            .AddTo(this);
    }

    /// <summary>Tells the hub and the animators that the model under the Root joint was replaced.</summary>
    protected void NotifyChanged() => _Stream.OnNext(Unit.Default);

    private void Swap(int no)
    {
        var entry = _DataAvatar?.Skins?.FirstOrDefault(s => s.No == no);
        if (entry?.Load() is not { } template)
            return;
        if (JointSetter.GetJoint(Owner, JointName.Root) is { } old && old != Owner)
            Runtime.DestroyNow(old);
        var model = template.Instantiate(Owner);
        model.SetLayer(Layer.Number(Layer.Human));
        NotifyChanged();
    }

    protected override void OnDestroyed() => _Stream.Dispose();
}
