/*
 * Notes the active scene's build index at creation, compares it every frame, and on a difference
 * fades the cover's CanvasGroup to 0, destroying the owner on completion.
 */
using Kestro.Engine;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;

namespace KestroGame.Utility.Adjuster;

/// <summary>Keeps the start-up cover until the first scene change, then fades it out and goes.</summary>
public sealed class Splash : Component
{
    public float _FadeSec = 0.5f;
    public UiRect? _Splash;

    private int _BuildIndex;

    protected override void OnCreate() => _BuildIndex = Runtime.Scenes.ActiveScene.BuildIndex;

    protected override void OnFrame()
    {
        var index = Runtime.Scenes.ActiveScene.BuildIndex;
        if (index == _BuildIndex)
            return;
        // Storing the new index makes the following frames return early, so one scene change
        // starts one fade, not one per frame.
        _BuildIndex = index;
        if (_Splash is null)
        {
            Runtime.Destroy(Owner);
            return;
        }
        var cover = _Splash.Owner.Get<CanvasGroup>() ?? _Splash.Owner.Add<CanvasGroup>();
        cover.FadeTo(0f, _FadeSec).SetLink(Owner).OnComplete(() => Runtime.Destroy(Owner));
    }
}
