using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Utility;
using R3;
using Tilvane;

namespace KestroGame.App.Scene;

/// <summary>
/// Holds a mode button of the menu locked until its stage threshold is passed, and once a run starts the guide hint
/// on the cat entry for a player who has seen the first-stage hint.
/// </summary>
public sealed class ModeLock : Component
{
    public const string CatEntry = "Menu/Canvas/ModeSelect/Scroll View/Viewport/Content/Mode_SelectItemCat";

    private static readonly PerRun<bool> guideChecked = new(false);

    public DataSystem _DataSystem = null!;
    public GameMode _GameMode;
    public SceneObject _Lock = null!;
    public Label _TextLock = null!;

    protected override void OnFirstFrame()
    {
        var next = SaveManager.Instance?.Game.StageDisplayNo ?? 1;
        var threshold = _GameMode switch
        {
            GameMode.Cat => _DataSystem.UnlockCat,
            GameMode.Multiple => _DataSystem.UnlockMultiple,
            _ => int.MaxValue,
        };
        var locked = next <= threshold;
        if (threshold != int.MaxValue)
            _TextLock.Text = TextData.Get("Menu_ModeLocked", threshold);
        _Lock.SetActive(locked);
        if (Get<Button>() is { } button)
            button.Interactable = !locked;
        if (guideChecked.Value)
            return;
        guideChecked.Value = true;
        Observable.NextFrame(Runtime.EndOfFrames).Subscribe(this, static (_, l) => l.StartGuide()).AddTo(this);
    }

    private void StartGuide()
    {
        var settings = Runtime.Settings;
        Log.Info("关卡内是否已经：" + settings.GetInt("Level"));
        Log.Info("更多玩法：" + settings.GetInt("Tollibran"));
        if (settings.GetInt("Level") == 1 && settings.GetInt("Tollibran") == 0 && Runtime.Scenes.FindObject(CatEntry) is { } entry)
            _ = new GuideUI_Vashmire(entry, GuideType.Tollibran);
    }
}
