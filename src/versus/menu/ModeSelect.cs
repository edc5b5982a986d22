using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// One difficulty's panel of the versus menu: its wins, prize and stake, its lock until enough races are won, and
/// its play button usable only while the purse holds the stake. The lock's veil takes the touches of a locked panel.
/// </summary>
public sealed class ModeSelect : Component
{
    public DataSystem _DataSystem = null!;
    public DataMultipleSystem _DataMultipleSystem = null!;
    public Mode _Mode;
    public Button? _BtnPlay;
    public Label _TextWin = null!;
    public Label _TextAddCoin = null!;
    public Label _TextCostCoin = null!;
    public SceneObject? _Lock;
    public Label? _TextLock;

    private int cost;

    /// <summary>The stake this panel's race takes.</summary>
    public int Cost => cost;

    protected override void OnFirstFrame()
    {
        if (YT.GameCtrl.inst.gameConfigs.allUnlock)
            _DataMultipleSystem.UnlockWinNumLv2 = _DataMultipleSystem.UnlockWinNumLv3 = 0;
        var save = SaveManager.Instance!;
        var multiple = save.Game.Multiple;
        var index = (int)_Mode;
        _TextWin.Text = string.Format(null, "{0}", multiple.Modes![index].WinCount);
        _TextAddCoin.Text = string.Format(null, "+{0}", Info.ForMode(_DataSystem.CoinGetMultiple, _Mode));
        cost = Info.ForMode(_DataSystem.CoinCostMultiple, _Mode);
        _TextCostCoin.Text = Info.GetCostText(cost);
        if (Get<Button>() is { } own)
            own.Enabled = false;

        int? threshold = _Mode switch
        {
            Mode.Easy => null,
            Mode.Normal => _DataMultipleSystem.UnlockWinNumLv2,
            Mode.Hard => _DataMultipleSystem.UnlockWinNumLv3,
            _ => -1,
        };
        if (threshold is null)
            _Lock?.SetActive(false);
        else if (threshold >= 0)
        {
            _Lock?.SetActive(multiple.WinCount < threshold);
            _TextLock?.Text = string.Format(null, "{0}/{1}", multiple.WinCount, threshold);
        }

        var group = Get<CanvasGroup>();
        Observable
            .EveryValueChanged(save, static s => s.Game.Coin, Runtime.Frames)
            .Where(this, static (_, m) => m._Lock is not { ActiveSelf: true })
            .Subscribe((this, group), static (coin, s) => s.group?.Interactable = coin >= s.Item1.cost)
            .AddTo(this);
    }
}
