using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Data;
using KestroGame.Utility;
using R3;
using Tilvane;

namespace KestroGame.App.Presenter;

/// <summary>
/// The lock over a mode button of the mode menu: the button stays locked, with a hint of the stage that opens it,
/// until the player has passed that stage. The first mode button of a run also checks whether to point the player
/// at the cat mode.
/// </summary>
public sealed class ModeUnlocker : Component
{
    public const string CatGuidePath = "Menu/Canvas/ModeSelect/Scroll View/Viewport/Content/Mode_SelectItemCat";

    private static readonly PerRun<bool> guideB = new(false);

    public DataSystem? _DataSystem;
    public GameMode _GameMode;
    public SceneObject? _Lock;
    public Label? _TextLock;

    /// <summary>The cat-mode guide check has run in this run.</summary>
    public static bool GuideB
    {
        get => guideB.Value;
        set => guideB.Value = value;
    }

    public bool IsLocked { get; private set; } = true;

    protected override void OnFirstFrame()
    {
        var next = SaveManager.Instance?.Game.StageDisplayNo ?? 1;
        var threshold = _GameMode switch
        {
            GameMode.Multiple => _DataSystem?.UnlockMultiple,
            GameMode.Cat => _DataSystem?.UnlockCat,
            _ => null,
        };
        if (threshold is { } at)
        {
            var key = _GameMode == GameMode.Multiple ? "Mode_Lock_Multiple_Desc" : "Mode_Lock_Cat_Desc";
            _TextLock?.Text = TextData.Get(key, at);
            IsLocked = next <= at;
        }
        _Lock?.SetActive(IsLocked);
        if (Get<Button>() is { } button)
            button.Interactable = !IsLocked;

        if (GuideB)
            return;
        GuideB = true;
        Observable.EveryUpdate(Runtime.EndOfFrames).Take(1).Subscribe(_ => GuideCheck()).AddTo(this);
    }

    private void GuideCheck()
    {
        var settings = Runtime.Settings;
        var level = settings.GetInt("Level", 0);
        var tollibran = settings.GetInt("Tollibran", 0);
        Log.Info($"关卡内是否已经：{level}");
        Log.Info($"更多玩法：{tollibran}");
        if (level == 1 && tollibran == 0)
            _ = new GuideUI_Vashmire(Runtime.Scenes.FindObject(CatGuidePath), GuideType.Tollibran);
    }
}
