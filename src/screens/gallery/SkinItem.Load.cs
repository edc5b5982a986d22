using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Reactive;
using KestroGame.App.Game.Actor;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

public sealed partial class SkinItem
{
    private enum LoadStep
    {
        FirstFrame,
        WaitActive,
        WaitTurn,
        Loading,
        Done,
    }

    /// <summary>
    /// Loads the cell's model once the cell is shown and no other cell is loading; completes when the model stands
    /// in its place. Cells of far pages stay hidden, so the gallery does not load every model on entry.
    /// </summary>
    public Observable<Unit> Load() =>
        Observable.Create<Unit, SkinItem>(
            this,
            static (observer, cell) =>
            {
                var step = LoadStep.FirstFrame;
                ResourceRequest<Template>? request = null;
                return cell
                    .Owner.Root.FrameAsObservable()
                    .Subscribe(_ =>
                    {
                        switch (step)
                        {
                            case LoadStep.FirstFrame:
                                step = LoadStep.WaitActive;
                                return;
                            case LoadStep.WaitActive when cell.Owner.ActiveInHierarchy:
                                step = LoadStep.WaitTurn;
                                return;
                            case LoadStep.WaitTurn when !_IsLoading.Value:
                                _IsLoading.Value = true;
                                request = Runtime.Current.Resources.LoadAsync<Template>("Avatar/" + cell.Data!.Name);
                                step = LoadStep.Loading;
                                return;
                            case LoadStep.Loading when request!.IsDone:
                                _IsLoading.Value = false;
                                step = LoadStep.Done;
                                if (request.Asset is { } template)
                                    cell.Place(template);
                                observer.OnNext(Unit.Default);
                                observer.OnCompleted();
                                return;
                        }
                    });
            }
        );

    private void Place(Template template)
    {
        if (_UnlockMesh is { } marker)
        {
            _Mesh = Stand(template, marker);
            Runtime.Destroy(marker);
            _UnlockMesh = null;
        }
        if (Data?.Lock != DataAvatar.LockType.Special || _SpecialMesh is not { } cageMarker)
            return;
        var caged = Stand(template, cageMarker);
        if (_SpecialCage is not null)
            GiveShader(_SpecialCage);
        Runtime.Destroy(cageMarker);
        _SpecialMesh = null;
        if (_Lock is not null && _SpriteLockSp is not null)
            _Lock.Sprite = _SpriteLockSp;
        // The caged pose needs a controller that has run once; it is asked for once, when the model is first seen.
        caged
            .EndOfFrameAsObservable()
            .Take(1)
            .Subscribe(
                caged,
                static (_, model) =>
                {
                    if (model.GetInChildren<AnimationController>(includeInactive: true) is not { IsInitialized: true } anim)
                        return;
                    anim.KeepStateOnDisable = true;
                    new Parameter<trigger>(anim, "Cage", default).Set(default);
                }
            )
            .AddTo(this);
    }

    private SceneObject Stand(Template template, SceneObject marker)
    {
        var model = template.Instantiate(marker.Parent);
        model.LocalPosition = marker.LocalPosition;
        model.LocalRotation = marker.LocalRotation;
        model.LocalScale = marker.LocalScale;
        GiveShader(model);
        return model;
    }

    /// <summary>Every material of the tree becomes the cell's own copy in the cell's shader, so that tinting one cell tints no other.</summary>
    private void GiveShader(SceneObject tree)
    {
        foreach (var r in tree.GetAllInChildren<MeshRenderer>(includeInactive: true))
            if (r.Material is { } m)
            {
                var own = m.Copy();
                own.Shader = _Shader;
                r.Material = own;
            }
    }
}
